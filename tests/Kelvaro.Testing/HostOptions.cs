using System.Numerics;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;

namespace Kelvaro.Testing;

/// <summary>How a <see cref="HeadlessHost"/> differs from its defaults.</summary>
public sealed record HostOptions
{
    /// <summary>The save store to start on; a fresh <see cref="MemorySaveStore"/> when null.</summary>
    public ISaveStore? Store { get; init; }

    /// <summary>The clock to start on; one at <see cref="HeadlessHost.DefaultStart"/> when null.</summary>
    public ManualClock? Clock { get; init; }

    /// <summary>The device's language.</summary>
    public bool Japanese { get; init; } = true;

    /// <summary>The device's platform name, as the ad service's set-up reads it.</summary>
    public string Platform { get; init; } = "Test";

    /// <summary>The screen in pixels; the default is the desktop window's.</summary>
    public Vector2 ScreenSize { get; init; } = new(540, 960);

    /// <summary>The seconds of one frame.</summary>
    public double FrameSeconds { get; init; } = HeadlessHost.DefaultFrameSeconds;

    /// <summary>Where the log's lines go besides <see cref="HeadlessHost.Log"/>, such as a test's output.</summary>
    public Action<string>? LogSink { get; init; }

    /// <summary>Puts real services in place of fakes, as <c>services => services with { Notifications = real }</c>; the fake put aside goes unused.</summary>
    public Func<SceneServices, SceneServices>? Services { get; init; }
}
