using Kelvaro.Engine.Saving;
using Kelvaro.Game.History;

namespace Kelvaro.Desktop;

/// <summary>--export and --import: act on the save without opening the window, then exit.</summary>
internal static class SaveFileCommands
{
    /// <returns>The exit status: 0 done, 1 refused or failed, with the reason on stderr.</returns>
    public static int Run(JsonFileSaveStore store, IHistoryStore history, Action<ISaveStore> check, DesktopOptions options)
    {
        if (options.Export is { } export)
        {
            // An export carries what a start would load, so that it can be imported again, and the history.
            check(store);
            if (history.Load() is { } rows)
                store.Save(GameHistory.SaveKey, rows);
            try
            {
                store.ExportTo(export);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"Kelvaro: could not export the save to {export}: {e.Message}");
                return 1;
            }
            Console.WriteLine($"Exported the save to {export}");
            return 0;
        }
        string import = options.Import!;
        if (store.Import(import, check) is { } refusal)
        {
            Console.Error.WriteLine($"Kelvaro: did not import {import}: {refusal}. The save is untouched.");
            return 1;
        }
        Console.WriteLine($"Imported {import} as the save; the one before is in the backups.");
        return 0;
    }
}
