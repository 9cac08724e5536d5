using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;
using Kelvaro.Game.History;

namespace Kelvaro.Game.Services;

/// <summary>
/// Copies of the save for the player: Ctrl+E or the settings button writes one out and shows where; a save
/// file dropped onto the window is checked as a start would check it, then offered in a confirmation window
/// and handed to the host, which replaces the save and starts the game again from it. Does nothing on a store
/// without files.
/// </summary>
public sealed class SaveFileActions : Script
{
    private const double NoticeSeconds = 10;

    public SceneObject notice = null!;
    public Label noticeLabel = null!;
    public SceneObject confirmWindow = null!;
    public Label confirmMessage = null!;
    public Label replaceCaption = null!;
    public Label cancelCaption = null!;

    private string? offered;
    private double noticeUntil;

    private ISaveTransfer? Transfer => Scene.SaveStore as ISaveTransfer;

    private static bool Japanese => IdleManager.Instance.IsJapanese;

    public override void OnFrame()
    {
        var input = Scene.Input;
        if (input.WasPressed(Key.E, KeyModifiers.Control))
            Export();
        if (input.DroppedFiles.Count > 0)
            Offer(input.DroppedFiles[^1]);
        if (notice.ActiveSelf && Scene.Time.UnscaledTime > noticeUntil)
            notice.SetActive(false);
    }

    /// <summary>Saves the game state, then writes the copy.</summary>
    public void Export()
    {
        if (Transfer is not { } transfer)
            return;
        IdleManager.Instance.SaveData();
        try
        {
            // The copy carries the history, which the save itself keeps apart.
            GameHistory.Instance?.CarryIn(Scene.SaveStore);
            string path = transfer.Export();
            Show(string.Format(Captions.SaveFiles.Exported.In(Japanese), path));
        }
        catch (Exception e)
        {
            Scene.Log.Write($"Could not export the save: {e.Message}");
            Show(string.Format(Captions.SaveFiles.ExportFailed.In(Japanese), e.Message));
        }
        finally
        {
            Scene.SaveStore.Delete(GameHistory.SaveKey);
        }
    }

    /// <summary>Refuses a file that would not load cleanly; asks before replacing the save with one that would.</summary>
    public void Offer(string path)
    {
        if (Transfer is not { } transfer)
            return;
        if (transfer.CheckImport(path, store => SaveDataCheck.Run(store, Scene.Clock.Now)) is { } refusal)
        {
            Show(string.Format(Captions.SaveFiles.Refused.In(Japanese), refusal));
            return;
        }
        offered = path;
        string name = Path.GetFileName(path);
        confirmMessage.Text = string.Format(Captions.SaveFiles.ConfirmImport.In(Japanese), name);
        replaceCaption.Text = Captions.SaveFiles.Replace.In(Japanese);
        cancelCaption.Text = Captions.SaveFiles.Cancel.In(Japanese);
        confirmWindow.SetActive(true);
        if (confirmWindow.Transform.Parent is { } parent)
            confirmWindow.Transform.SiblingIndex = parent.ChildCount - 1;
    }

    public void ConfirmImport()
    {
        confirmWindow.SetActive(false);
        if (offered is { } path)
            Transfer?.RequestImport(path);
        offered = null;
    }

    public void CancelImport()
    {
        confirmWindow.SetActive(false);
        offered = null;
    }

    private void Show(string text)
    {
        noticeLabel.Text = text;
        noticeUntil = Scene.Time.UnscaledTime + NoticeSeconds;
        notice.SetActive(true);
    }
}
