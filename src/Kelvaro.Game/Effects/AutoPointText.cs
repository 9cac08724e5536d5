using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Effects;

/// <summary>The text of one second of income; empty while nothing earns per second.</summary>
public sealed class AutoPointText : RandomPointText
{
    protected override string PointString => IdleManager.Instance.TotalAutoPointString;
}
