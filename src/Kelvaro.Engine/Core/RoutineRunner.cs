using System.Collections;

namespace Kelvaro.Engine.Core;

/// <summary>Resumes timed routines when their wait is over, on scaled or unscaled time.</summary>
public sealed class RoutineRunner
{
    // Sums of frame deltas drift in the last bits; a wait that is due within this margin is due.
    private const double Tolerance = 1e-9;

    private readonly GameTime time;
    private readonly Action<Exception, string> reportFault;
    private readonly List<Routine> routines = [];

    internal RoutineRunner(GameTime time, Action<Exception, string> reportFault)
    {
        this.time = time;
        this.reportFault = reportFault;
    }

    public int Count => routines.Count(r => r.IsRunning);

    internal Routine Start(Script owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        routines.Add(routine);
        Resume(routine);
        return routine;
    }

    internal void StopAll(Script owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    /// <summary>Resumes every routine whose wait is over. Routines started meanwhile wait for the next frame.</summary>
    internal void RunDue()
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (!routine.IsRunning || !IsLive(routine.Owner))
                continue;
            if (routine.WaitsForNextFrame || Now(routine.OnRealTime) + Tolerance >= routine.ResumeAt)
                Resume(routine);
        }
        routines.RemoveAll(r => !r.IsRunning || r.Owner.State == ScriptState.Destroyed);
    }

    private static bool IsLive(Script owner) => owner.State != ScriptState.Destroyed && owner.Owner.ActiveInHierarchy;

    private double Now(bool real) => real ? time.UnscaledTime : time.Time;

    // A routine that throws stops; the others and the frame go on.
    private void Resume(Routine routine)
    {
        try
        {
            Advance(routine);
        }
        catch (Exception e)
        {
            routine.IsRunning = false;
            reportFault(e, $"A routine of {routine.Owner.GetType().Name} on \"{routine.Owner.Owner.Name}\"");
        }
    }

    private void Advance(Routine routine)
    {
        if (!routine.Body.MoveNext())
        {
            routine.IsRunning = false;
            return;
        }
        switch (routine.Body.Current)
        {
            case Wait wait:
                routine.WaitsForNextFrame = false;
                routine.OnRealTime = wait.IsReal;
                routine.ResumeAt = Now(wait.IsReal) + wait.Duration;
                break;
            case null:
                routine.WaitsForNextFrame = true;
                break;
            default:
                throw new InvalidOperationException($"A routine of {routine.Owner.GetType().Name} yielded {routine.Body.Current}; yield a Wait or null.");
        }
    }
}
