using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Saving;

/// <summary>
/// The typed values both stores keep in memory. Arrays are copied on the way in and on the way out,
/// so no caller can change a stored value behind the store's back. Not thread-safe: the game loop owns it.
/// </summary>
public abstract class SaveStore : ISaveStore
{
    private readonly Dictionary<string, object> values;
    private readonly List<string> damagedKeys = [];

    private protected SaveStore(ILog log, Dictionary<string, object> values)
    {
        Log = log;
        this.values = values;
    }

    private protected ILog Log { get; }

    /// <summary>True when a save has changed a value since the last <see cref="MarkUnchanged"/>.</summary>
    private protected bool Changed { get; private set; }

    private protected IReadOnlyDictionary<string, object> Values => values;

    public IReadOnlyList<string> Keys => [.. values.Keys.Order(StringComparer.Ordinal)];

    /// <summary>The keys <see cref="MarkDamaged"/> dropped, in the order it did.</summary>
    public IReadOnlyList<string> DamagedKeys => damagedKeys;

    public virtual SaveFailure? Failure => null;

    public bool HasKey(string key) => values.ContainsKey(key);

    public long SizeOf(string key) => values.TryGetValue(key, out object? value) ? key.Length + SaveValue.SizeOf(value) : 0;

    public void Save(string key, double value) => Put(key, value);
    public void Save(string key, int value) => Put(key, value);
    public void Save(string key, bool value) => Put(key, value);
    public void Save(string key, DateTime value) => Put(key, value);
    public void Save(string key, DateTime[] value) => Put(key, value);
    public void Save(string key, int[][] value) => Put(key, value);
    public void Save(string key, double[][] value) => Put(key, value);

    public bool TryLoad(string key, out double value) => TryGet(key, 0.0, out value);
    public bool TryLoad(string key, out int value) => TryGet(key, 0, out value);
    public bool TryLoad(string key, out bool value) => TryGet(key, false, out value);
    public bool TryLoad(string key, out DateTime value) => TryGet(key, default(DateTime), out value);
    public bool TryLoad(string key, out DateTime[] value) => TryGet(key, [], out value);
    public bool TryLoad(string key, out int[][] value) => TryGet(key, [], out value);
    public bool TryLoad(string key, out double[][] value) => TryGet(key, [], out value);

    public void Delete(string key)
    {
        if (values.Remove(key))
            Changed = true;
    }

    public abstract void Flush();

    public virtual void RetryAtNextFlush()
    {
    }

    public void MarkDamaged(string key, string reason)
    {
        if (!values.Remove(key))
            return;
        damagedKeys.Add(key);
        Changed = true;
        Log.Write($"Save key \"{key}\" is damaged ({reason}); it starts from its value at creation.");
        OnDamaged();
    }

    /// <summary>Called after each key found damaged; a file store keeps its loaded file aside here.</summary>
    private protected virtual void OnDamaged()
    {
    }

    private protected void MarkUnchanged() => Changed = false;

    /// <summary>Takes <paramref name="replacement"/> as the whole content, to be written at the next flush.</summary>
    private protected void ReplaceAll(IReadOnlyDictionary<string, object> replacement)
    {
        values.Clear();
        foreach (var (key, value) in replacement)
            values[key] = value;
        Changed = true;
    }

    private void Put(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        object copy = SaveValue.Copy(value);
        // Games save the same values over and over; only a real difference should cost a disk write.
        if (values.TryGetValue(key, out object? old) && SaveValue.Same(old, copy))
            return;
        values[key] = copy;
        Changed = true;
    }

    private bool TryGet<T>(string key, T missing, out T value)
        where T : notnull
    {
        if (values.TryGetValue(key, out object? stored))
        {
            if (stored is T typed)
            {
                value = (T)SaveValue.Copy(typed);
                return true;
            }
            MarkDamaged(key, $"holds a {stored.GetType().Name}, expected {typeof(T).Name}");
        }
        value = missing;
        return false;
    }
}
