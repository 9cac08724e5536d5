/*
 * Says why the ad service failed to start; a bad argument is the one case.
 */
namespace Kelvaro.Engine.Ads;

public enum AdInitializationError
{
    InvalidArgument,
}
