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
/// healing area, a gate, a crate, the pit-hole helicopter and two tornadoes.
/// </summary>
public sealed class WorldEventsOnlineScenario : OnlineEventsScenario
{
    private static RestrictedArea Area => RestrictedArea.Instance!;

    protected override void Play()
    {
        var (turret, front) = LandByATurret();
        FightTurret(turret, front);
        Heal();
        OpenGateAndShatter();
        LiftCap();
        RideTornadoes();
    }

    private void FightTurret(Turret turret, Vector3 front)
    {
        Step("The server's turret fires at the player in sight; he wrecks it from beyond its reach");
        PlaceAt(front, 0f);
        var health = Health;
        var splats = new SplatWatch();
        splats.Forget();
        Until(() => Health < health, limit: 10f, Watch);
        Expect(ArrowPointsAt(turret.Transform), "an arrow pointing at the turret that hit");
        // With the turret on the right, its next shot's arrow points right.
        LookAlong(Quaternion.Euler(0f, -90f, 0f) * (turret.Transform.Position - Here).Flat);
        health = Health;
        Until(() => Health < health, limit: 10f, Watch);
        Expect(ArrowPointsAt(turret.Transform), "an arrow pointing at the turret on the right");
        Frames(2);
        splats.Look();
        Expect(splats.Shown == 2, $"one splat at each of the turret's two hits, not {splats.Shown}");
        Frames(2);
        Picture("turret-arrow");
        LookAt(turret.Transform.Position + Vector3.Up * 1.5f);
        Picture("turret");
        var aim = turret.Transform.Position + Vector3.Up;
        var stand =
            BeyondReach(aim)
            ?? throw new InvalidOperationException("No clear shot at the turret from beyond its reach.");
        ArmWithRifle();
        PlaceAt(stand, Quaternion.Look((aim - stand).Flat).Angles.Y);
        LookAt(aim);
        health = Health;
        Hold(Key.MouseRight);
        Seconds(0.5f);
        Hold(Key.MouseLeft);
        Until(
            () => turret.IsWrecked,
            limit: 40f,
            () =>
            {
                KeepRifleFed();
                SteerView(aim - Eye.Position);
                SendBotsAway();
            }
        );
        Release(Key.MouseLeft, Key.MouseRight);
        Expect(turret.lastShooter == Me.playerId.Id, "the wreck to be the gunman's");
        Expect(Health >= health, $"the turret not to reach a gunman beyond it, but he fell from {health} to {Health}");
        Frames(4);
        Picture("turret-blast");

        void Watch()
        {
            splats.Look();
            SendBotsAway();
        }
    }

    /// <summary>Where a player stands outside the turret's sphere with a clear shot at it.</summary>
    private static Vector3? BeyondReach(Vector3 aim)
    {
        const float eyeHeight = 1.6f;
        foreach (
            var distance in (ReadOnlySpan<float>)[WorldEventPlan.TurretRadius + 8f, WorldEventPlan.TurretRadius + 15f]
        )
            for (var step = 0; step < 24; step++)
            {
                var way = Quaternion.Euler(0f, step * 15f, 0f) * Vector3.Forward;
                var feet = Map.GroundBelow(aim + way * distance + Vector3.Up * 60f);
                if ((feet - aim).Length() > WorldEventPlan.TurretRadius + 3f && Map.HasRoomAt(feet))
                    if (Map.IsLineClear(feet + Vector3.Up * eyeHeight, aim + way * 1.5f))
                        return feet;
            }
        return null;
    }

    private void Heal()
    {
        Step("Heal in a healing area");
        var area = Map.HealingAreas[0];
        PlaceAt(area.Centre, 0f);
        var health = Health;
        Expect(health < 100f);
        Until(() => Health >= Math.Min(100f, health + 4f), limit: 5f, SendBotsAway);
        LookAt(area.Centre + Vector3.Right * 4f);
        Picture("healing");
    }

    private void OpenGateAndShatter()
    {
        Step("A gate opens for the player, and a crate shatters for all");
        var gate = Scene.FindAll<GateController>().First();
        PlaceAt(Map.GroundBelow(gate.Transform.Position + gate.Transform.Forward.Flat * 2.5f + Vector3.Up * 5f), 0f);
        Until(() => gate.isGateOpened, limit: 3f, SendBotsAway);
        Seconds(3f);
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
        var lying = cap.Position;
        Until(() => pitHole.IsCapLifted && cap.Position.Y > lying.Y + 20f, limit: 120f, StaySafe);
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
                lastSeen = tornado.Transform.Position;
                StaySafe();
            }
        );
        var crossed = (lastSeen - setOut).Flat.Length();
        Expect(crossed > 30f, $"the tornado to cross the island, not to stay within {crossed:0} m");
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
        if (!Area.AmIInSideNextArea(Here, false) && Clock.Frame % 30 == 0)
            PlaceAt(Map.GroundBelow(Area.nextAreaTransform.Position + Vector3.Up * 300f), 0f);
        SendBotsAway();
    }
}
