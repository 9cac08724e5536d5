namespace Kelvaro.Game.Economy;

/// <summary>The ids of the lifelong quests: their column y in quest row 1.</summary>
public static class LifelongQuest
{
    public const int PoopLevel = 0;
    public const int Automation = 1;
    public const int Taps = 2;
    public const int GoldenTaps = 3;
    public const int Skills = 4;
    public const int Fevers = 5;
    public const int Ads = 6;
    public const int DaysPlayed = 7;
    public const int Materials = 8;
    public const int Accessories = 9;
}
