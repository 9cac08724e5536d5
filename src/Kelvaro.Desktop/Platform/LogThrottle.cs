namespace Kelvaro.Desktop.Platform;

/// <summary>
/// Lets through at most one line of a kind per minute, so that a failure repeated every frame fills neither the
/// disk nor the terminal. A line's kind is its text with every run of digits taken as one: "save failed after
/// 3 tries" and "save failed after 4 tries" are one kind, while lines that differ in their words are not.
/// </summary>
internal sealed class LogThrottle
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    // Past this many kinds, the ones whose minute is over are forgotten, so that the table stays small.
    private const int KindsBeforePruning = 256;

    private readonly Dictionary<string, Kind> kinds = [];

    /// <summary>
    /// Whether <paramref name="line"/> is written now; when it is, <paramref name="heldBack"/> counts the lines
    /// of its kind held back since the last one written.
    /// </summary>
    public bool Admit(string line, DateTime now, out int heldBack)
    {
        string key = KindOf(line);
        if (kinds.TryGetValue(key, out var kind) && WithinMinute(kind, now))
        {
            kind.HeldBack++;
            heldBack = 0;
            return false;
        }
        heldBack = kind?.HeldBack ?? 0;
        if (kind is null)
        {
            if (kinds.Count >= KindsBeforePruning)
                Prune(now);
            kinds[key] = new Kind { WrittenAt = now };
        }
        else
        {
            kind.WrittenAt = now;
            kind.HeldBack = 0;
        }
        return true;
    }

    private static string KindOf(string line)
    {
        var key = new System.Text.StringBuilder(line.Length);
        foreach (char c in line)
        {
            if (!char.IsAsciiDigit(c))
                key.Append(c);
            else if (key.Length == 0 || key[^1] != '#')
                key.Append('#');
        }
        return key.ToString();
    }

    private void Prune(DateTime now)
    {
        foreach (var (key, kind) in kinds)
        {
            if (!WithinMinute(kind, now))
                kinds.Remove(key);
        }
    }

    // A clock set back ends the minute rather than muting the kind for as long as it was set back.
    private static bool WithinMinute(Kind kind, DateTime now) => now >= kind.WrittenAt && now - kind.WrittenAt < Interval;

    private sealed class Kind
    {
        public DateTime WrittenAt;
        public int HeldBack;
    }
}
