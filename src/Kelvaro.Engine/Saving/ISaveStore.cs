namespace Kelvaro.Engine.Saving;

/// <summary>
/// A typed key-value store. Every value comes back exactly as saved and with the type it was saved with.
/// Loading a key that holds another type answers false, as if the key were missing.
/// When a load answers false, the value is zero, false, default(DateTime) or an empty array.
/// </summary>
public interface ISaveStore
{
    bool HasKey(string key);

    void Save(string key, double value);
    void Save(string key, int value);
    void Save(string key, bool value);
    void Save(string key, DateTime value);
    void Save(string key, DateTime[] value);
    void Save(string key, int[][] value);
    void Save(string key, double[][] value);

    bool TryLoad(string key, out double value);
    bool TryLoad(string key, out int value);
    bool TryLoad(string key, out bool value);
    bool TryLoad(string key, out DateTime value);
    bool TryLoad(string key, out DateTime[] value);
    bool TryLoad(string key, out int[][] value);
    bool TryLoad(string key, out double[][] value);

    /// <summary>Makes every save so far durable. Cheap when nothing changed since the last call.</summary>
    void Flush();
}
