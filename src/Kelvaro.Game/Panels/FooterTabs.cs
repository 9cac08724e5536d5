using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>
/// The footer's tabs: a tab opens its panel and closes the others; the tab of the open panel closes it.
/// The face of the open panel's tab is lit. The faces start unlit, as no panel is open after the first frame.
/// </summary>
public sealed class FooterTabs : Script
{
    public SceneObject[] panels = [];
    public Image[] tabFaces = [];
    public Color litColor;

    public void Switch(int index)
    {
        bool open = !panels[index].ActiveSelf;
        for (int i = 0; i < panels.Length; i++)
        {
            panels[i].SetActive(open && i == index);
            tabFaces[i].Color = open && i == index ? litColor : Color.Clear;
        }
    }
}
