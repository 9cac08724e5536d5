namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    public void AddDailyQuestPoint(int y) => questPoints[0][y] += 1;

    public void AddTotalQuestPoint(int y) => questPoints[1][y] += 1;
}
