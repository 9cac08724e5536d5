/*
 * Screen anchors for IAdService.SetBannerPosition: three along the top, three along the bottom,
 * and the centre.
 */
namespace Kelvaro.Engine.Ads;

public enum BannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
    Center,
}
