using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;

namespace Kelvaro.Engine.Tests.Saving;

public sealed class JsonFileSaveStoreContractTests : SaveStoreContract, IDisposable
{
    private readonly TempFolder folder = new();

    protected override ISaveStore Open() => new JsonFileSaveStore(folder.Root, new ManualClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Local)), Log);

    /// <summary>A new instance can only know what the first one flushed to the file.</summary>
    protected override ISaveStore Reopen(ISaveStore store)
    {
        store.Flush();
        return Open();
    }

    public void Dispose() => folder.Dispose();
}
