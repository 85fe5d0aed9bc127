/*
 * Checks how long routines and delayed calls live: which event ends each kind, and how they follow
 * the clock. Most checks count ticks in one shared field, raised either by an endless routine that
 * ticks once a second or by a repeated call.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Timing;

public sealed class TimerTests : EngineTest
{
    private readonly Owner _owner;
    private int _ticks;

    public TimerTests() => _owner = new SceneObject("owner").Add<Owner>();

    [Fact]
    public void AGlobalRoutineStepsAtOnceAndFollowsTheTimeScale()
    {
        Clock.Scale = 0.5f;
        var handle = Routine.Run(TickEverySecond());
        Assert.Equal(1, _ticks);
        // At half scale, 2.1 s are 1.05 s of scaled time, enough for one more tick after the
        // immediate one.
        StepSeconds(2.1f);
        Assert.Equal(2, _ticks);
        Routine.Kill(handle);
        StepSeconds(3f);
        Assert.Equal(2, _ticks);
    }

    [Fact]
    public void EachKindOfRoutineEndsWithItsOwnCause()
    {
        var target = _owner.SceneObject;
        int[] handles =
        [
            Routine.Run(TickEverySecond()),
            Routine.RunWhileAlive(target, TickEverySecond()),
            Routine.RunWhileActive(target, TickEverySecond()),
            _owner.StartRoutine(TickEverySecond()),
        ];

        target.SetActive(false);
        // Deactivation ends the owner's own routine at once, while the one bound to an active
        // object ends only when the next frame looks at it.
        Assert.Equal([true, true, true, false], handles.Select(Routine.IsRunning));
        Step();
        Assert.Equal([true, true, false, false], handles.Select(Routine.IsRunning));
        target.DestroyNow();
        Step();
        Assert.Equal([true, false, false, false], handles.Select(Routine.IsRunning));
    }

    [Fact]
    public void StoppingByNameAlsoStopsNestedSteps()
    {
        _owner.StartRoutine(Outer());
        _owner.StopRoutine(nameof(Outer));
        StepSeconds(2f);
        // The one tick came from the nested routine, which ran up to its first wait inside
        // StartRoutine.
        Assert.Equal(1, _ticks);
    }

    [Fact]
    public void DelayedCallsNeverRunAtOnceOutliveDeactivationAndCancelByName()
    {
        _owner.CallRepeating(Tick, 0f, 1f);
        Assert.Equal(0, _ticks);
        _owner.SceneObject.SetActive(false);
        StepSeconds(2.5f);
        // A delay of zero still waits for a frame. The calls then fall at about 0, 1 and 2 s, so
        // 2.5 s hold three.
        Assert.Equal(3, _ticks);
        _owner.CancelCall(nameof(Tick));
        StepSeconds(2f);
        Assert.Equal(3, _ticks);
    }

    private void Tick() => _ticks++;

    private IEnumerator<Wait> Outer()
    {
        yield return Wait.For(TickEverySecond());
    }

    private IEnumerator<Wait> TickEverySecond()
    {
        while (true)
        {
            Tick();
            yield return Wait.Seconds(1f);
        }
    }

    private sealed class Owner : Script;
}
