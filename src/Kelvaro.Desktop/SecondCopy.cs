using Kelvaro.Desktop.Platform;
using Kelvaro.Engine.Saving;
using Kelvaro.Game.Economy;

namespace Kelvaro.Desktop;

/// <summary>
/// A copy started on a data folder where the game already runs: it leaves every file there alone. It brings the
/// running game to the front and says so, exports the save as last written, and refuses an import, which would be
/// overwritten by the running game's next save.
/// </summary>
internal static class SecondCopy
{
    /// <returns>The exit status: 0, or 1 for a refused import or a failed export.</returns>
    public static int Run(string folder, DesktopOptions options)
    {
        if (options.Export is not null)
        {
            var clock = new SystemClock();
            var log = new ConsoleLog(Console.Error);
            var store = JsonFileSaveStore.ReadOnly(folder, clock, log);
            return SaveFileCommands.Run(store, FileHistoryStore.ReadOnly(folder, clock, log), values => SaveDataCheck.Run(values, clock.Now), options, Console.Out, Console.Error);
        }
        if (options.Import is { } import)
        {
            Console.Error.WriteLine($"Kelvaro: did not import {import}: the game is running in the data folder {folder}; close it, then import again.");
            return 1;
        }
        Console.WriteLine(FrontRequests.Ask(folder)
            ? $"Kelvaro is already running in the data folder {folder}; brought its window to the front."
            : $"Kelvaro is already running in the data folder {folder}.");
        return 0;
    }
}
