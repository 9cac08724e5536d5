/*
 * Reaches IAdShowListener.OnShowFailed beside the message, so code can branch on the cause.
 */
namespace Kelvaro.Engine.Ads;

public enum AdShowError
{
    NotInitialized,
    NotReady,
    Internal,
}
