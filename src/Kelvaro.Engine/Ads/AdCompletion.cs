namespace Kelvaro.Engine.Ads;

/// <summary>How a shown advert ended.</summary>
public enum AdCompletion
{
    /// <summary>Closed before its end.</summary>
    Skipped,

    /// <summary>Watched to the end.</summary>
    Completed,

    /// <summary>Ended in a way the service cannot tell.</summary>
    Unknown,
}
