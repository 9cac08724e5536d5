/*
 * Checks the queue through which other threads hand work to the main thread. QueueScene builds an
 * empty scene with one MainThread in it; AddJob may then be called from any thread, and the jobs
 * run when the scene steps. The tests cover order and completeness under load, jobs that are added
 * while another runs, and that a job waits for a frame and runs once.
 */
using Kelvaro.Engine.Core;
using Kelvaro.Engine.Services;
using Kelvaro.Game.Services.Ads;

namespace Kelvaro.Game.Tests.Services.Ads;

public class MainThreadTests
{
    private const int Producers = 8;
    private const int JobsEach = 5000;

    [Fact]
    public void Jobs_from_many_threads_each_run_once_on_the_main_thread_in_the_order_each_thread_added_them()
    {
        var (scene, queue) = QueueScene();
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Producer, int Job)>();
        int offMain = 0;
        // The gate holds the producers until all have been started, so that they add at the same
        // time.
        using var go = new ManualResetEventSlim();
        var producers = Enumerable.Range(0, Producers).Select(p => new Thread(() =>
        {
            go.Wait();
            for (int j = 0; j < JobsEach; j++)
            {
                // The loop has a single j for all its rounds. Without this copy a job that runs
                // later would record whatever j had become by then.
                int job = j;
                queue.AddJob(() =>
                {
                    if (Environment.CurrentManagedThreadId != mainThread)
                        offMain++;
                    // The list takes no lock, because jobs are expected one at a time on the main
                    // thread.
                    ran.Add((p, job));
                });
            }
        })).ToArray();
        foreach (var producer in producers)
            producer.Start();

        go.Set();
        // Frames run while the producers add; the loop ends when they have all finished, whatever the timing.
        while (producers.Any(p => p.IsAlive))
            scene.Step(0.016);
        foreach (var producer in producers)
            producer.Join();
        // Jobs added after the last frame in the loop are still waiting, and this step runs them.
        scene.Step(0.016);

        Assert.Equal(0, offMain);
        Assert.Equal(Producers * JobsEach, ran.Count);
        // Only the order within one producer is fixed: its jobs must come as 0 to 4999, while
        // those of different producers may mix freely.
        for (int p = 0; p < Producers; p++)
            Assert.Equal(Enumerable.Range(0, JobsEach), ran.Where(r => r.Producer == p).Select(r => r.Job));
    }

    [Fact]
    public void A_job_runs_outside_the_lock_and_what_it_adds_runs_in_the_same_frame()
    {
        var (scene, queue) = QueueScene();
        var ran = new List<string>();
        bool otherThreadGotIn = false;
        queue.AddJob(() =>
        {
            // Another thread can add while this job runs; if the job held the lock it would wait for ever,
            // so the wait is bounded and its result checked.
            var adder = new Thread(() => queue.AddJob(() => ran.Add("added by another thread")));
            adder.Start();
            // The stepping thread waits here inside its own job. The other job is therefore queued
            // before "first" is written, yet can only run after it.
            otherThreadGotIn = adder.Join(TimeSpan.FromSeconds(30));
            ran.Add("first");
        });

        Assert.Empty(ran);
        scene.Step(0.016);

        Assert.True(otherThreadGotIn);
        Assert.Equal(["first", "added by another thread"], ran);
    }

    [Fact]
    public void Jobs_wait_for_the_frame_hook()
    {
        var (scene, queue) = QueueScene();
        int runs = 0;
        queue.AddJob(() => runs++);
        Assert.Equal(0, runs);

        scene.Step(0.016);
        scene.Step(0.016);

        // Two steps but one run: a job leaves the queue once it is taken.
        Assert.Equal(1, runs);
    }

    private static (Scene Scene, MainThread Queue) QueueScene()
    {
        var scene = AdTestSupport.EmptyScene(new MemoryLog(), new RecordingAds());
        var queue = scene.Create("MainThread").Add<MainThread>();
        scene.Load();
        // Loading the scene must make this queue the static one, replacing that of an earlier
        // scene.
        Assert.Same(queue, MainThread.wkr);
        return (scene, queue);
    }
}
