/*
 * Begin starts a schedule on the match's timeline that, after each interval, draws a release point
 * and starts a separate delivery, so a slow flight does not hold up the next crate. A delivery
 * announces itself, streams the carrier's approach, enters the crate in the drop ledger, and moves
 * its view through three states. Those states are kept per view, so that CatchUp can repeat the
 * latest to a returning client. The play area director supplies the circle, the phase and the test
 * for dry land.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches.Loot;

namespace Flagstrife.Server.Matches.World;

/// <summary>Sends supply crates into the next circle of the play area, and flies their carriers.</summary>
internal sealed class AirDropDirector(MatchState match, PlayAreaDirector area, DropLedger drops)
{
    private const int MaxDraws = 20;

    /// <summary>A pickup id is the view id followed by a draw below this, which picks the loadout.</summary>
    private const int Draws = 100;

    /// <summary>
    /// The last state told of each drop, by view id. A drop has no entry until its carrier appears,
    /// and finished drops keep theirs.
    /// </summary>
    private readonly Dictionary<int, AirDropObjectState> _states = [];

    public void Begin() => match.Time.Run(Schedule());

    /// <summary>The announcements themselves come from the room's cache.</summary>
    public void CatchUp(Recipients returner)
    {
        foreach (var viewId in _states.Keys)
            ShowState(returner, viewId);
    }

    private IEnumerable<float> Schedule()
    {
        while (true)
        {
            yield return (float)TimeSpan.FromMinutes(AirDropRules.IntervalMinutes).TotalSeconds;
            // Checked only when an interval has passed. Ending here is final for the schedule, but
            // deliveries already started run on by themselves.
            if (match.Stage != MatchStage.Playing || area.Phase >= ZoneRules.FirstPhaseWithoutAirDrops)
                yield break;
            match.Time.Run(Deliver(DrawRelease()));
        }
    }

    private Vector3 DrawRelease()
    {
        for (var draw = 1; ; draw++)
        {
            // The offset scales with the circle the area is heading for, not the one it has now.
            // The 20th draw is taken even over water, so the loop always ends.
            var offset = match.Random.InsideCircle * area.Next.Radius;
            var point = (area.Next.Centre + new Vector3(offset.X, 0f, offset.Y)).WithY(AirDropRules.ReleaseHeight);
            if (draw == MaxDraws || area.IsDryLand(point))
                return point;
        }
    }

    private IEnumerable<float> Deliver(Vector3 release)
    {
        var viewId = match.Seat.AllocateViewId();
        // View id 1234 with a draw of 56 gives "123456".
        var pickupId = $"{viewId * Draws + match.Random.Range(0, Draws)}";
        var ground = match.Map.GroundBelow(release);
        match.Tell(
            Recipients.AllCached,
            ViewIds.AirDropManager,
            RpcScript.AirDropManagerNet,
            AirDropManagerCall.Spawn,
            viewId,
            release,
            ground,
            Vector3.UnitY,
            AirDropInstantiationType.Automatic,
            pickupId
        );
        yield return AirDropRules.LaunchDelay;

        var heading = ZoneRules.Heading(match.Random);
        var angles = Quaternion.Look(heading).Angles;
        Enter(viewId, AirDropObjectState.BalloonSpawned);
        foreach (var share in match.Time.Shares(AirDropRules.ApproachSeconds))
        {
            // The carrier flies in a straight line that ends at the release point: at a share of
            // 0.25 it is still three quarters of the approach length short of it.
            match.Seat.Stream(
                viewId,
                new AirDropDataToSend(release - heading * AirDropRules.ApproachLength * (1f - share), angles)
            );
            yield return Timeline.NextStep;
        }

        // From here on each client flies the carrier away by itself.
        drops.AddCrate(pickupId, ground);
        Enter(viewId, AirDropObjectState.BoxSpawned);
        // Time for the onward leg at the approach's speed: a leg half as long as the approach
        // takes half its seconds.
        yield return AirDropRules.ApproachSeconds * AirDropRules.OnwardLength / AirDropRules.ApproachLength;
        Enter(viewId, AirDropObjectState.BalloonDestroyed);
    }

    private void Enter(int viewId, AirDropObjectState state)
    {
        _states[viewId] = state;
        ShowState(Recipients.All, viewId);
    }

    /// <summary>
    /// The state is read from the table, so Enter must have stored one for this view first.
    /// </summary>
    private void ShowState(Recipients to, int viewId) =>
        match.Tell(to, viewId, RpcScript.AirDropObjectNet, AirDropCall.State, _states[viewId]);
}
