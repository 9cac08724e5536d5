using Kelvaro.Engine.Core;

namespace Kelvaro.Game.Services.Ads;

/// <summary>Asks nothing: the desktop has no permission to track across apps, and the scene does not place it.</summary>
public sealed class AttPermissionRequest : Script
{
}
