/*
 * One routine on the match's timeline alternates between a pause and a zone. While a zone is open
 * its centre is kept, both to aim the bombs and to show the zone to clients that return. Each bomb
 * is announced at once and explodes through a separate timer, so bombs can overlap and one may
 * land after its zone has closed.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Matches.Combat;

namespace Flagstrife.Server.Matches.World;

/// <summary>Chooses the bombing zones and their bombs, and kills whoever a bomb lands on and wrecks what it hits.</summary>
internal sealed class BombingDirector(MatchState match, Vitals vitals)
{
    private const float ZoneRadius = BombingRules.Scale * ZoneRules.RadiusPerScale;
    private const float ZoneSeconds = BombingRules.ShowTime + BombingRules.ExtraShowTime;

    /// <summary>From a bomb's whistle to its blast.</summary>
    private const float FallSeconds = 0.8f;
    private const float BlastRadius = 5f;

    private Vector3? _zone;

    /// <summary>
    /// TakeWhile tests the stage on each wait the routine yields, so the code up to the next yield
    /// still runs before it stops.
    /// </summary>
    public void Begin() => match.Time.Run(RunZones().TakeWhile(_ => match.Stage == MatchStage.Playing));

    public void CatchUp(Recipients returner)
    {
        if (_zone is { } centre)
            Tell(returner, BombingCall.StartZone, centre);
    }

    private IEnumerable<float> RunZones()
    {
        var (land, random) = (match.Map.SpawnCircle, match.Random);
        for (var pause = BombingRules.StartWait; ; pause = BombingRules.Interval)
        {
            yield return pause;
            // Narrowing the circle by the zone's radius keeps the whole zone on the land: with a
            // land radius of 500 and a zone of 100, the centre lies at most 400 out.
            var centre = BombingRules.PointWithin(random, land.Centre, land.Radius - ZoneRadius);
            var end = match.Time.Now + ZoneSeconds;
            _zone = centre;
            Tell(Recipients.All, BombingCall.StartZone, centre);
            // The zone shows before it is dangerous. If it lasted 60 seconds with 40 of bombing,
            // the first bomb would be announced after 20.
            yield return ZoneSeconds - BombingRules.BombingTime;
            // The end is fixed when the zone opens, so the delays between extra bombs use up
            // bombing time. A round begun before the end is finished.
            while (match.Time.Now < end)
            {
                DropBomb(centre);
                for (var extra = 0; extra < BombingRules.ExtraBombs; extra++)
                {
                    if (!random.Roll(BombingRules.ExtraBombChance))
                        continue;
                    yield return BombingRules.ExtraBombDelay;
                    DropBomb(centre);
                }
                yield return 1f;
            }
            _zone = null;
        }
    }

    private void DropBomb(Vector3 centre)
    {
        var point = BombingRules.PointWithin(match.Random, centre, ZoneRadius);
        Tell(Recipients.All, BombingCall.Bomb, point);
        // Clients get the drawn point, while the blast is centred on the ground beneath it, looked
        // up when the bomb lands.
        match.Time.After(FallSeconds, () => Explode(match.Map.GroundBelow(point)));
    }

    private void Explode(Vector3 ground)
    {
        // The distance is measured in three dimensions, so height above the ground counts. The
        // damage is the player's own full health.
        foreach (
            var player in match.Roster.All.Where(player => Vector3.Distance(player.Position, ground) <= BlastRadius)
        )
            vitals.HurtByHazard(player, player.MaxHealth, MatchNumbers.BombSource);
        match.OnBombed(ground, BlastRadius);
    }

    private void Tell(Recipients to, byte method, Vector3 point) =>
        match.Tell(to, ViewIds.BombingZone, RpcScript.BombingZoneNet, method, point);
}
