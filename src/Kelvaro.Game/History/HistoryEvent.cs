namespace Kelvaro.Game.History;

/// <summary>What a mark on the history's time axis stands for; the numbers are written in the history file.</summary>
public enum HistoryEvent
{
    FactoryLevel = 0,
    SkillLevel = 1,
    Item = 2,
    Fever = 3,
    Gift = 4,
    Advert = 5,
    Quest = 6,
}
