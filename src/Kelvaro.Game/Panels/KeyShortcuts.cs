using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>
/// The keyboard: a digit works the footer's tab of that number, Esc closes the topmost open window or else the
/// open panel, or with nothing to close lets the focus go, M mutes or unmutes everything, Ctrl+S saves at once.
/// The gamepad: B is Esc, the shoulder buttons step through the footer's tabs, Start works the settings' tab.
/// Each acts through the widget or the operation the mouse would reach, so the game's rules stay as they are.
/// </summary>
public sealed class KeyShortcuts : Script
{
    public FooterTabs footer = null!;

    /// <summary>The footer tab Start works.</summary>
    public int settingsTab;

    /// <summary>The windows Esc closes, topmost first, each with the button that closes it.</summary>
    public (SceneObject Window, Selectable Close)[] windows = [];

    public Toggle seToggle = null!;
    public Toggle bgmToggle = null!;
    public Toast toast = null!;

    // The sound switches that were on when M last muted; none once they were given back.
    private (bool Se, bool Bgm)? onBeforeMute;

    public override void OnFrame()
    {
        foreach (var press in Scene.Input.KeysPressed)
            OnKey(press);
        foreach (var button in Scene.Input.PadPressed)
            OnPad(button);
    }

    private void OnPad(PadButton button)
    {
        switch (button)
        {
            case PadButton.B:
                CloseTopmost();
                break;
            case PadButton.LeftShoulder:
                StepTab(-1);
                break;
            case PadButton.RightShoulder:
                StepTab(1);
                break;
            case PadButton.Start:
                SwitchTab(settingsTab);
                break;
        }
    }

    // From the open tab to its neighbour, round the ends; with none open, from the first or the last.
    private void StepTab(int by)
    {
        int count = footer.panels.Length;
        int open = Array.FindIndex(footer.panels, panel => panel.ActiveSelf);
        SwitchTab(open < 0 ? (by > 0 ? 0 : count - 1) : (open + by + count) % count);
    }

    private void OnKey(KeyPress press)
    {
        switch (press)
        {
            case { Key: >= Key.Digit1 and <= Key.Digit9, Modifiers: KeyModifiers.None }:
                SwitchTab(press.Key - Key.Digit1);
                break;
            case { Key: Key.Escape, Modifiers: KeyModifiers.None }:
                CloseTopmost();
                break;
            case { Key: Key.M, Modifiers: KeyModifiers.None }:
                SwitchAllSound();
                break;
            case { Key: Key.S, Modifiers: KeyModifiers.Control }:
                SaveNow();
                break;
        }
    }

    // Written before the toast, so that it can tell the player whether the disk took it.
    private void SaveNow()
    {
        IdleManager.Instance.SaveData();
        Scene.SaveStore.Flush();
        toast.Show(Scene.SaveStore.Failure is { } failure ? SaveFailureText.NotSavedNow(failure) : Captions.Keys.Saved);
    }

    // A window covers the footer, which the mouse cannot reach then either.
    private void SwitchTab(int index)
    {
        if (index < footer.panels.Length && OpenWindow() is null)
            footer.Switch(index);
    }

    private void CloseTopmost()
    {
        if (OpenWindow() is { } close)
        {
            close.Press();
            return;
        }
        int open = Array.FindIndex(footer.panels, panel => panel.ActiveSelf);
        if (open >= 0)
            footer.Switch(open);
        else
            Scene.Focus.Clear();
    }

    private Selectable? OpenWindow()
    {
        foreach (var (window, close) in windows)
        {
            if (window.ActiveInHierarchy)
                return close;
        }
        return null;
    }

    // Through the settings' own switches, so that they show it and it is saved as they are. Unmuting gives back
    // the switches that were on when M muted; when the player switched both off, M switches both on.
    private void SwitchAllSound()
    {
        if (seToggle.IsOn || bgmToggle.IsOn)
        {
            onBeforeMute = (seToggle.IsOn, bgmToggle.IsOn);
            seToggle.IsOn = false;
            bgmToggle.IsOn = false;
            return;
        }
        var (se, bgm) = onBeforeMute ?? (true, true);
        onBeforeMute = null;
        seToggle.IsOn = se;
        bgmToggle.IsOn = bgm;
    }
}
