using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>
/// While the save cannot be written, shows a banner saying so and why, in the current language; hides it once a
/// write succeeds. Lives on an object that stays shown, since it switches the banner itself.
/// </summary>
public sealed class SaveFailureText : Script
{
    public SceneObject banner = null!;
    public Label label = null!;

    private SaveFailure? shown;
    private bool shownJapanese;

    public override void OnFrame()
    {
        SaveFailure? failure = Scene.SaveStore.Failure;
        bool japanese = IdleManager.Instance.IsJapanese;
        if (failure == shown && japanese == shownJapanese)
            return;
        shown = failure;
        shownJapanese = japanese;
        banner.SetActive(failure is not null);
        if (failure is not null)
            label.Text = Text(failure, japanese);
    }

    public static string Text(SaveFailure failure, bool japanese) =>
        string.Format(Captions.SaveFiles.NotSaved.In(japanese), Reason(failure, japanese));

    /// <summary>What a save asked for by the player says when the disk refused it, and why.</summary>
    public static Caption NotSavedNow(SaveFailure failure) => new(
        string.Format(Captions.Keys.NotSaved.Japanese, Reason(failure, true)),
        string.Format(Captions.Keys.NotSaved.English, Reason(failure, false)));

    private static string Reason(SaveFailure failure, bool japanese) => failure.Kind switch
    {
        SaveFailureKind.DiskFull => Captions.SaveFiles.DiskFull.In(japanese),
        SaveFailureKind.NotAllowed => Captions.SaveFiles.NotAllowed.In(japanese),
        SaveFailureKind.NoFolder => Captions.SaveFiles.NoFolder.In(japanese),
        SaveFailureKind.InTheWay => Captions.SaveFiles.InTheWay.In(japanese),
        _ => failure.Detail,
    };
}
