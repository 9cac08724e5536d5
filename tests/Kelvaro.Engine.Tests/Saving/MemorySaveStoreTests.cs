/*
 * Runs the shared save store contract on MemorySaveStore, where reopening means flushing and
 * keeping the same instance.
 */
using Kelvaro.Engine.Saving;

namespace Kelvaro.Engine.Tests.Saving;

public sealed class MemorySaveStoreTests : SaveStoreContract
{
    protected override ISaveStore Open() => new MemorySaveStore(Log);

    protected override ISaveStore Reopen(ISaveStore store)
    {
        store.Flush();
        return store;
    }
}
