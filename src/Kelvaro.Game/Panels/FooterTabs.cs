using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Scenes;

namespace Kelvaro.Game.Panels;

/// <summary>
/// The footer's tabs: a tab opens its panel and closes the others; the tab of the open panel closes it.
/// The face of the open panel's tab is lit.
/// </summary>
public sealed class FooterTabs : Script
{
    public SceneObject[] panels = [];
    public Image[] tabFaces = [];

    public void Switch(int index)
    {
        bool open = !panels[index].ActiveSelf;
        for (int i = 0; i < panels.Length; i++)
            panels[i].SetActive(open && i == index);
    }

    public override void OnFrame()
    {
        for (int i = 0; i < tabFaces.Length; i++)
            tabFaces[i].Color = panels[i].ActiveSelf ? Theme.Accent : Color.Clear;
    }
}
