/*
 * Builds a small scene on fakes, so that tests can drive the game's sound code without the shop or
 * the rest of the main scene. The constructor creates the two toggles, passes them to
 * SoundSetup.Build and loads the scene last. Tests then step frames and read the results from
 * Audio and Manager.
 */
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Scenes;
using Kelvaro.Game.Services;

namespace Kelvaro.Game.Tests.Sound;

/// <summary>A scene holding only the sound objects and the two settings toggles, with the game's fakes.</summary>
internal sealed class SoundScene
{
    public SoundScene(ISaveStore? store = null)
    {
        Log = new MemoryLog();
        // The fallback store is given Log, so Log has to be set first.
        Store = store ?? new MemorySaveStore(Log);
        Scene = TestGame.HeadlessScene(new SceneServices(
            new ManualClock(TestGame.DefaultStart), Store, new FakeDevice(), Log, Audio, new RecordingNotifications(), new RecordingAnalytics(), new RecordingAds()));
        SeToggle = Scene.Create("SE Toggle").Add<Toggle>();
        BgmToggle = Scene.Create("BGM Toggle").Add<Toggle>();
        Sets = SoundSetup.Build(Scene, SeToggle, BgmToggle);
        Scene.Load();
    }

    public Scene Scene { get; }
    public MemoryLog Log { get; }
    public ISaveStore Store { get; }
    public RecordingAudio Audio { get; } = new();
    public Toggle SeToggle { get; }
    public Toggle BgmToggle { get; }
    public SoundSets Sets { get; }

    public AudioManager Manager => Sets.audioManager;

    public int SoundObjects => Manager.seParent.ChildCount;

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
            Scene.Step(TestGame.FrameSeconds);
    }

    /// <summary>
    /// Rounds to the nearest whole frame: at 0.0625 s a frame, 1.1 s is 17.6 frames and runs 18.
    /// </summary>
    public void Advance(double seconds) => RunFrames((int)Math.Round(seconds / TestGame.FrameSeconds));

    public int TimesPlayed(AudioClip clip) => Audio.Played.Count(p => p.Clip == clip);
}
