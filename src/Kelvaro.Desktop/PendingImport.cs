using Kelvaro.Engine.Saving;

namespace Kelvaro.Desktop;

/// <summary>An import the game asked for, which the window's loop carries out between two frames.</summary>
internal sealed class PendingImport(JsonFileSaveStore store, Action<ISaveStore> check)
{
    public string? File => store.PendingImport;

    /// <summary>Replaces the save with the file; a file that no longer passes the check leaves the save as it is.</summary>
    public void Run(string file) => _ = store.Import(file, check);
}
