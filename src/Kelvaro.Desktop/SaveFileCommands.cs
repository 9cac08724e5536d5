using Kelvaro.Engine.Saving;

namespace Kelvaro.Desktop;

/// <summary>--export and --import: act on the save without opening the window, then exit.</summary>
internal static class SaveFileCommands
{
    /// <returns>The exit status: 0 done, 1 refused or failed (or done but not reported), with the reason on stderr.</returns>
    public static int Run(JsonFileSaveStore store, Action<ISaveStore> check, DesktopOptions options)
    {
        if (options.Export is { } export)
        {
            // An export carries what a start would load, so that it can be imported again.
            check(store);
            try
            {
                store.ExportTo(export);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"Kelvaro: could not export the save to {export}: {e.Message}");
                return 1;
            }
            return StandardOutput.WriteLine($"Exported the save to {export}") ? 0 : 1;
        }
        string import = options.Import!;
        if (store.Import(import, check) is { } refusal)
        {
            Console.Error.WriteLine($"Kelvaro: did not import {import}: {refusal}. The save is untouched.");
            return 1;
        }
        return StandardOutput.WriteLine($"Imported {import} as the save; the one before is in the backups.") ? 0 : 1;
    }
}
