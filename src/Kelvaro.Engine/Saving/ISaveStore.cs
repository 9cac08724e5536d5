namespace Kelvaro.Engine.Saving;

/// <summary>
/// A typed key-value store. Every value comes back exactly as saved and with the type it was saved with.
/// Loading a key that holds another type answers false and counts as damage to that key (see
/// <see cref="MarkDamaged"/>). When a load answers false, the value is zero, false, default(DateTime) or an
/// empty array.
/// </summary>
public interface ISaveStore
{
    /// <summary>Every key held, in ordinal order.</summary>
    IReadOnlyList<string> Keys { get; }

    /// <summary>Why the last write failed, or null while saving works.</summary>
    SaveFailure? Failure { get; }

    bool HasKey(string key);

    /// <summary>About how many bytes the key and its value take in a file; 0 for a missing key.</summary>
    long SizeOf(string key);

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

    /// <summary>Drops <paramref name="key"/>; nothing when it is not there.</summary>
    void Delete(string key);

    /// <summary>
    /// The value under <paramref name="key"/> cannot be used: the key is dropped, so that its reader takes its
    /// value at creation; one log line names it; and the file it was loaded from is kept aside, once.
    /// </summary>
    void MarkDamaged(string key, string reason);

    /// <summary>
    /// Makes every save so far durable. Cheap when nothing changed since the last call. After a failed write it
    /// does nothing until <see cref="RetryAtNextFlush"/>, so a broken disk costs one attempt per save, not one a frame.
    /// </summary>
    void Flush();

    /// <summary>Lets the next <see cref="Flush"/> write again after a failure; the game's saves call it.</summary>
    void RetryAtNextFlush();
}
