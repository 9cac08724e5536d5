using System.Runtime.ExceptionServices;
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Tweening;

namespace Kelvaro.Engine.Tests.Tweening;

/// <summary>A loaded empty scene, stepped in frames of a sixteenth of a second (exact in binary).</summary>
internal sealed class TweenScene
{
    public const double Frame = 0.0625;

    public TweenScene()
    {
        var log = new MemoryLog();
        Scene = new Scene(new SceneServices(
            new ManualClock(new DateTime(2026, 1, 1)), new MemorySaveStore(log), new FakeDevice(), log,
            new RecordingAudio(), new RecordingNotifications(), new RecordingAnalytics()));
        // The scene logs what a script throws and goes on; a test must fail instead.
        Scene.Faulted += ExceptionDispatchInfo.Throw;
        Scene.Load();
    }

    public Scene Scene { get; }

    public TweenEngine Tweens => Scene.Tweens;

    /// <summary>Runs whole frames making up <paramref name="seconds"/>.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
            Scene.Step(Frame);
    }
}
