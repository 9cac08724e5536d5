namespace Kelvaro.Engine.Saving;

/// <summary>A history held in memory: tests, and hosts that keep nothing on disk.</summary>
public sealed class MemoryHistoryStore : IHistoryStore
{
    public double[][]? Rows { get; set; }

    public double[][]? Load() => Rows is null ? null : SaveValue.CopyRows(Rows);

    public void Save(double[][] rows) => Rows = SaveValue.CopyRows(rows);

    public void KeepAside(string reason) => Rows = null;
}
