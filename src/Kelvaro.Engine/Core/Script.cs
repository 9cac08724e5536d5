using System.Collections;

namespace Kelvaro.Engine.Core;

/// <summary>
/// Game behaviour attached to a scene object. The scene calls the hooks at fixed moments; see
/// <see cref="Scene.Step"/> for the order within a frame.
/// </summary>
public abstract class Script : Component
{
    public ScriptState State { get; internal set; } = ScriptState.Added;

    /// <summary>A disabled script gets no first-frame or frame hooks until it is enabled again; its other hooks still run.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Once, when the object is first live in the scene (at load, or when copied or shown).</summary>
    public virtual void OnCreate()
    {
    }

    /// <summary>Each time the object becomes visible, the first time right after creation.</summary>
    public virtual void OnShown()
    {
    }

    /// <summary>Once, before the script's first frame hook.</summary>
    public virtual void OnFirstFrame()
    {
    }

    /// <summary>Every frame while the object is active.</summary>
    public virtual void OnFrame()
    {
    }

    /// <summary>Each time the object stops being visible.</summary>
    public virtual void OnHidden()
    {
    }

    /// <summary>Once, at the end of the frame in which the object was destroyed.</summary>
    public virtual void OnDestroyed()
    {
    }

    /// <summary>When the app goes to the background (true) and comes back (false).</summary>
    public virtual void OnSuspend(bool paused)
    {
    }

    /// <summary>When the app quits.</summary>
    public virtual void OnQuit()
    {
    }

    /// <summary>After a camera has drawn, on scripts attached to that camera's object.</summary>
    public virtual void OnRender(RenderImage source, RenderImage destination)
    {
    }

    /// <summary>Starts a timed routine that lives as long as this script; it pauses while the object is hidden.</summary>
    public Routine StartRoutine(IEnumerator body) => Scene.Routines.Start(this, body);
}
