namespace Kelvaro.Game.Economy;

public sealed partial class IdleManager
{
    public double PointPerClick => RawPointPerClick;

    public double RawPointPerClick => levels[0][0];

    public double TotalAutoPoint => 0;

    public double LevelValue(int x, int y) => x == 0 ? RawPointPerClick : 1;

    public bool[] IsUsingSkill
    {
        get
        {
            double[] durations = [LevelValue(1, 0), 0, 300, 0];
            var active = new bool[skillDateTimes.Length];
            for (int i = 0; i < active.Length; i++)
                active[i] = (Now - skillDateTimes[i]).TotalSeconds < (i < durations.Length ? durations[i] : 0);
            return active;
        }
    }

    public string Skill1String => "+" + (PointPerClick * LevelValue(1, 1)) + "<size=50>" + UnitName + "</size>";
}
