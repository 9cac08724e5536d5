using Kelvaro.Engine.Ads;
using Kelvaro.Engine.Audio;
using Kelvaro.Engine.Input;
using Kelvaro.Engine.Saving;
using Kelvaro.Engine.Services;
using Kelvaro.Engine.Tweening;

namespace Kelvaro.Engine.Core;

/// <summary>
/// The scene: its objects, its scripts in the order they were added, and the services they use.
/// One frame (<see cref="Step"/>): input events (the pointer's, then the keyboard's and gamepad's focus), first-frame
/// hooks, frame hooks, routines due, tweens, destruction of what was destroyed this frame. The host then draws and runs the render hooks.
/// An exception thrown by a hook, a routine, a tween or a pointer handler is logged and the frame goes on
/// (the routine or tween that threw stops), so one faulty script cannot stop the others, least of all
/// their saving on suspend and quit.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Script> scripts = [];
    private readonly List<SceneObject> pendingDestroy = [];
    private readonly List<Script> pendingCreate = [];
    private readonly Ui.PointerDispatch pointer = new();
    private readonly Action runPointer;
    private readonly Action runFocus;
    private int buildDepth;

    public Scene(SceneServices services)
    {
        Services = services;
        Clock = new GameClock(services.Clock);
        Routines = new RoutineRunner(Time, ReportFault);
        Tweens = new TweenEngine(ReportFault);
        runPointer = () => pointer.Run(this);
        runFocus = () => Focus.Run(this);
    }

    public SceneServices Services { get; }

    /// <summary>The game's local date-time, which never runs backwards; <see cref="Services"/> has the device's own.</summary>
    public GameClock Clock { get; }

    public ISaveStore SaveStore => Services.SaveStore;
    public IDevice Device => Services.Device;
    public ILog Log => Services.Log;
    public IAudioService Audio => Services.Audio;
    public INotificationService Notifications => Services.Notifications;
    public IAnalytics Analytics => Services.Analytics;
    public IAdService Ads => Services.Ads;

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();

    /// <summary>The control the keyboard and the gamepad work.</summary>
    public Ui.UiFocus Focus { get; } = new();

    /// <summary>
    /// How many times its font size every label's text is drawn, as the player chose; the labels' boxes stay as they
    /// are, so a text that no longer fits wraps or shrinks as its label lets it.
    /// </summary>
    public float TextScale { get; set; } = 1;
    public RoutineRunner Routines { get; }
    public TweenEngine Tweens { get; }

    /// <summary>Random numbers for the game; seeded by tests that need a fixed sequence.</summary>
    public Random Random { get; set; } = new();

    public bool IsLoaded { get; private set; }

    /// <summary>Raised with every exception the scene caught and logged; tests turn it back into a failure.</summary>
    public event Action<Exception>? Faulted;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Makes a new object, under <paramref name="parent"/> keeping its local placement, or at the root.</summary>
    public SceneObject Create(string name, Transform? parent = null)
    {
        var created = new SceneObject(this, name);
        roots.Add(created);
        if (parent is not null)
            created.Transform.SetParent(parent, keepWorld: false);
        return created;
    }

    /// <summary>
    /// Copies a template under <paramref name="parent"/>. With <paramref name="keepWorld"/> the copy keeps the
    /// world placement the template gives it; without, it keeps its local placement under the parent. The
    /// copy's creation hooks run at once, its first-frame hooks before its first frame.
    /// </summary>
    public SceneObject Instantiate(Template template, Transform? parent, bool keepWorld = false)
    {
        buildDepth++;
        SceneObject copy;
        try
        {
            copy = Create(template.Name);
            template.Build(copy);
            if (parent is not null)
                copy.Transform.SetParent(parent, keepWorld);
        }
        finally
        {
            buildDepth--;
        }
        if (buildDepth == 0)
            CreatePending();
        return copy;
    }

    /// <summary>Runs every creation hook, in the order the scripts were added, then lets frames run.</summary>
    public void Load()
    {
        if (IsLoaded)
            throw new InvalidOperationException("The scene is already loaded.");
        IsLoaded = true;
        pendingCreate.Clear();
        foreach (var script in scripts.ToArray())
        {
            if (script.State == ScriptState.Added && script.Owner.ActiveInHierarchy)
                CreateScript(script);
        }
    }

    /// <summary>Runs one frame of <paramref name="hostDelta"/> seconds, capped as <see cref="GameTime"/> says.</summary>
    public void Step(double hostDelta)
    {
        if (!IsLoaded)
            Load();
        Time.Advance(hostDelta);
        Clock.AdvanceFrame(hostDelta);
        Guard(runPointer, "Pointer handling");
        Guard(runFocus, "Keyboard focus");

        // Hooks may add scripts, which wait for the next pass; scripts leave the list only after the hooks.
        int count = scripts.Count;
        for (int i = 0; i < count; i++)
        {
            var script = scripts[i];
            if (script.State == ScriptState.Created && script.Enabled && script.Owner.ActiveInHierarchy)
            {
                script.State = ScriptState.Started;
                Guard(script, static s => s.OnFirstFrame(), nameof(Script.OnFirstFrame));
            }
        }
        count = scripts.Count;
        for (int i = 0; i < count; i++)
        {
            var script = scripts[i];
            if (script.State == ScriptState.Started && script.Enabled && script.Owner.ActiveInHierarchy)
                Guard(script, static s => s.OnFrame(), nameof(Script.OnFrame));
        }

        Routines.RunDue();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        DestroyPending();
        SaveStore.Flush();
        Input.EndFrame();
    }

    /// <summary>The app goes to the background (true) or comes back (false).</summary>
    public void Suspend(bool paused)
    {
        foreach (var script in CreatedScripts())
            Guard(script, s => s.OnSuspend(paused), nameof(Script.OnSuspend));
        SaveStore.Flush();
    }

    public void Quit()
    {
        foreach (var script in CreatedScripts())
            Guard(script, static s => s.OnQuit(), nameof(Script.OnQuit));
        SaveStore.Flush();
    }

    /// <summary>Destroys the object and its subtree at the end of this frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (!pendingDestroy.Contains(target))
            pendingDestroy.Add(target);
    }

    // Suspend and quit reach hidden objects too: a shop item on a closed panel must still save.
    private Script[] CreatedScripts() => scripts.Where(s => s.State is ScriptState.Created or ScriptState.Started).ToArray();

    internal void Register(Script script)
    {
        scripts.Add(script);
        if (!IsLoaded || !script.Owner.ActiveInHierarchy)
            return;
        if (buildDepth > 0)
            pendingCreate.Add(script);
        else
            CreateScript(script);
    }

    internal void OnBecameLive(SceneObject top)
    {
        if (!IsLoaded)
            return;
        foreach (var item in top.SelfAndDescendants())
        {
            if (!item.ActiveInHierarchy)
                continue;
            foreach (var component in item.Components.ToArray())
            {
                if (component is not Script script || script.State == ScriptState.Destroyed)
                    continue;
                if (script.State == ScriptState.Added)
                {
                    if (buildDepth > 0)
                        pendingCreate.Add(script);
                    else
                        CreateScript(script);
                }
                else if (buildDepth == 0)
                {
                    Guard(script, static s => s.OnShown(), nameof(Script.OnShown));
                }
            }
        }
    }

    internal void OnBecameHidden(SceneObject top)
    {
        if (!IsLoaded)
            return;
        HideLive(top);
    }

    // Objects below that were switched off themselves were hidden already and heard it then.
    private void HideLive(SceneObject item)
    {
        foreach (var component in item.Components.ToArray())
        {
            if (component is Script { State: ScriptState.Created or ScriptState.Started } script)
                Guard(script, static s => s.OnHidden(), nameof(Script.OnHidden));
        }
        foreach (var child in item.Transform.Children.ToArray())
        {
            if (child.Owner.ActiveSelf)
                HideLive(child.Owner);
        }
    }

    internal void OnReparented(Transform moved)
    {
        if (moved.Parent is null)
        {
            if (!roots.Contains(moved.Owner))
                roots.Add(moved.Owner);
        }
        else
        {
            roots.Remove(moved.Owner);
        }
    }

    private void CreatePending()
    {
        var batch = pendingCreate.Distinct().ToArray();
        pendingCreate.Clear();
        foreach (var script in batch)
        {
            if (script.State == ScriptState.Added && script.Owner.ActiveInHierarchy)
                CreateScript(script);
        }
    }

    private void CreateScript(Script script)
    {
        script.State = ScriptState.Created;
        Guard(script, static s => s.OnCreate(), nameof(Script.OnCreate));
        if (script.State != ScriptState.Destroyed && script.Owner.ActiveInHierarchy)
            Guard(script, static s => s.OnShown(), nameof(Script.OnShown));
    }

    // The hook takes its script, so one static lambda serves every script and a frame makes no delegates.
    private void Guard(Script script, Action<Script> hook, string name)
    {
        try
        {
            hook(script);
        }
        catch (Exception e)
        {
            ReportFault(e, $"{script.GetType().Name}.{name} on \"{script.Owner.Name}\"");
        }
    }

    private void Guard(Action action, string where)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportFault(e, where);
        }
    }

    private void ReportFault(Exception e, string where)
    {
        Log.Write($"{where} threw {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
        Faulted?.Invoke(e);
    }

    private void DestroyPending()
    {
        if (pendingDestroy.Count == 0)
            return;
        var batch = pendingDestroy.ToArray();
        pendingDestroy.Clear();
        foreach (var top in batch)
        {
            if (top.IsDestroyed)
                continue;
            foreach (var item in top.SelfAndDescendants().ToArray())
            {
                item.IsDestroyed = true;
                Tweens.KillOwnedBy(item);
                foreach (var component in item.Components)
                {
                    if (component is not Script script)
                        continue;
                    bool wasCreated = script.State is ScriptState.Created or ScriptState.Started;
                    script.State = ScriptState.Destroyed;
                    Routines.StopAll(script);
                    if (wasCreated)
                        Guard(script, static s => s.OnDestroyed(), nameof(Script.OnDestroyed));
                }
            }
            top.Transform.SetParent(null, keepWorld: false);
            roots.Remove(top);
        }
        scripts.RemoveAll(s => s.State == ScriptState.Destroyed);
    }
}
