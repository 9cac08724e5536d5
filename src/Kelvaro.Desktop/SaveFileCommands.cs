using Kelvaro.Engine.Saving;
using Kelvaro.Game.History;

namespace Kelvaro.Desktop;

/// <summary>--export and --import: act on the save without opening the window, then exit.</summary>
internal static class SaveFileCommands
{
    /// <returns>The exit status: 0 done, 1 refused or failed (or done but not reported), with the reason on <paramref name="errors"/>.</returns>
    public static int Run(JsonFileSaveStore store, IHistoryStore history, Action<ISaveStore> check, DesktopOptions options, TextWriter output, TextWriter errors)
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
                errors.WriteLine($"Kelvaro: could not export the save to {export}: {e.Message}");
                return 1;
            }
            return StandardOutput.WriteLine(output, errors, $"Exported the save to {export}") ? 0 : 1;
        }
        string import = options.Import!;
        // An empty data folder has no save to keep.
        bool replacesASave = store.Keys.Any();
        if (store.Import(import, check) is { } refusal)
        {
            errors.WriteLine($"Kelvaro: did not import {import}: {refusal}. The save is untouched.");
            return 1;
        }
        string said = replacesASave ? $"Imported {import} as the save; the one before is in the backups." : $"Imported {import} as the save.";
        return StandardOutput.WriteLine(output, errors, said) ? 0 : 1;
    }
}
