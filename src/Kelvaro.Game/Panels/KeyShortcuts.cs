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

    // Through the settings' own switches, so that they show it and it is saved as they are.
    private void SwitchAllSound()
    {
        bool on = !seToggle.IsOn && !bgmToggle.IsOn;
        seToggle.IsOn = on;
        bgmToggle.IsOn = on;
    }
}
