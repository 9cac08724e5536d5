using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Saving;

/// <summary>A save store that lives only in memory, for tests, headless runs and checking a file before an import.</summary>
public sealed class MemorySaveStore : SaveStore
{
    public MemorySaveStore(ILog log)
        : base(log, [])
    {
    }

    internal MemorySaveStore(ILog log, Dictionary<string, object> values)
        : base(log, values)
    {
    }

    /// <summary>Nothing to write: the values already live as long as the store does.</summary>
    public override void Flush()
    {
    }
}
