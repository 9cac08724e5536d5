using System.Globalization;

namespace Kelvaro.Game.Economy;

/// <summary>
/// A countdown of whole seconds written as mm:ss, kept while the second stays the same: countdowns are read in
/// every frame and change once a second.
/// </summary>
public sealed class CountdownText
{
    private readonly Memo<int, string> shown = new();

    public string Of(int secs) => shown.TryGet(secs, out string text)
        ? text
        : shown.Remember(secs, (secs / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (secs % 60).ToString("00", CultureInfo.InvariantCulture));
}
