namespace Kelvaro.Engine.Core;

/// <summary>
/// Tells when the game goes to the background (minimised, or the focus lost) and when it comes back. A
/// window that never had the focus, as under a bare virtual display, is not counted as left.
/// </summary>
internal sealed class BackgroundTracker
{
    private bool everFocused;

    public bool IsAway { get; private set; }

    /// <summary>The new state when it changed this frame (true: gone away, false: back), else null.</summary>
    public bool? Update(bool focused, bool minimised)
    {
        everFocused |= focused;
        bool away = minimised || (everFocused && !focused);
        if (away == IsAway)
            return null;
        IsAway = away;
        return away;
    }
}
