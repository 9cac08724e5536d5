using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Filters;

/// <summary>
/// The player's choice of screen: normal, the tube screen or the handheld one. Only the chosen filter's script is
/// enabled. The choice is saved under <see cref="SaveKey"/> as soon as it is made; a save without the key, or with
/// a value that names no screen, starts normal.
/// </summary>
public sealed class ScreenFilterChoice : Script
{
    public enum Screen
    {
        Normal,
        Crt,
        Handheld,
    }

    public const string SaveKey = "screenFilter";

    public Screen screen;

    internal CRT crt = null!;
    internal GBPostEffect handheld = null!;

    /// <summary>The toggles of the three screens, in the order of <see cref="Screen"/>; the one that is on cannot be pressed.</summary>
    internal Toggle[] toggles = [];

    public override void OnCreate()
    {
        var store = Scene.SaveStore;
        if (store.HasKey(SaveKey) && store.TryLoad(SaveKey, out int saved) && Enum.IsDefined((Screen)saved))
            screen = (Screen)saved;
        for (int i = 0; i < toggles.Length; i++)
            toggles[i].SetIsOnWithoutNotify(i == (int)screen);
        Apply();
    }

    /// <summary>Bound to each toggle's change with its screen: turning one on chooses it and turns the others off.</summary>
    public void OnToggleChanged(Screen chosen, bool on)
    {
        if (!on)
            return;
        screen = chosen;
        for (int i = 0; i < toggles.Length; i++)
        {
            if (i != (int)chosen)
                toggles[i].IsOn = false;
        }
        Apply();
        Scene.SaveStore.Save(SaveKey, (int)screen);
    }

    private void Apply()
    {
        crt.Enabled = screen == Screen.Crt;
        handheld.Enabled = screen == Screen.Handheld;
        for (int i = 0; i < toggles.Length; i++)
            toggles[i].Interactable = !toggles[i].IsOn;
    }
}
