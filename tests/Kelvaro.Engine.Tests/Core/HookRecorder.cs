using System.Collections;
using Kelvaro.Engine.Core;

namespace Kelvaro.Engine.Tests.Core;

/// <summary>A script that writes every hook it gets, as "name:hook", into a log shared by the test.</summary>
internal sealed class HookRecorder : Script
{
    public List<string> Log { get; set; } = [];

    public string Tag { get; set; } = "";

    /// <summary>Run inside the creation hook, after it is logged.</summary>
    public Action<HookRecorder>? WhenCreated { get; set; }

    /// <summary>Run inside the frame hook, after it is logged.</summary>
    public Action<HookRecorder>? EachFrame { get; set; }

    public override void OnCreate()
    {
        Write("create");
        WhenCreated?.Invoke(this);
    }

    public override void OnShown() => Write("shown");

    public override void OnFirstFrame() => Write("first");

    public override void OnFrame()
    {
        Write("frame");
        EachFrame?.Invoke(this);
    }

    public override void OnHidden() => Write("hidden");

    public override void OnDestroyed() => Write("destroyed");

    /// <summary>A routine that logs each time it runs, waiting <paramref name="wait"/> between runs.</summary>
    public IEnumerator Ticks(Func<Wait?> wait)
    {
        while (true)
        {
            Write("tick");
            yield return wait();
        }
    }

    private void Write(string hook) => Log.Add($"{Tag}:{hook}");

    public static HookRecorder AddTo(SceneObject item, string tag, List<string> log) =>
        item.Add(new HookRecorder { Tag = tag, Log = log });
}
