using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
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

    public static string Text(SaveFailure failure, bool japanese) => japanese
        ? $"進行状況が保存されていません: {Reason(failure, japanese)}"
        : $"Progress is not being saved: {Reason(failure, japanese)}";

    private static string Reason(SaveFailure failure, bool japanese) => failure.Kind switch
    {
        SaveFailureKind.DiskFull => japanese ? "ディスクがいっぱいです" : "the disk is full",
        SaveFailureKind.NotAllowed => japanese ? "データフォルダに書き込めません" : "the data folder cannot be written to",
        SaveFailureKind.NoFolder => japanese ? "データフォルダが見つからないか作れません" : "the data folder cannot be found or made",
        SaveFailureKind.InTheWay => japanese ? "セーブファイルの場所にフォルダがあります" : "a folder is in the way of the save file",
        _ => failure.Detail,
    };
}
