/*
 * Runs coroutines for the engine: Start registers a routine and runs its first step at once, then
 * ResumeDue and Resume move it on when its wait is over. Both go through Advance, which steps the
 * iterator until BeginWait finds something to wait for or End marks the routine as ended.
 * _byHandle holds the live routines, while _routines also keeps ended ones until ResumeDue sweeps
 * them, so routines may start or end others while a loop is under way.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Timing;

internal sealed class RoutineScheduler : EngineSystem
{
    private readonly List<RunningRoutine> _routines = [];
    private readonly Dictionary<int, RunningRoutine> _byHandle = [];
    private int _lastHandle;

    public int Start(RunningRoutine routine)
    {
        // Counting up before use makes the first handle 1. A routine whose tie is already broken
        // gets a handle too, but is never registered, so IsRunning is false for it.
        routine.Handle = ++_lastHandle;
        if (routine.TieIsBroken)
            return routine.Handle;
        _byHandle.Add(routine.Handle, routine);
        _routines.Add(routine);
        routine.Owner?.RoutineCount += 1;
        routine.WaitFrame = Clock.Frame;
        Advance(routine);
        return routine.Handle;
    }

    public bool IsRunning(int handle) => _byHandle.ContainsKey(handle);

    public void Kill(int handle)
    {
        if (_byHandle.TryGetValue(handle, out var routine))
            End(routine);
    }

    /// <summary>Kills the routines of an owner (null: the global ones) that bear the name (null: any).</summary>
    public void KillTagged(Script? owner, string? name)
    {
        // End leaves _routines alone, so this enumeration stays valid.
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && (name is null || routine.IsNamed(name)))
                End(routine);
        }
    }

    public void ResumeDue()
    {
        // The count is taken first, so routines started by a step, which have already run their
        // own first step, are not visited in this pass.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            // A wait begun in this frame is not tested again until a later one, so even Seconds(0)
            // costs a frame.
            if (IsAlive(routine) && routine.WaitFrame != Clock.Frame && IsOver(routine))
                Advance(routine);
        }
        _routines.RemoveAll(static routine => routine.Ended);
    }

    public void Resume(WaitKind kind)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            // There is no WaitFrame test here, so a routine can go on at several physics steps
            // within one frame.
            if (routine.Wait.Kind == kind && IsAlive(routine))
                Advance(routine);
        }
    }

    private bool IsAlive(RunningRoutine routine)
    {
        if (routine.TieIsBroken)
            End(routine);
        return !routine.Ended;
    }

    private bool IsOver(RunningRoutine routine) =>
        routine.Wait.Kind switch
        {
            WaitKind.Frames => Clock.Frame >= routine.Due,
            WaitKind.Seconds => Clock.PreciseTime >= routine.Due,
            WaitKind.RealSeconds => Clock.PreciseRealTime >= routine.Due,
            WaitKind.Until => Holds(routine, true),
            WaitKind.While => Holds(routine, false),
            WaitKind.Routine => !IsRunning((int)routine.Wait.Amount),
            _ => false,
        };

    private bool Holds(RunningRoutine routine, bool expected)
    {
        try
        {
            return ((Func<bool>)routine.Wait.Subject!)() == expected;
        }
        catch (Exception exception)
        {
            Fail(routine, exception);
            return false;
        }
    }

    private void Advance(RunningRoutine routine)
    {
        var started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
        var steps = routine.Steps;
        try
        {
            // Nested steps that finish hand over to their caller within the same call, without
            // losing a frame. An exception at any depth ends the whole routine, callers included.
            while (!routine.Ended)
            {
                if (routine.Steps.MoveNext())
                {
                    if (BeginWait(routine, routine.Steps.Current))
                        return;
                }
                else if (routine.Callers is { Count: > 0 })
                    routine.Steps = routine.Callers.Pop();
                else
                    End(routine);
            }
        }
        catch (Exception exception)
        {
            Fail(routine, exception);
        }
        if (FrameProfile.IsOn)
            FrameProfile.End(FrameProfile.Section(steps.GetType(), "routine"), started);
    }

    /// <summary>False when the routine goes straight on.</summary>
    private bool BeginWait(RunningRoutine routine, Wait wait)
    {
        routine.Wait = wait;
        routine.WaitFrame = Clock.Frame;
        switch (wait.Kind)
        {
            case WaitKind.Steps:
                (routine.Callers ??= []).Push(routine.Steps);
                routine.Steps = (IEnumerator<Wait>)wait.Subject!;
                return false;
            case WaitKind.Until or WaitKind.While or WaitKind.Routine:
                return !IsOver(routine);
            case WaitKind.Frames:
                // Frames(3) yielded in frame 10 is due in frame 13.
                routine.Due = Clock.Frame + wait.Amount;
                return true;
            default:
                routine.Due = wait.Amount + (wait.Kind == WaitKind.Seconds ? Clock.PreciseTime : Clock.PreciseRealTime);
                return true;
        }
    }

    private void Fail(RunningRoutine routine, Exception exception)
    {
        Log.Exception(exception, (Component?)routine.Owner ?? routine.Tie?.Transform);
        End(routine);
    }

    private void End(RunningRoutine routine)
    {
        // Guards the owner's count, which must drop once per routine however often it is killed.
        if (routine.Ended)
            return;
        routine.Ended = true;
        routine.Owner?.RoutineCount -= 1;
        _byHandle.Remove(routine.Handle);
    }
}
