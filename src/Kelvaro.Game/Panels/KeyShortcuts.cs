using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Content;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>
/// The keyboard: a digit works the footer's tab of that number, Esc closes the topmost open window or else the
/// open panel, M mutes or unmutes everything, Ctrl+S saves at once. Each acts through the widget or the
/// operation the mouse would reach, so the game's rules stay as they are; no key taps the poop.
/// </summary>
public sealed class KeyShortcuts : Script
{
    public FooterTabs footer = null!;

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
                IdleManager.Instance.SaveData();
                toast.Show(Captions.Keys.Saved);
                break;
        }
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
