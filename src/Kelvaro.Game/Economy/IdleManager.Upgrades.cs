namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    public double PointPerClick => RawPointPerClick;

    public double RawPointPerClick => levels[0][0];

    public double TotalAutoPoint => 0;

    public double LevelValue(int x, int y) => x == 0 ? RawPointPerClick : 1;
}
