using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Effects;

/// <summary>Lets a floating label rise and fade out over its lifetime, then removes it.</summary>
public sealed class RisingText : Script
{
    public float riseDistance = 160;
    public double lifetime = 1.2;

    private double age;

    public override void OnFrame()
    {
        double step = Math.Min(Scene.Time.DeltaTime, lifetime - age);
        age += step;
        var placement = Transform.LocalPosition;
        Transform.LocalPosition = placement with { Y = placement.Y + (float)(riseDistance * step / lifetime) };
        if (Owner.Get<Label>() is { } label)
            label.Color = label.Color.WithAlpha((float)(1 - age / lifetime));
        if (age >= lifetime)
            Scene.Destroy(Owner);
    }
}
