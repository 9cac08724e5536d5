using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>
/// The player's text size, one of <see cref="Percents"/>, which every label of the scene is drawn at. Saved under
/// <see cref="SaveKey"/> as soon as it is chosen; a save without it, or with a size not offered, starts at 100 %.
/// </summary>
public sealed class TextSizeChoice : Script
{
    public const string SaveKey = "textSizePercent";

    public static readonly int[] Percents = [100, 125, 150];

    /// <summary>The toggles of the sizes, in the order of <see cref="Percents"/>, in one group that keeps one on.</summary>
    public Toggle[] toggles = [];

    public int Percent { get; private set; } = Percents[0];

    public override void OnCreate()
    {
        var store = Scene.SaveStore;
        if (store.HasKey(SaveKey) && store.TryLoad(SaveKey, out int saved) && Array.IndexOf(Percents, saved) >= 0)
            Percent = saved;
        for (int i = 0; i < toggles.Length; i++)
            toggles[i].SetIsOnWithoutNotify(Percents[i] == Percent);
        Scene.TextScale = Percent / 100f;
    }

    /// <summary>Bound to each toggle's change with its size.</summary>
    public void OnToggleChanged(int percent, bool on)
    {
        if (!on)
            return;
        Percent = percent;
        Scene.TextScale = percent / 100f;
        Scene.SaveStore.Save(SaveKey, percent);
    }
}
