using Kelvaro.Engine.Core;
using Kelvaro.Engine.Tests.Core;
using Kelvaro.Engine.Tweening;

namespace Kelvaro.Engine.Tests.Tweening;

/// <summary>A loaded empty scene, stepped in frames of a sixteenth of a second (exact in binary).</summary>
internal sealed class TweenScene
{
    public const double Frame = 0.0625;

    private readonly SceneHarness harness = new();

    public TweenScene() => Scene.Load();

    public Scene Scene => harness.Scene;

    public TweenEngine Tweens => Scene.Tweens;

    /// <summary>Runs whole frames making up <paramref name="seconds"/>.</summary>
    public void Run(double seconds) => harness.Step((int)Math.Round(seconds / Frame), Frame);
}
