namespace Kelvaro.Game.History;

/// <summary>An event worth a mark on the time axis: when, what, and which (the factory or skill, the item).</summary>
public readonly record struct HistoryMark(double Time, HistoryEvent Kind, int Detail)
{
    public const int Tier = 3;

    public double[] ToRow() => [Tier, Time, (double)Kind, Detail];

    public static HistoryMark FromRow(double[] row) => new(row[1], (HistoryEvent)(int)row[2], (int)row[3]);
}
