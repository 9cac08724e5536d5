/*
 * Turns the press a selectable receives into its OnClick event.
 */
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Ui;

public sealed class Button : Selectable
{
    public SceneEvent OnClick { get; } = new();

    internal override void OnPress() => OnClick.Invoke();
}
