using System.Collections;

namespace Kelvaro.Engine.Core;

/// <summary>A running timed routine; stop it to end it before it finishes.</summary>
public sealed class Routine
{
    internal Routine(Script owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Script Owner { get; }
    internal IEnumerator Body { get; }
    internal double ResumeAt { get; set; }
    internal bool OnRealTime { get; set; }
    internal bool WaitsForNextFrame { get; set; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
