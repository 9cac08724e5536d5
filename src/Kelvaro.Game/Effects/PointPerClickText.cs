using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Effects;

/// <summary>The text of one tap: what the tap was worth.</summary>
public sealed class PointPerClickText : RandomPointText
{
    protected override string PointString => IdleManager.Instance.PointPerClickString;
}
