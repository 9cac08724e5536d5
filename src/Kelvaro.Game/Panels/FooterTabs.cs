using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>
/// The footer's tabs: a tab opens its panel and closes the others; the tab of the open panel closes it.
/// The face of the open panel's tab is lit, and its icon and caption take the ink that reads on it. The faces
/// start unlit, as no panel is open after the first frame.
/// </summary>
public sealed class FooterTabs : Script
{
    public SceneObject[] panels = [];
    public Image[] tabFaces = [];
    public Color litColor;

    /// <summary>Each tab's icon and caption, in tab order.</summary>
    public Graphic[][] tabInks = [];
    public Color litInk;
    public Color unlitInk;

    public void Switch(int index)
    {
        bool open = !panels[index].ActiveSelf;
        for (int i = 0; i < panels.Length; i++)
        {
            bool lit = open && i == index;
            panels[i].SetActive(lit);
            tabFaces[i].Color = lit ? litColor : Color.Clear;
            foreach (var ink in tabInks[i])
                ink.Color = lit ? litInk : unlitInk;
        }
    }
}
