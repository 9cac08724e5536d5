using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Scenes;

/// <summary>The rows of the three upgrade panels, each placed in the content of its scroll view.</summary>
public static class UpgradePanels
{
    /// <summary>The tap level (0, 0) and the skills (1, 0) to (1, 2).</summary>
    public static void BuildTapAndSkills(Scene scene, ScrollView panel) => _ = (scene, panel);

    /// <summary>The 21 factories, (2, 0) to (2, 20).</summary>
    public static void BuildFactories(Scene scene, ScrollView panel) => _ = (scene, panel);

    /// <summary>The 20 further levels, (3, 0) to (3, 19).</summary>
    public static void BuildFurtherLevels(Scene scene, ScrollView panel) => _ = (scene, panel);
}
