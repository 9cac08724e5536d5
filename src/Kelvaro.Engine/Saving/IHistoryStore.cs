namespace Kelvaro.Engine.Saving;

/// <summary>
/// Where the game's history (samples of its numbers over time) is kept, beside the save and apart from it: a
/// history that cannot be read or written never stops the save, nor the game.
/// </summary>
public interface IHistoryStore
{
    /// <summary>The rows last written, or null when there are none or they could not be read (then set aside).</summary>
    double[][]? Load();

    /// <summary>Replaces the rows whole; a failure is logged, not thrown.</summary>
    void Save(double[][] rows);

    /// <summary>The rows loaded are not a history the game can use: they are kept aside, and the next save starts anew.</summary>
    void KeepAside(string reason);
}
