using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Testing;

/// <summary>A save store that lives only in memory, for tests and benchmarks.</summary>
public sealed class MemorySaveStore(ILog log) : SaveStore(log, [])
{
    /// <summary>Nothing to write: the values already live as long as the store does.</summary>
    public override void Flush()
    {
    }
}
