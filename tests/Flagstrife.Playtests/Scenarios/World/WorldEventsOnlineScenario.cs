/*
 * Takes one player through the map's events in a single online match, each stage starting from
 * where the last one left him. Play lands him by a turret, then has him wreck it, open a gate,
 * break a crate, watch a cap being lifted, ride a tornado and heal. Long waits for the server's
 * timetable use StaySafe, which keeps him within the next circle as well as clear of bots; shorter
 * ones use SendBotsAway alone. His health carries over between stages, and healing needs it to be
 * below 100.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>
/// The map's own events in a battle royale on the embedded server, which runs them on its own timetable: a turret, a
/// gate, a crate, the pit-hole helicopter, two tornadoes and a healing area.
/// </summary>
public sealed class WorldEventsOnlineScenario : OnlineEventsScenario
{
    private static RestrictedArea Area => RestrictedArea.Instance!;

    protected override void Play()
    {
        var (turret, front) = LandByATurret();
        FightTurret(turret, front);
        OpenGateAndShatter();
        LiftCap();
        RideTornadoes();
        // The tornadoes have hurt him, and nothing else has: a turret's shot kills.
        Heal();
    }

    private void FightTurret(Turret turret, Vector3 front)
    {
        Step("The server's turret is wrecked by a player beyond its reach, and never reaches him");
        var aim = turret.Transform.Position + Vector3.Up;
        PlaceAt(front, Quaternion.Look((aim - front).Flat).Angles.Y);
        LookAt(aim);
        Picture("turret");
        // Health is read before the shooting starts, so that any loss during the fight shows up in
        // the check below.
        var health = Health;
        WreckFromAfar(turret, SendBotsAway);
        Expect(turret.lastShooter == Me.playerId.Id, "the wreck to be the gunman's");
        Expect(Health >= health, $"the turret not to reach a gunman beyond it, but he fell from {health} to {Health}");
        Frames(4);
        Picture("turret-blast");
    }

    private void Heal()
    {
        Step("Heal in a healing area");
        var area = Map.HealingAreas[0];
        PlaceAt(area.Centre, 0f);
        var health = Health;
        Expect(health < 100f);
        // The goal is capped at full health: from 60 he must reach 64, but from 98 only 100.
        Until(() => Health >= Math.Min(100f, health + 4f), limit: 5f, SendBotsAway);
        LookAt(area.Centre + Vector3.Right * 4f);
        Picture("healing");
    }

    private void OpenGateAndShatter()
    {
        Step("A gate opens for the player, and a crate shatters for all");
        var gate = Scene.FindAll<GateController>().First();
        // The search for ground starts 5 m up, and he ends 2.5 m in front of the gate, close
        // enough for it to open.
        PlaceAt(Map.GroundBelow(gate.Transform.Position + gate.Transform.Forward.Flat * 2.5f + Vector3.Up * 5f), 0f);
        Until(() => gate.isGateOpened, limit: 3f, SendBotsAway);
        Seconds(3f);
        // He steps back to 8 m once the gate has had time to move, so that the whole of it is in
        // the picture.
        PlaceAt(Map.GroundBelow(gate.Transform.Position + gate.Transform.Forward.Flat * 8f + Vector3.Up * 5f), 0f);
        LookAt(gate.Transform.Position + Vector3.Up * 1.3f);
        Picture("gate-open");
        var crate = Scene.FindAll<DestructibleObject>().First();
        PlaceAt(Map.GroundBelow(crate.Transform.Position + new Vector3(1.2f, 5f, 1.2f)), 0f);
        LookAt(crate.Transform.Position + Vector3.Up * 0.5f);
        Until(
            () => crate.destroyed,
            limit: 5f,
            () =>
            {
                SendBotsAway();
                // The blow is repeated at each step until the crate breaks, with his view already
                // turned to it.
                Press(Key.MouseLeft);
            }
        );
        Seconds(0.3f);
        Picture("shards");
    }

    private void LiftCap()
    {
        Step("The server's helicopter lifts a pit hole's cap and puts it back");
        var pitHole = PitHoleEvent.Instance!;
        Until(() => pitHole.TargetIndex >= 0, limit: 240f, StaySafe);
        var cap = pitHole.pitHoleCaps[pitHole.TargetIndex];
        // The resting place is noted before the lift: the cap must rise more than 20 m above it,
        // and later come back to within 1 cm of it.
        var lying = cap.Position;
        Until(() => pitHole.IsCapLifted && cap.Position.Y > lying.Y + 20f, limit: 120f, StaySafe);
        // StaySafe may have moved him during the wait, so he is placed only now, about 42 m from
        // the pit hole on the level.
        PlaceAt(Map.GroundBelow(lying + new Vector3(30f, 50f, 30f)), 0f);
        LookAt(cap.Position + Vector3.Up * 6f);
        Picture("cap-lifted");
        Until(() => !pitHole.IsCapLifted, limit: 120f, StaySafe);
        Expect(Vector3.Distance(cap.Position, lying) < 0.01f);
        LookAt(lying);
        Picture("cap-back");
    }

    private void RideTornadoes()
    {
        Step("A tornado throws and hurts the player, and another follows it");
        var tornado = TornadoEffect.Instance!;
        Until(() => tornado.IsRunning, limit: 300f, StaySafe);
        Seconds(1f);
        var health = Health;
        var setOut = tornado.Transform.Position;
        var ground = Map.GroundBelow(tornado.Transform.Position + new Vector3(8f, 300f, 0f));
        // He is set down 8 m to the side of the tornado's centre. The two waits that follow have
        // no StaySafe, which could carry him out of it before it throws and hurts him.
        Me.Transform.Position = ground + Vector3.Up * 0.1f;
        Until(() => Here.Y > ground.Y + 3f, limit: 2f);
        Until(() => Health < health, limit: 3f);
        Seconds(2f);
        LookAlong((tornado.Transform.Position - Here).Flat + Vector3.Up * 8f);
        Picture("tornado");
        var lastSeen = setOut;
        Until(
            () => !tornado.IsRunning,
            limit: 260f,
            () =>
            {
                // The position is noted while the tornado runs, so the distance does not depend on
                // where it is after it stops.
                lastSeen = tornado.Transform.Position;
                StaySafe();
            }
        );
        // This is the straight line from start to end, not the length of the path: a tornado that
        // circled back would score low.
        var crossed = (lastSeen - setOut).Flat.Length();
        Expect(crossed > 30f, $"the tornado to cross the island, not to stay within {crossed:0} m");
        // The next one must start within the timetable's pause, with 5 s to spare.
        Until(() => tornado.IsRunning, limit: TornadoTimeline.Pause + 5f, StaySafe);
        Seconds(1f);
        // Just outside its reach, where its funnel stands in view.
        var outside = TornadoTimeline.Radius + 30f;
        PlaceAt(Map.GroundBelow(tornado.Transform.Position + new Vector3(outside, 300f, 0f)), 0f);
        LookAlong((tornado.Transform.Position - Here).Flat + Vector3.Up * 8f);
        Picture("next-tornado");
    }

    /// <summary>Within the next circle, and with no bot near.</summary>
    private void StaySafe()
    {
        // The circle is checked on every 30th frame, and he is moved to the middle of the next one
        // if he is outside it.
        if (!Area.AmIInSideNextArea(Here, false) && Clock.Frame % 30 == 0)
            PlaceAt(Map.GroundBelow(Area.nextAreaTransform.Position + Vector3.Up * 300f), 0f);
        // Bots come last, since their distance is measured from where he now stands.
        SendBotsAway();
    }
}
