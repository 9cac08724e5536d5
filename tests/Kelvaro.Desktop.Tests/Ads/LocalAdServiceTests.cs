/*
 * Drives LocalAdService through a recording listener and a recording stage and compares the lines
 * heard with the expected answers. The answers arrive on the service's own thread, so a test calls
 * WaitUntilIdle before it reads them. Ready has to come before Loaded, and each of them adds one
 * line to Heard, which is what the Skip counts and indexes below rely on. xUnit makes a new
 * instance for each test case, so no answers carry over.
 */
using Kelvaro.Desktop.Ads;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Tests.Ads;

public sealed class LocalAdServiceTests : IDisposable
{
    private const string Unit = "Rewarded_Android";

    private readonly MemoryLog log = new();
    private readonly RecordingListener listener = new();
    private readonly RecordingStage stage = new();
    /// <summary>
    /// Not readonly, because some tests dispose of the default service, which loads without delay
    /// and has adverts, and put one with other settings in its place.
    /// </summary>
    private LocalAdService service;

    public LocalAdServiceTests() => service = new LocalAdService(TimeSpan.Zero, noFill: false, log);

    public void Dispose() => service.Dispose();

    [Fact]
    public void Answers_come_in_order_from_one_thread_that_is_not_the_callers()
    {
        Ready();
        service.Load(Unit, listener);
        service.WaitUntilIdle();

        Assert.Equal(["initialised", $"loaded {Unit}"], listener.Heard);
        // The answers to Initialize and to Load must share a single thread id.
        Assert.Single(listener.Threads.Distinct());
        Assert.NotEqual(Environment.CurrentManagedThreadId, listener.Threads[0]);
    }

    [Theory]
    [InlineData(true, "Completed")]
    [InlineData(false, "Skipped")]
    public void A_loaded_advert_plays_on_the_stage_and_ends_as_the_player_closed_it(bool watchedToTheEnd, string state)
    {
        Ready();
        Loaded();

        service.Show(Unit, listener);
        var (adUnitId, closed) = Assert.Single(stage.Played);
        Assert.Equal(Unit, adUnitId);
        closed(watchedToTheEnd);
        service.WaitUntilIdle();

        // Skips "initialised" and "loaded", the two lines from Ready and Loaded.
        Assert.Equal([$"started {Unit}", $"complete {Unit} {state}"], listener.Heard.Skip(2));
    }

    [Fact]
    public void One_load_serves_one_show()
    {
        Ready();
        Loaded();
        service.Show(Unit, listener);
        // Ends the first show, so that the second one fails for want of a loaded advert and not
        // because one is still playing.
        stage.Played[0].Closed(true);

        service.Show(Unit, listener);
        service.WaitUntilIdle();

        Assert.Single(stage.Played);
        Assert.Equal($"show failed {Unit} NotReady: No advert is loaded.", listener.Heard[^1]);
    }

    [Fact]
    public void A_show_before_the_load_is_over_fails()
    {
        service.Dispose();
        // With ten minutes to load, the advert cannot be ready when Show is called. WaitUntilIdle
        // is expected to return without sitting out that delay, and no "loaded" line may appear.
        service = new LocalAdService(TimeSpan.FromMinutes(10), noFill: false, log);
        Ready();

        service.Load(Unit, listener);
        service.Show(Unit, listener);
        service.WaitUntilIdle();

        Assert.Equal(["initialised", $"show failed {Unit} NotReady: No advert is loaded."], listener.Heard);
        Assert.Empty(stage.Played);
    }

    [Fact]
    public void With_no_fill_every_load_fails()
    {
        service.Dispose();
        service = new LocalAdService(TimeSpan.Zero, noFill: true, log);
        Ready();

        service.Load(Unit, listener);
        service.Show(Unit, listener);
        service.WaitUntilIdle();

        Assert.Equal([$"load failed {Unit} NoFill: No advert is available.", $"show failed {Unit} NotReady: No advert is loaded."], listener.Heard.Skip(1));
    }

    [Fact]
    public void Before_initialisation_loads_and_shows_fail()
    {
        // Sets the stage without calling Ready, so the missing initialisation is the one reason
        // left for the failures.
        service.SetStage(stage);

        service.Load(Unit, listener);
        service.Show(Unit, listener);
        service.WaitUntilIdle();

        Assert.Equal(
            [$"load failed {Unit} NotInitialized: The ad service is not initialised.", $"show failed {Unit} NotInitialized: The ad service is not initialised."],
            listener.Heard);
    }

    [Fact]
    public void Without_a_stage_a_show_fails_and_keeps_the_loaded_advert()
    {
        // Initialises by hand because Ready would set the stage as well.
        service.Initialize("kelvaro", testMode: true, listener);
        service.WaitUntilIdle();
        Loaded();

        service.Show(Unit, listener);
        service.SetStage(stage);
        service.Show(Unit, listener);
        service.WaitUntilIdle();

        // Index 2 follows "initialised" and "loaded". The one advert played afterwards, with no
        // second Load, shows that the failed show did not use it up.
        Assert.Equal($"show failed {Unit} Internal: The game has no place to play adverts.", listener.Heard[2]);
        Assert.Single(stage.Played);
    }

    [Fact]
    public void An_empty_game_id_fails_initialisation()
    {
        service.Initialize("", testMode: true, listener);
        service.WaitUntilIdle();

        Assert.Equal(["initialisation failed InvalidArgument: The game id is empty."], listener.Heard);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_later_answers_still_come()
    {
        Ready();
        // The exception is thrown inside the service's delivery. The Load that follows proves that
        // the delivering thread outlives it.
        service.LoadBanner("Banner", () => { }, _ => throw new InvalidOperationException("broken listener"));
        service.Load(Unit, listener);
        service.WaitUntilIdle();

        Assert.Contains(log.Lines, l => l.StartsWith("An ad callback threw InvalidOperationException: broken listener", StringComparison.Ordinal));
        Assert.Equal($"loaded {Unit}", listener.Heard[^1]);
    }

    /// <summary>
    /// Leaves the service initialised with a stage, and "initialised" as the first line heard.
    /// </summary>
    private void Ready()
    {
        service.SetStage(stage);
        service.Initialize("kelvaro", testMode: true, listener);
        service.WaitUntilIdle();
    }

    /// <summary>
    /// Needs Ready first; before initialisation the load would fail and the tests would start from
    /// the wrong state.
    /// </summary>
    private void Loaded()
    {
        service.Load(Unit, listener);
        service.WaitUntilIdle();
    }
}
