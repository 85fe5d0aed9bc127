/*
 * After an armed wait, each event picks a cap, plots a course to it, and then samples the timeline
 * by elapsed time until the run is over. Position and countdown are streamed at every sample,
 * while a state is sent as a call only when it changes. The target, course and latest moment are
 * kept in fields, from which CatchUp rebuilds a running event for a returning client.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Server.Matches.World;

/// <summary>Flies the pit-hole helicopter: to the pit hole nearest the play area's centre, lifts its cap, puts it back.</summary>
internal sealed class PitHoleDirector(MatchState match, PlayAreaDirector area)
{
    private const float StreamSeconds = 0.1f;

    /// <summary>
    /// Index of the chosen hole in the map's list; -1 while no event is running, which is what
    /// CatchUp tests.
    /// </summary>
    private int _target = -1;
    private PitHoleMoment _moment;
    private PitHoleCourse _course;

    public void Begin()
    {
        // Without a pit hole there would be no cap to choose as a target.
        if (match.Map.PitHoles.Count > 0)
            match.Time.Run(RunEvents().TakeWhile(_ => match.Stage == MatchStage.Playing));
    }

    public void CatchUp(Recipients returner)
    {
        if (_target < 0)
            return;
        Tell(returner, Procedure.ReceiveStartPitHoleEvent, _target);
        if (_moment.State != PitHoleEventState.EventCompleted)
            Tell(returner, Procedure.ReceivePitHoleEventState, (int)_moment.State);
    }

    private IEnumerable<float> RunEvents()
    {
        var caps = match.Map.PitHoles.Select(hole => hole.Cap).ToArray();
        yield return PitHoleTimeline.ArmedWait;
        while (true)
        {
            // Chosen afresh for each event, from the circle the area is heading for at that
            // moment.
            _target = PitHoleTimeline.TargetOf(caps, area.Next.Centre);
            var cap = caps[_target];
            _course = PitHoleTimeline.CourseTo(cap, area.Next.Centre, cap.Y + WorldEventPlan.PitHoleFlightHeight);
            _moment = PitHoleTimeline.At(_course, 0f);
            Tell(Recipients.All, Procedure.ReceiveStartPitHoleEvent, _target);
            var began = match.Time.Now;
            // Elapsed time is read from the match clock instead of adding up the waits, so a late
            // step does not make the flight lag behind its timeline.
            for (var seconds = 0f; seconds < PitHoleTimeline.RunSeconds; seconds = (float)(match.Time.Now - began))
            {
                var moment = PitHoleTimeline.At(_course, seconds);
                // The first pass is at 0 seconds, like the moment stored above, so calls go out
                // only for later changes.
                if (moment.State != _moment.State)
                    Tell(Recipients.All, Procedure.ReceivePitHoleEventState, (int)moment.State);
                _moment = moment;
                match.Seat.Stream(
                    ViewIds.PitHole,
                    moment.Position,
                    Quaternion.Look(_course.Forward),
                    moment.CountdownLeft
                );
                yield return StreamSeconds;
            }
            // Cleared together before the stop is told, so a client returning during the wait is
            // sent no event.
            _moment = default;
            _target = -1;
            Tell(Recipients.All, Procedure.ReceiveStopPitHoleEvent);
            yield return PitHoleTimeline.ArmedWait;
        }
    }

    private void Tell(Recipients to, Procedure procedure, params ReadOnlySpan<object?> arguments) =>
        match.Tell(to, ViewIds.PitHole, RpcScript.NetworkView, (byte)procedure, arguments);
}
