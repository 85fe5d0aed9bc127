using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>The map's own events, played offline: each is set going where its own timetable would take minutes.</summary>
public sealed partial class WorldEventsScenario
{
    private void PlayMapEvents()
    {
        Step("Land on the island");
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        var healing = Map.HealingAreas[0];
        DropOn(Map.GroundBelow(healing.Centre + Vector3.Up * 200f));
        KeepBotsAway();
        Heal(healing);
        OpenGate();
        ShatterCrate();
        LiftCap();
        FightTurret();
        RideTornadoes();
    }

    private void Heal(MapCircle area)
    {
        Step("Heal in a healing area");
        PlaceAt(area.Centre, 0f);
        Me.playerHealth.Health = 40f;
        Seconds(5.5f);
        Expect(Me.playerHealth.Health >= 48f);
        LookAt(area.Centre + Vector3.Right * 4f);
        Picture("healing");
    }

    private void OpenGate()
    {
        Step("A gate opens for a player who comes up to it");
        var gate = Scene.FindAll<GateController>().First();
        var through = gate.Transform.Forward.Flat;
        PlaceAt(Map.GroundBelow(gate.Transform.Position + through * 8f + Vector3.Up * 5f), 0f);
        Expect(!gate.isGateOpened);
        LookAt(gate.Transform.Position + Vector3.Up * 1.3f);
        Picture("gate-closed");
        Me.Transform.Position = Map.GroundBelow(gate.Transform.Position + through * 2.5f + Vector3.Up * 5f);
        Until(() => gate.isGateOpened, limit: 2f);
        Seconds(3f);
        PlaceAt(Map.GroundBelow(gate.Transform.Position + through * 8f + Vector3.Up * 5f), 0f);
        LookAt(gate.Transform.Position + Vector3.Up * 1.3f);
        Picture("gate-open");
    }

    private void ShatterCrate()
    {
        Step("A crate shatters when it is hit");
        var crate = Scene.FindAll<DestructibleObject>().First();
        PlaceAt(Map.GroundBelow(crate.Transform.Position + new Vector3(1.2f, 5f, 1.2f)), 0f);
        LookAt(crate.Transform.Position + Vector3.Up * 0.5f);
        Until(() => crate.destroyed, limit: 5f, () => Press(Key.MouseLeft));
        Expect(crate.GetPieces()?.Length > 10);
        Seconds(0.3f);
        Picture("shards");
        Until(() => !crate.Exists(), limit: 12f);
        Expect(Map.Destructibles.Count > 1);
        Step("Another crate shatters when a shot meets it");
        ArmWithRifle();
        var far = Scene.FindAll<DestructibleObject>().First(other => other != crate && !other.destroyed);
        PlaceAt(Map.GroundBelow(far.Transform.Position + new Vector3(9f, 5f, 9f)), 0f);
        LookAt(far.Transform.Position + Vector3.Up * 0.55f);
        Until(() => far.destroyed, limit: 4f, () => Press(Key.MouseLeft));
        Seconds(0.3f);
        Picture("shot-shards");
    }

    private void FightTurret()
    {
        Step("A turret fires at a player in sight, is wrecked and explodes");
        var turret = Scene.FindAll<Turret>().First();
        var front = turret.Transform.Forward.Flat;
        PlaceAt(Map.GroundBelow(turret.Transform.Position + front * 18f + Vector3.Up * 5f), 0f);
        var health = Me.playerHealth.Health;
        Until(() => Me.playerHealth.Health < health, limit: 8f);
        LookAt(turret.Transform.Position + Vector3.Up * 1.2f);
        Picture("turret");
        // Spared while he shoots back, as it fires faster than one man can wreck it.
        Me.playerHealth.canDamagePlayer = false;
        Hold(Key.MouseLeft);
        Until(
            () => turret.IsWrecked,
            limit: 40f,
            () =>
            {
                KeepRifleFed();
                SteerView(turret.Transform.Position + Vector3.Up * 1.2f - Eye.Position);
            }
        );
        Release(Key.MouseLeft);
        Me.playerHealth.canDamagePlayer = true;
        Expect(turret.Health <= 0f && turret.lastShooter == Me.playerId.Id);
        Frames(6);
        Picture("turret-blast");
    }

    private void LiftCap()
    {
        Step("The helicopter lifts a pit hole's cap and puts it back");
        var pitHole = PitHoleEvent.Instance!;
        pitHole.StartPitHoleEvent();
        var cap = pitHole.pitHoleCaps[pitHole.TargetIndex];
        var lying = cap.Position;
        PlaceAt(Map.GroundBelow(lying + new Vector3(30f, 20f, 30f)), 0f);
        Until(() => pitHole.IsCapLifted && cap.Position.Y > lying.Y + 20f, limit: 80f, KeepBotsAway);
        LookAt(cap.Position + Vector3.Up * 6f);
        Picture("cap-lifted");
        Until(() => !pitHole.IsCapLifted, limit: 120f, KeepBotsAway);
        Expect(Vector3.Distance(cap.Position, lying) < 0.01f);
        LookAt(lying);
        Picture("cap-back");
    }

    private void RideTornadoes()
    {
        Step("A tornado crosses the island, throws and hurts the player, then another follows");
        var tornado = TornadoEffect.Instance!;
        tornado.StartTornadoEffect();
        Expect(tornado.IsRunning);
        Seconds(1f);
        var health = Me.playerHealth.Health;
        // Over dry land, and beside it on the higher side.
        bool OverLand(Vector3 place) => Map.GroundBelow(place + Vector3.Up * 300f).Y > GameMap.SeaLevel + 1f;
        Until(() => OverLand(tornado.Transform.Position), limit: 60f, KeepBotsAway);
        var side = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ }.MaxBy(side =>
            Map.GroundBelow(tornado.Transform.Position + side * 60f + Vector3.Up * 300f).Y
        );
        PlaceAt(Map.GroundBelow(tornado.Transform.Position + side * 60f + Vector3.Up * 300f), 0f);
        LookAlong((tornado.Transform.Position - Here).Flat + Vector3.Up * 8f);
        Picture("tornado");
        var ground = Map.GroundBelow(tornado.Transform.Position + side * 8f + Vector3.Up * 300f);
        Me.Transform.Position = ground + Vector3.Up * 0.1f;
        Until(() => Here.Y > ground.Y + 3f, limit: 2f);
        Expect(Me.playerHealth.Health < health);
        Seconds(3f);
        tornado.StopTornadoEffect();
        Expect(!tornado.IsRunning && tornado.EndedCount == 1);
        Until(() => tornado.IsRunning, limit: TornadoTimeline.Pause + 2f, KeepBotsAway);
    }
}
