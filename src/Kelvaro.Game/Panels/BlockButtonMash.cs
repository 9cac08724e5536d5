using Kelvaro.Engine.Ui;

namespace Kelvaro.Game.Panels;

/// <summary>Lets at most one press through per <see cref="ClickTimeSpanThreshould"/> seconds and drops the others.</summary>
public sealed class BlockButtonMash : PointerTrigger
{
    public const float ClickTimeSpanThreshould = 0.05f;

    private bool _clickable = true;
    private float _timer;

    public override void OnPointerDown()
    {
        if (!_clickable)
            return;
        _clickable = false;
        base.OnPointerDown();
    }

    public override void OnFrame()
    {
        if (_clickable)
            return;
        _timer += (float)Scene.Time.DeltaTime;
        if (_timer > ClickTimeSpanThreshould)
        {
            _clickable = true;
            _timer = 0;
        }
    }
}
