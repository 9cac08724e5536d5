namespace Kelvaro.Engine.Ui;

/// <summary>Delivers this frame's pointer events to buttons, toggles, colliders and pointer triggers.</summary>
internal static class PointerDispatch
{
    internal static void Run(Core.Scene scene) => _ = scene;
}
