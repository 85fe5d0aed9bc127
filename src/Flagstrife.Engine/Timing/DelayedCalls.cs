/*
 * Holds calls in one list, timed by the scaled game clock, and runs those due when RunDue is
 * called. Cancelling or finishing only marks a call as ended; RunDue drops marked calls after its
 * loop, so a running method may add or cancel others.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Timing;

/// <summary>The delayed and repeating calls of all scripts.</summary>
internal sealed class DelayedCalls : EngineSystem
{
    private readonly List<Call> _calls = [];

    public void Add(Script owner, Action method, float delay, float interval) =>
        _calls.Add(new Call(owner, method, interval) { Due = Clock.PreciseTime + delay });

    public bool IsPending(Script owner, string? name)
    {
        foreach (var call in _calls)
        {
            if (call.Matches(owner, name))
                return true;
        }
        return false;
    }

    public void Cancel(Script owner, string? name)
    {
        foreach (var call in _calls)
            call.Ended |= call.Matches(owner, name);
    }

    public void RunDue()
    {
        // The count is fixed beforehand, so a call added by a running method waits for the next
        // RunDue.
        for (int i = 0, count = _calls.Count; i < count; i++)
        {
            var call = _calls[i];
            call.Ended |= call.Owner.IsDestroyed;
            if (call.Ended || call.Due > Clock.PreciseTime)
                continue;
            call.Ended = call.Interval <= 0f;
            // Missed repeats are not made up: with interval 0.5, due at 10 but run at 10.75, the
            // next is due at 10.75, not 10.5.
            call.Due = Math.Max(call.Due + call.Interval, Clock.PreciseTime);
            var started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
            Log.Guard(call.Method, call.Owner);
            if (FrameProfile.IsOn)
                FrameProfile.End(FrameProfile.Section(call.Method, "delayed"), started);
        }
        _calls.RemoveAll(static call => call.Ended);
    }

    private sealed record Call(Script Owner, Action Method, float Interval)
    {
        public double Due;
        public bool Ended;

        public bool Matches(Script owner, string? name) =>
            !Ended && Owner == owner && (name is null || Method.Method.Name == name);
    }
}
