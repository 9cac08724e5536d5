using Kelvaro.Engine.Input;

namespace Kelvaro.Engine.Core;

/// <summary>What a host's platform tells the <see cref="FrameLoop"/> before each frame.</summary>
public interface IFrameFeed
{
    /// <summary>True when frame number <paramref name="frame"/> (counted from 0) is not to run: the game is to end.</summary>
    bool QuitRequested(int frame);

    bool IsFocused { get; }

    bool IsMinimised { get; }

    /// <summary>Writes what the player did since the last frame into the scene's input.</summary>
    void ReadInput(InputState input, int frame);

    /// <summary>The seconds since the last frame, which the frame stands for.</summary>
    double ReadFrameSeconds();
}
