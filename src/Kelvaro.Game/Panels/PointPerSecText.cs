using Kelvaro.Engine.Core;
using Kelvaro.Engine.Ui;
using Kelvaro.Game.Economy;

namespace Kelvaro.Game.Panels;

/// <summary>
/// Points per second over a moving window: a sample of everything earned since start every half second of
/// frame time, the rate taken between the newest and the oldest of seven samples (about three seconds).
/// </summary>
public sealed class PointPerSecText : Script
{
    private const int Samples = 7;
    private const double SampleSeconds = 0.5;

    private readonly double[,] records = new double[Samples, 2];
    private Label text = null!;
    private double time;
    private readonly AmountText rateText = new();

    public override void OnFirstFrame()
    {
        text = Owner.Require<Label>();
        time = 0;
    }

    public override void OnFrame()
    {
        time += Scene.Time.DeltaTime;
        if (!(time > SampleSeconds))
            return;
        time = 0;

        for (int n = Samples - 2; n >= 0; n--)
        {
            records[n + 1, 0] = records[n, 0];
            records[n + 1, 1] = records[n, 1];
        }
        var idle = IdleManager.Instance;
        records[0, 0] = idle.grandTotalPoint;
        records[0, 1] = (float)Scene.Time.UnscaledTime;

        double rate = (records[0, 0] - records[Samples - 1, 0]) / (records[0, 1] - records[Samples - 1, 1]);
        text.Text = rateText.Of("", rate, idle.IsJapanese ? "/秒" : "/sec");
    }
}
