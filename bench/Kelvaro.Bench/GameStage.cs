using Kelvaro.Engine.Saving;
using Kelvaro.Game.Economy;
using Kelvaro.Game.History;
using Kelvaro.Game.Panels;
using Kelvaro.Game.Scenes;
using Kelvaro.Testing;

namespace Kelvaro.Bench;

public enum Stage
{
    Early,
    Mid,
    Late,
}

/// <summary>The tab panels of the footer, in tab order; None keeps them all closed.</summary>
public enum Panel
{
    None = -1,
    Upgrades = 0,
    Factories = 1,
    Materials = 2,
    Accessories = 3,
    Backgrounds = 4,
    Quests = 5,
    Settings = 6,
}

/// <summary>A headless game put at a stage by its levels, points and quest counters, with one panel opened from the footer.</summary>
public static class GameStage
{
    /// <summary>Frames this short let no second pass: the points, the timers and the texts stay as they are.</summary>
    public const double InstantFrame = 1e-7;

    public static HeadlessHost Start(Stage stage, Panel panel)
    {
        var game = new HeadlessHost(MainScene.Build, new HostOptions { FrameSeconds = 1 / 60.0 });
        Set(IdleManager.Instance, stage);
        game.RunFrames(2);
        if (panel != Panel.None)
            Find<FooterTabs>(game).Switch((int)panel);
        game.RunFrames(2);
        return game;
    }

    /// <summary>A late game with the charts page open over a prepared hour of history.</summary>
    public static HeadlessHost StartCharts()
    {
        var history = new MemoryHistoryStore { Rows = PreparedHistory.Rows(GameHistory.ToTime(HeadlessHost.DefaultStart)) };
        var game = new HeadlessHost(MainScene.Build, new HostOptions { FrameSeconds = 1 / 60.0, Services = services => services with { History = history } });
        Set(IdleManager.Instance, Stage.Late);
        game.RunFrames(2);
        Find<ChartWindow>(game).Open();
        game.RunFrames(2);
        return game;
    }

    public static T Find<T>(HeadlessHost game) where T : class =>
        game.AllObjects.Select(item => item.Get<T>()).First(found => found is not null)!;

    private static void Set(IdleManager idle, Stage stage)
    {
        switch (stage)
        {
            case Stage.Early:
                idle.levels[0][0] = 8;
                idle.levels[2][0] = 2;
                idle.totalPoint = 700;
                idle.questPoints[0][1] = 240;
                break;
            case Stage.Mid:
                idle.levels[0][0] = 120;
                idle.levels[1][0] = 3;
                idle.levels[1][2] = 2;
                for (int y = 0; y < 12; y++)
                    idle.levels[2][y] = 25 - y;
                idle.totalPoint = 1e18;
                idle.diamondCount = 15;
                SetQuestCounters(idle, 3);
                break;
            case Stage.Late:
                idle.levels[0][0] = 450;
                for (int y = 0; y < 3; y++)
                    idle.levels[1][y] = 6;
                idle.levels[1][3] = 1;
                for (int y = 0; y < 21; y++)
                    idle.levels[2][y] = 120 - 4 * y;
                idle.totalPoint = 3.5e95;
                idle.diamondCount = 340;
                SetQuestCounters(idle, 40);
                break;
        }
    }

    private static void SetQuestCounters(IdleManager idle, int lifelongLevel)
    {
        for (int y = 0; y < idle.questPoints[0].Length; y++)
            idle.questPoints[0][y] = y * 7 + 1;
        for (int y = 0; y < idle.questLevels[1].Length; y++)
        {
            idle.questLevels[1][y] = lifelongLevel + y;
            idle.questPoints[1][y] = (lifelongLevel + y) * 150.0 + 3;
        }
    }
}
