using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Scenes;

/// <summary>The quest panel: a daily and a lifelong tab, each with its rows.</summary>
public static class QuestPanel
{
    /// <summary>Fills <paramref name="panel"/>; returns the badges of the daily and the lifelong tab.</summary>
    public static (SceneObject DailyBadge, SceneObject LifelongBadge) Build(Scene scene, ScrollView panel)
    {
        var daily = scene.Create("DailyBadge", panel.Owner.Transform);
        var lifelong = scene.Create("LifelongBadge", panel.Owner.Transform);
        return (daily, lifelong);
    }
}
