using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Services.Ads;

/// <summary>
/// Jobs handed to the main loop from other threads (the ad service answers on its own): added from any
/// thread, run in the frame hook in the order they came. The queue is locked for each add and each removal;
/// a job runs outside the lock, so it may add jobs itself, which run in the same frame.
/// </summary>
public sealed class MainThread : Script
{
    public static MainThread wkr = null!;

    private readonly Queue<Action> jobs = new();
    private readonly Lock gate = new();

    public override void OnCreate() => wkr = this;

    public void AddJob(Action newJob)
    {
        lock (gate)
            jobs.Enqueue(newJob);
    }

    public override void OnFrame()
    {
        while (true)
        {
            Action job;
            lock (gate)
            {
                if (!jobs.TryDequeue(out job!))
                    return;
            }
            job();
        }
    }
}
