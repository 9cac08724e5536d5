namespace Kelvaro.Game.Economy;

/// <summary>The ids of the daily quests: their column y in quest row 0.</summary>
public static class DailyQuest
{
    public const int Play = 0;
    public const int Taps = 1;
    public const int GoldenTaps = 2;
    public const int Skills = 3;

    /// <summary>Counts seconds of play; its text reads minutes.</summary>
    public const int PlayTime = 4;

    public const int Fevers = 5;

    /// <summary>Counts the other daily quests cleared today.</summary>
    public const int AllCleared = 6;
}
