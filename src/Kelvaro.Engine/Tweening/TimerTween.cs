namespace Kelvaro.Engine.Tweening;

/// <summary>A tween that changes nothing: it only lets its time pass, for delayed calls.</summary>
internal sealed class TimerTween(TweenEngine engine, double duration) : Tween(engine, duration)
{
    private protected override void Startup()
    {
    }

    private protected override void Render(double loopTime)
    {
    }

    private protected override void RewindValues()
    {
    }
}
