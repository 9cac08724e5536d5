/*
 * Turns the command line into one immutable record of settings, or into a message saying why it
 * could not. Parse walks the arguments once, left to right, collecting values in locals, and
 * checks combinations of options only after the walk, so their order does not matter. It stops at
 * the first problem and returns exactly one of the two results, the other being null. Nothing here
 * opens a file or prints; paths are passed on as typed.
 */
using System.Globalization;
using System.Numerics;

namespace Kelvaro.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions(string? Screenshot, int? Frames, bool Stats, string? DataDir, IReadOnlyList<Vector2> Taps,
    bool AdsNoFill = false, string? Import = null, string? Export = null, bool Help = false, bool Version = false)
{
    /// <summary>
    /// Parse does not read this text, so a new option has to be added both here and in its
    /// switches.
    /// </summary>
    public const string Usage =
        "Usage: kelvaro [--data-dir DIR] [--frames N] [--screenshot FILE --frames N] [--stats] [--tap X,Y]... [--ads-no-fill]\n" +
        "       kelvaro [--data-dir DIR] --export FILE | --import FILE\n" +
        "       kelvaro --help | --version\n" +
        "  --data-dir DIR     where the save file, log and reminders live\n" +
        "  --export FILE      write a copy of the save to FILE and exit\n" +
        "  --import FILE      check FILE as a save and, when it is sound, make it the save (the old one is backed up); exit\n" +
        "  --frames N         run N frames, then exit\n" +
        "  --screenshot FILE  after the frames, write the window to FILE (PNG) and exit; needs --frames\n" +
        "  --stats            print frame-time percentiles and CPU time per frame at exit\n" +
        "  --tap X,Y          tap the canvas point X,Y (1080 x 1920, origin bottom-left, y up); repeatable,\n" +
        "                     the first tap on frame 20, each next 20 frames later\n" +
        "  --ads-no-fill      no advert ever loads, so every advert button opens the window that says so\n" +
        "  --help             print this and exit\n" +
        "  --version          print the version and exit";

    /// <summary>The options, or null with the reason when the command line is not understood.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        string? screenshot = null;
        string? dataDir = null;
        string? import = null;
        string? export = null;
        // Null means the option was not given, which the check after the loop relies on; a given
        // count is at least 1.
        int? frames = null;
        bool stats = false;
        bool adsNoFill = false;
        bool help = false;
        bool version = false;
        // Taps add up in the order given, while a repeated single-value option keeps its last
        // value.
        var taps = new List<Vector2>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Flags finish here with continue; options that take a value break out to the shared
            // read below.
            switch (arg)
            {
                case "--stats":
                    stats = true;
                    continue;
                case "--ads-no-fill":
                    adsNoFill = true;
                    continue;
                case "--help" or "-h":
                    help = true;
                    continue;
                case "--version":
                    version = true;
                    continue;
                case "--screenshot" or "--data-dir" or "--frames" or "--tap" or "--import" or "--export":
                    // The next argument is taken whatever it looks like: "--screenshot --stats"
                    // names a file "--stats" and leaves statistics off.
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                        return (null, $"{arg} needs a value.");
                    break;
                default:
                    return (null, $"Unknown option \"{arg}\".");
            }
            // Steps past the value so that the loop does not read it as an option; the check above
            // ensures that it exists.
            string value = args[++i];
            switch (arg)
            {
                case "--screenshot":
                    screenshot = value;
                    break;
                case "--data-dir":
                    dataDir = value;
                    break;
                case "--import":
                    import = value;
                    break;
                case "--export":
                    export = value;
                    break;
                case "--tap":
                    if (ParsePoint(value) is not { } point)
                        return (null, $"--tap needs a point X,Y in canvas units, not \"{value}\".");
                    taps.Add(point);
                    break;
                // Only --frames can reach the default, so a new value option needs its own case
                // here as well as above.
                default:
                    // NumberStyles.None takes bare digits: "+5", " 5" and "1.5" fail, as do 0 and
                    // numbers too large for an int.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count <= 0)
                        return (null, $"--frames needs a positive whole number, not \"{value}\".");
                    frames = count;
                    break;
            }
        }
        // Help or version lifts this demand, but not the import and export conflict below.
        if (screenshot is not null && frames is null && !help && !version)
            return (null, "--screenshot needs --frames.");
        if (import is not null && export is not null)
            return (null, "--import and --export cannot be used together.");
        return (new DesktopOptions(screenshot, frames, stats, dataDir, taps, adsNoFill, import, export, help, version), null);
    }

    /// <summary>
    /// Null for anything but two plain numbers around one comma; the canvas bounds are not checked
    /// here.
    /// </summary>
    private static Vector2? ParsePoint(string value)
    {
        string[] parts = value.Split(',');
        // Without exponents, spaces or thousands separators, "540,-9.5" gives (540, -9.5), while
        // "1e3,5" and "540, 960" give null.
        const NumberStyles style = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        if (parts.Length == 2
            && float.TryParse(parts[0], style, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(parts[1], style, CultureInfo.InvariantCulture, out float y))
            return new Vector2(x, y);
        return null;
    }
}
