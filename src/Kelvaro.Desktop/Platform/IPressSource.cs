namespace Kelvaro.Desktop.Platform;

/// <summary>The window system's own record of the primary button, which sees presses shorter than a frame.</summary>
internal interface IPressSource : IDisposable
{
    /// <summary>Hands <paramref name="counter"/> the presses and releases since the last call, in their order.</summary>
    void Drain(PressCounter counter);
}
