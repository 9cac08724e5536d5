/*
 * Reaches IAdLoadListener.OnAdFailedToLoad beside the message, so code can branch on the cause.
 */
namespace Kelvaro.Engine.Ads;

public enum AdLoadError
{
    NotInitialized,
    NoFill,
}
