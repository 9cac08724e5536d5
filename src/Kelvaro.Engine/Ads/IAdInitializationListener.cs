/*
 * Hears how IAdService.Initialize ended, on whatever thread the service chooses.
 */
namespace Kelvaro.Engine.Ads;

public interface IAdInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdInitializationError error, string message);
}
