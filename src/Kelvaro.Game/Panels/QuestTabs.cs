using Kelvaro.Engine.Core;
using Kelvaro.Engine.Rendering;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>The two tabs of the quest panel: each shows its own list of rows and hides the other.</summary>
public sealed class QuestTabs : Script
{
    public ScrollView scrollView = null!;
    public SceneObject dailyList = null!;
    public SceneObject lifelongList = null!;
    public Image dailyTab = null!;
    public Image lifelongTab = null!;

    /// <summary>Height of the content above the rows, under the tab bar.</summary>
    public float listTop;
    public Color selectedColor;
    public Color idleColor;

    public void ShowDaily() => Show(daily: true);

    public void ShowLifelong() => Show(daily: false);

    private void Show(bool daily)
    {
        dailyList.SetActive(daily);
        lifelongList.SetActive(!daily);
        dailyTab.Color = daily ? selectedColor : idleColor;
        lifelongTab.Color = daily ? idleColor : selectedColor;
        scrollView.Content!.Height = listTop + (daily ? dailyList : lifelongList).Require<UiRect>().Height;
        scrollView.VerticalNormalizedPosition = 1;
    }
}
