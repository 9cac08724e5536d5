using Kelvaro.Engine.Ads;

namespace Kelvaro.Desktop.Tests.Ads;

/// <summary>A stage that keeps the adverts it was asked to play, so a test can close them.</summary>
internal sealed class RecordingStage : IAdStage
{
    public List<(string AdUnitId, Action<bool> Closed)> Played { get; } = [];

    public void Play(string adUnitId, Action<bool> closed) => Played.Add((adUnitId, closed));
}
