using System.Collections.Concurrent;
using Kelvaro.Engine.Services;

namespace Kelvaro.Desktop.Ads;

/// <summary>
/// One background thread that runs callbacks in the order they were posted, as an ad network's own thread
/// would. A callback that throws is logged; the thread goes on.
/// </summary>
internal sealed class CallbackThread : IDisposable
{
    private readonly BlockingCollection<Action> queue = [];
    private readonly Thread thread;
    private readonly ILog log;
    private readonly Lock gate = new();
    private bool closed;

    public CallbackThread(string name, ILog log)
    {
        this.log = log;
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>Runs <paramref name="callback"/> on the thread soon; ignored once the thread is closed.</summary>
    public void Post(Action callback)
    {
        lock (gate)
        {
            if (!closed)
                queue.Add(callback);
        }
    }

    /// <summary>Posts <paramref name="callback"/> once <paramref name="delay"/> has passed.</summary>
    public void PostAfter(TimeSpan delay, Action callback)
    {
        if (delay <= TimeSpan.Zero)
            Post(callback);
        else
            _ = Task.Delay(delay).ContinueWith(_ => Post(callback), TaskScheduler.Default);
    }

    /// <summary>Waits until every callback posted so far, and every one they posted in turn, has run.</summary>
    public void WaitUntilIdle()
    {
        while (true)
        {
            using var reached = new ManualResetEventSlim();
            bool nothingBehind = false;
            Post(() =>
            {
                nothingBehind = queue.Count == 0;
                reached.Set();
            });
            if (!reached.Wait(TimeSpan.FromSeconds(30)))
                throw new TimeoutException("The callback thread stopped answering.");
            if (nothingBehind)
                return;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (closed)
                return;
            closed = true;
            queue.CompleteAdding();
        }
        thread.Join();
        queue.Dispose();
    }

    private void Run()
    {
        foreach (var callback in queue.GetConsumingEnumerable())
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                log.Write($"An ad callback threw {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
            }
        }
    }
}
