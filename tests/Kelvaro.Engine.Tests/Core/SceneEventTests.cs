/*
 * Pins how SceneEvent and its one-argument form call handlers: in the order bound, with handlers
 * that take no argument run among those that do.
 */
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tests.Core;

public class SceneEventTests
{
    [Fact]
    public void Handlers_run_in_the_order_bound_and_one_bound_while_running_waits_for_the_next_call()
    {
        var sceneEvent = new SceneEvent();
        var log = new List<string>();
        sceneEvent.Bind(() => log.Add("a"));
        sceneEvent.Bind(() =>
        {
            log.Add("b");
            sceneEvent.Bind(() => log.Add("late"));
        });

        sceneEvent.Invoke();
        Assert.Equal(["a", "b"], log);
        log.Clear();
        sceneEvent.Invoke();
        // The second call binds another "late" as well, but runs only the one bound during the
        // first call; the new one would wait for a third.
        Assert.Equal(["a", "b", "late"], log);
    }

    [Fact]
    public void An_event_with_an_argument_passes_it_to_handlers_that_take_it_and_runs_those_that_do_not()
    {
        var sceneEvent = new SceneEvent<bool>();
        var log = new List<string>();
        sceneEvent.Bind(value => log.Add($"got {value}"));
        sceneEvent.Bind(() => log.Add("ran"));

        sceneEvent.Invoke(true);
        sceneEvent.Invoke(false);

        Assert.Equal(["got True", "ran", "got False", "ran"], log);
    }
}
