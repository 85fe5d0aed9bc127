/*
 * Plays the match's tornadoes one after another as a single routine on match time. Begin starts
 * RunTornadoes, which waits, draws a path, then in each step moves Centre, streams it and hurts
 * whoever stands in the funnel. Centre is set only from the draw of a tornado onwards, and both
 * CatchUp and StreamCentre do nothing while it is null. _endsAt has meaning only beside a Centre
 * that is set.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.World;

/// <summary>
/// Runs the match's tornadoes: streams each centre, and hurts whoever the funnel catches. Throwing a caught player is
/// his own client's part, as it moves him.
/// </summary>
internal sealed class TornadoDirector(MatchState match, Vitals vitals)
{
    private const float StreamSeconds = 0.1f;
    private const float SecondsLeftEvery = 1f;

    /// <summary>
    /// By player id, the match time from which he may be hurt again, not the time at which he was
    /// caught.
    /// </summary>
    private readonly Dictionary<int, double> _caughtAt = [];
    private double _endsAt;

    /// <summary>The centre of the tornado under way, or null.</summary>
    public Vector3? Centre { get; private set; }

    public void Begin()
    {
        // The stage is tested at each yielded wait, so the work before that yield has already run
        // when the routine ends.
        if (match.Map.TornadoWaypoints.Count > 0)
            match.Time.Run(RunTornadoes().TakeWhile(_ => match.Stage == MatchStage.Playing));
    }

    public void CatchUp(Recipients returner)
    {
        if (Centre is null)
            return;
        Tell(returner, Procedure.ReceiveStartTornadoEffect);
        StreamCentre(withSecondsLeft: true);
    }

    private IEnumerable<float> RunTornadoes()
    {
        var land = match.Map.SpawnCircle;
        for (var tornado = 0; tornado < TornadoTimeline.Count; tornado++)
        {
            yield return TornadoTimeline.Pause;
            var start = match.Map.GroundBelow(BombingRules.PointWithin(match.Random, land.Centre, land.Radius));
            // A draw that gives no run ends the whole routine, the tornadoes still to come
            // included.
            if (TornadoTimeline.Draw(match.Random, start, match.Map.TornadoWaypoints) is not { } run)
                yield break;
            var began = match.Time.Now;
            _endsAt = began + TornadoTimeline.ShownSeconds(run);
            Centre = start;
            Tell(Recipients.All, Procedure.ReceiveStartTornadoEffect);
            // Negative infinity makes the first step carry the seconds left; after that they go
            // out about once in ten steps.
            for (var lastSecondsLeft = double.NegativeInfinity; match.Time.Now < _endsAt; )
            {
                // Taken from the time elapsed rather than added up step by step, so a late step
                // does not put the funnel behind.
                Centre = TornadoTimeline.PositionAt(run, (float)(match.Time.Now - began));
                var withSecondsLeft = match.Time.Now - lastSecondsLeft >= SecondsLeftEvery;
                if (withSecondsLeft)
                    lastSecondsLeft = match.Time.Now;
                StreamCentre(withSecondsLeft);
                Catch(Centre.Value);
                yield return StreamSeconds;
            }
            Centre = null;
            Tell(Recipients.All, Procedure.ReceiveStopTornadoEffect);
        }
    }

    private void Catch(Vector3 centre)
    {
        foreach (var player in match.Roster.All)
        {
            // A player with no entry counts as free since negative infinity, so his first catch
            // hurts at once.
            if (
                !player.IsAlive
                || !WorldEventPlan.IsCaught(centre, player.Position)
                || match.Time.Now < _caughtAt.GetValueOrDefault(player.Id, double.NegativeInfinity)
            )
                continue;
            _caughtAt[player.Id] = match.Time.Now + WorldEventPlan.TornadoCatchPause;
            Hurt(player);
        }
    }

    private void Hurt(Combatant player) =>
        vitals.HurtByHazard(player, WorldEventPlan.TornadoHurt, MatchNumbers.TornadoSource);

    private void StreamCentre(bool withSecondsLeft)
    {
        if (Centre is not { } centre)
            return;
        if (withSecondsLeft)
            match.Seat.Stream(ViewIds.Tornado, centre, (float)Math.Max(0d, _endsAt - match.Time.Now));
        else
            match.Seat.Stream(ViewIds.Tornado, centre);
    }

    private void Tell(Recipients to, Procedure procedure) =>
        match.Tell(to, ViewIds.Tornado, RpcScript.NetworkView, (byte)procedure);
}
