/*
 * Turns each callback of the three listener interfaces into one line of text through Hear, so
 * tests can compare whole sequences of answers. Callbacks run on the ad service's thread while the
 * test reads on its own, hence the concurrent queues.
 */
using System.Collections.Concurrent;
using Kelvaro.Engine.Ads;

namespace Kelvaro.Desktop.Tests.Ads;

/// <summary>Hears every answer of the ad service as a line, and on which thread it came.</summary>
internal sealed class RecordingListener : IAdInitializationListener, IAdLoadListener, IAdShowListener
{
    private readonly ConcurrentQueue<string> heard = new();
    private readonly ConcurrentQueue<int> threads = new();

    /// <summary>
    /// Copies the queue on each call, so a list already taken does not grow with later answers.
    /// </summary>
    public IReadOnlyList<string> Heard => [.. heard];

    public IReadOnlyList<int> Threads => [.. threads];

    public void OnInitializationComplete() => Hear("initialised");

    public void OnInitializationFailed(AdInitializationError error, string message) => Hear($"initialisation failed {error}: {message}");

    public void OnAdLoaded(string adUnitId) => Hear($"loaded {adUnitId}");

    public void OnAdFailedToLoad(string adUnitId, AdLoadError error, string message) => Hear($"load failed {adUnitId} {error}: {message}");

    public void OnShowFailed(string adUnitId, AdShowError error, string message) => Hear($"show failed {adUnitId} {error}: {message}");

    public void OnShowStarted(string adUnitId) => Hear($"started {adUnitId}");

    public void OnShowClicked(string adUnitId) => Hear($"clicked {adUnitId}");

    public void OnShowComplete(string adUnitId, AdCompletion state) => Hear($"complete {adUnitId} {state}");

    private void Hear(string line)
    {
        // The thread is noted before the line, so a reader who sees a line can also find its
        // thread id.
        threads.Enqueue(Environment.CurrentManagedThreadId);
        heard.Enqueue(line);
    }
}
