using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Effects;

/// <summary>
/// The reduced-motion setting: while it is on, what moves by itself stands still or is hidden. What answers
/// the player's own tap (the squash, the tap particle) is not listed here and stays. Other effects, such as a
/// screen filter's moving band, read <see cref="IsReduced"/> through <see cref="Instance"/>.
/// </summary>
public sealed class MotionSettings : Script
{
    public const string SaveKey = "isReducedMotion";

    public static MotionSettings Instance { get; private set; } = null!;

    public bool isReducedMotion;

    public Toggle reducedMotionToggle = null!;

    /// <summary>Scripts that stop while motion is reduced.</summary>
    public List<Script> stoppedScripts = [];

    /// <summary>Objects hidden while motion is reduced.</summary>
    public List<SceneObject> hiddenObjects = [];

    public bool IsReduced => isReducedMotion;

    public override void OnCreate()
    {
        Instance = this;
        var store = Scene.SaveStore;
        if (store.HasKey(SaveKey))
        {
            store.TryLoad(SaveKey, out bool on);
            isReducedMotion = on;
        }
        Apply();
    }

    // The setting follows through the toggle's bound event, which runs only when the value really changes.
    public override void OnFirstFrame() => reducedMotionToggle.IsOn = isReducedMotion;

    public override void OnSuspend(bool paused) => Save();

    public override void OnQuit() => Save();

    public void SwitchReducedMotion(bool state)
    {
        isReducedMotion = state;
        Apply();
    }

    private void Apply()
    {
        foreach (var script in stoppedScripts)
            script.Enabled = !isReducedMotion;
        foreach (var item in hiddenObjects)
            item.SetActive(!isReducedMotion);
    }

    private void Save() => Scene.SaveStore.Save(SaveKey, isReducedMotion);
}
