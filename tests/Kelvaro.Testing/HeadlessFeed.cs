using Kelvaro.Engine.Core;
using Kelvaro.Engine.Input;

namespace Kelvaro.Testing;

/// <summary>
/// The headless host's side of the frame loop: the pointer events the host queued for the next frame, the
/// focus it set, and a clock that moves with the frames as a device's does.
/// </summary>
internal sealed class HeadlessFeed(ManualClock clock) : IFrameFeed
{
    private Action<InputState>? next;

    public double FrameSeconds { get; set; }

    public bool IsAway { get; set; }

    public bool Quitting { get; set; }

    public bool IsFocused => !IsAway;

    public bool IsMinimised => false;

    /// <summary>Queues a change of the input for the next frame; what is not changed stays as it was.</summary>
    public void Next(Action<InputState> change) => next += change;

    public bool QuitRequested(int frame) => Quitting;

    public void ReadInput(InputState input, int frame)
    {
        next?.Invoke(input);
        next = null;
    }

    // A frame time no clock can pass (negative, infinite, not a number) leaves the clock where it is.
    public double ReadFrameSeconds()
    {
        if (double.IsFinite(FrameSeconds) && FrameSeconds > 0)
            clock.Advance(FrameSeconds);
        return FrameSeconds;
    }
}
