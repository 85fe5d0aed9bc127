using System.Runtime.CompilerServices;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>
/// The map's own events, played offline. The match's own timetable brings the pit-hole helicopter and the tornadoes;
/// the waits for them run on longer frames, so that their minutes pass sooner.
/// </summary>
public sealed partial class WorldEventsScenario
{
    /// <summary>The frame rate of a wait for the timetable: six times the game seconds of a frame at 60.</summary>
    private const int ScheduleFrameRate = 10;

    private void PlayMapEvents()
    {
        Step("Land on the island");
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        Board();
        MeetVehiclesInPlay();
        var healing = Map.HealingAreas[0];
        DropOn(Map.GroundBelow(healing.Centre + Vector3.Up * 200f));
        KeepBotsAway();
        LookAtWrecks();
        Heal(healing);
        OpenGate();
        ShatterCrate();
        LiftCap();
        FightTurret();
        RideTornadoes();
    }

    /// <summary>
    /// The game plays with the vehicle table that its server serves, whose worst draw still leaves every place a vehicle
    /// near; and once the match's vehicle list has been applied, every car stands.
    /// </summary>
    private void MeetVehiclesInPlay()
    {
        Step("Whoever lands at a named place finds a vehicle in play a short walk away");
        var rows = VehicleManager.mapWiseVehicleQuantity.GetValueOrDefault(GameModes.MapId(MapCatalogue.Iceland)) ?? [];
        Expect(rows.SequenceEqual(ServedRows()), "the game plays with the vehicle table that its server serves");
        var inPlay = Scene.FindAll<VehicleHub>().Where(vehicle => !vehicle.vehicalDubeluChe).ToList();
        Expect(inPlay.Count(vehicle => vehicle.GetType() == typeof(RccCar)) == 30);
        foreach (var place in Map.Places)
        {
            var nearest = inPlay.Min(vehicle => (vehicle.Transform.Position - place.Centre).Flat.Length());
            var worst = NearestInWorstDraw(rows, place.Centre);
            Expect(worst < 150f, $"a vehicle in play {nearest:0} m from {place.Name}, {worst:0} m in the worst draw");
        }
    }

    private static IReadOnlyList<VehicleQuantity> ServedRows()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "remote-settings.yaml");
        var settings = Catalogue.Parse<Dictionary<string, string>>(File.ReadAllText(file), file);
        return VehicleSpawnList
                .ParseTable(settings.GetValueOrDefault("dynamicVehicles"))
                ?[GameModes.MapId(MapCatalogue.Iceland)]
            ?? [];
    }

    /// <summary>
    /// The nearest vehicle sure to play, when each kind's draw leaves out those nearest the spot; a kind that the
    /// table does not draw stays as placed.
    /// </summary>
    private float NearestInWorstDraw(IReadOnlyList<VehicleQuantity> rows, Vector3 spot) =>
        Map
            .Vehicles.GroupBy(vehicle => vehicle.Kind)
            .Select(kind =>
            {
                var distances = kind.Select(vehicle => (vehicle.Position - spot).Flat.Length()).ToList();
                var row = rows.FirstOrDefault(row => row.vT.ToString() == kind.Key.ToString());
                var drawn = Math.Min(row.n, row.t);
                if (drawn <= 0)
                    return distances.Min();
                var slots = Enumerable
                    .Range(0, row.t)
                    .Select(index => index < distances.Count ? distances[index] : float.PositiveInfinity)
                    .Order()
                    .ToList();
                return slots[row.t - drawn];
            })
            .Min();

    /// <summary>The lorries that stand about are burnt out, beside the turret that guards the airfield.</summary>
    private void LookAtWrecks()
    {
        Step("Lorries that nobody drives look wrecked, and a turret does not look like a tank");
        foreach (var name in (string[])["Tanker", "Tipper", "Army truck"])
        {
            var wreck = Map.Placements.First(placement => placement.Blueprint.Name == name);
            var side = wreck.Locate(new Vector3(-2f, 0f, 8f));
            PlaceAt(Map.GroundBelow(side + Vector3.Up * 20f), 0f);
            LookAt(wreck.Position + Vector3.Up * 1.2f);
            Picture($"wreck-{name.Replace(' ', '-').ToLowerInvariant()}");
        }
        var turret = Scene.FindAll<Turret>().First();
        Me.playerHealth.canDamagePlayer = false;
        PlaceAt(Map.GroundBelow(turret.Transform.Position + turret.Transform.Right * 6f + Vector3.Up * 5f), 0f);
        LookAt(turret.Transform.Position + Vector3.Up * 1.4f);
        Picture("turret-close");
        Me.playerHealth.canDamagePlayer = true;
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
        // Off the gun's side in the open, so that it must swing round to him: all the warning that it gives.
        var muzzle = turret.VFX.muzzle;
        var (side, place) = Enumerable
            .Range(0, 24)
            .Select(step => 90f + step * 15f)
            .Select(turn =>
                (
                    Turn: turn,
                    Feet: Map.GroundBelow(
                        turret.Transform.Position
                            + Quaternion.Euler(0f, turn, 0f) * muzzle.Forward.Flat.Normalized * 18f
                            + Vector3.Up * 5f
                    )
                )
            )
            .First(at => Map.HasRoomAt(at.Feet) && Map.IsLineClear(muzzle.Position, at.Feet + Vector3.Up * 1.2f));
        // Spared, as one shot of it kills: here it is its firing that is watched.
        Me.playerHealth.canDamagePlayer = false;
        // Watched from before he comes, since the gun swings as he is put down.
        var (since, placed, turned, lastYaw) = (turret.tempT, Clock.Time, 0f, GunYaw(turret));
        PlaceAt(place, 0f);
        Until(
            () =>
            {
                KeepBotsAway();
                var fired = turret.tempT < since && turret.targeting.target == Me.Transform;
                since = turret.tempT;
                turned += MathF.Abs(Maths.DeltaAngle(lastYaw, GunYaw(turret)));
                lastYaw = GunYaw(turret);
                return fired;
            },
            limit: 8f
        );
        Step(
            $"The gun swung {turned:0}° to him, {side:0}° off, in the {Clock.Time - placed:0.00} s before its first shot"
        );
        Expect(turned > 45f, "the gun to swing round to him before it fires");
        LookAt(turret.Transform.Position + Vector3.Up * 1.2f);
        Picture("turret");
        // The hits of a long fight before this one, taken as any hit on it is.
        turret.TakeDamage(
            new VehicleDamage { damage = (int)WorldEventPlan.TurretHealth - 1000, shooterId = Me.playerId.Id }
        );
        Expect(turret.Health <= 1000f, $"the fight's hits to be taken, not {turret.Health} left");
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

    /// <summary>The way a turret's gun points about the up axis, in degrees.</summary>
    private static float GunYaw(Turret turret) => Quaternion.Look(turret.VFX.muzzle.Forward.Flat).Angles.Y;

    private void LiftCap()
    {
        Step("The match's helicopter lifts a pit hole's cap and puts it back");
        var pitHole = PitHoleEvent.Instance!;
        AwaitSchedule(() => pitHole.TargetIndex >= 0, PitHoleTimeline.ArmedWait + 200f);
        var cap = pitHole.pitHoleCaps[pitHole.TargetIndex];
        var lying = cap.Position;
        PlaceAt(Map.GroundBelow(lying + new Vector3(30f, 20f, 30f)), 0f);
        Until(() => pitHole.IsCapLifted && cap.Position.Y > lying.Y + 20f, limit: 80f, KeepBotsAway);
        LookAt(cap.Position + Vector3.Up * 6f);
        Picture("cap-lifted");
        AwaitSchedule(() => !pitHole.IsCapLifted, PitHoleTimeline.CapInAir + 60f);
        Expect(Vector3.Distance(cap.Position, lying) < 0.01f);
        LookAt(lying);
        Picture("cap-back");
    }

    private void RideTornadoes()
    {
        Step("A tornado crosses the island, throws and hurts the player, then another follows");
        var tornado = TornadoEffect.Instance!;
        AwaitSchedule(() => tornado.IsRunning, WorldEventPlan.TornadoesStart + TornadoTimeline.Pause + 30f);
        Seconds(1f);
        var health = Me.playerHealth.Health;
        // Over dry land, with dry land beside it, where the player can stand and watch.
        var side = Vector3.Zero;
        Until(
            () => OverLand(tornado.Transform.Position) && LandBeside(tornado.Transform.Position, out side),
            limit: 90f,
            StaySafe
        );
        PlaceAt(Map.GroundBelow(tornado.Transform.Position + side * 60f + Vector3.Up * 300f), 0f);
        LookAlong((tornado.Transform.Position - Here).Flat + Vector3.Up * 8f);
        Picture("tornado");
        var ground = Map.GroundBelow(tornado.Transform.Position + side * 8f + Vector3.Up * 300f);
        Me.Transform.Position = ground + Vector3.Up * 0.1f;
        Until(() => Here.Y > ground.Y + 3f, limit: 2f);
        Expect(Me.playerHealth.Health < health);
        Seconds(3f);
        var setOut = tornado.Transform.Position;
        var lastSeen = setOut;
        AwaitSchedule(
            () => !tornado.IsRunning,
            TornadoTimeline.MostSeconds + 5f,
            () =>
            {
                lastSeen = tornado.Transform.Position;
                StaySafe();
            }
        );
        Expect(tornado.EndedCount == 1);
        var crossed = (lastSeen - setOut).Flat.Length();
        Expect(crossed > 30f, $"the tornado to cross the island, not to stay within {crossed:0} m");
        AwaitSchedule(() => tornado.IsRunning, TornadoTimeline.Pause + 5f);
        Seconds(1f);
        // On dry land just outside its reach, where its funnel stands in view.
        var funnel = tornado.tornado.Position + Vector3.Up * 15f;
        var outside = DryLand(
            funnel,
            feet =>
                (feet - funnel).Flat.Length() > TornadoTimeline.Radius + 10f
                && Map.IsLineClear(feet + Vector3.Up * 1.6f, funnel)
        );
        PlaceAt(outside ?? throw new InvalidOperationException("No dry land in sight of the tornado."), 0f);
        LookAlong((tornado.Transform.Position - Here).Flat + Vector3.Up * 8f);
        Picture("next-tornado");
    }

    private static bool OverLand(Vector3 place) => Map.GroundBelow(place + Vector3.Up * 300f).Y > GameMap.SeaLevel + 1f;

    /// <summary>A way from the point along which the ground is dry both 8 m and 60 m off.</summary>
    private static bool LandBeside(Vector3 centre, out Vector3 side)
    {
        for (var step = 0; step < 16; step++)
        {
            side = Quaternion.Euler(0f, step * 22.5f, 0f) * Vector3.Forward;
            var far = Map.GroundBelow(centre + side * 60f + Vector3.Up * 300f);
            if (OverLand(centre + side * 8f) && OverLand(far) && Map.HasRoomAt(far))
                return true;
        }
        side = Vector3.Zero;
        return false;
    }

    /// <summary>Waits for the match's timetable on longer frames, within the next circle and with no bot about.</summary>
    private void AwaitSchedule(
        Func<bool> condition,
        float limit,
        Action? meanwhile = null,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var frameRate = FrameRate;
        FrameRate = ScheduleFrameRate;
        try
        {
            Until(condition, limit, meanwhile ?? StaySafe, what);
        }
        finally
        {
            FrameRate = frameRate;
        }
    }

    /// <summary>On dry land within the next circle, out of a running tornado's reach, and with no bot near.</summary>
    private void StaySafe()
    {
        var area = RestrictedArea.Instance!;
        bool IsSafe(Vector3 feet) => area.AmIInSideNextArea(feet, false) && !IsNearTornado(feet);
        if (Clock.Frame % 30 == 0 && !IsSafe(Here) && DryLand(area.nextAreaTransform.Position, IsSafe) is { } land)
            PlaceAt(land, 0f);
        KeepBotsAway();
    }

    private static bool IsNearTornado(Vector3 feet) =>
        TornadoEffect.Instance is { IsRunning: true } tornado
        && (feet - tornado.Transform.Position).Flat.Length() < TornadoTimeline.Radius;

    /// <summary>The dry ground nearest a point that passes the test: the next circle's centre may lie in the sea.</summary>
    private static Vector3? DryLand(Vector3 centre, Func<Vector3, bool> test)
    {
        for (var distance = 0f; distance < 400f; distance += 20f)
        for (var step = 0; step < 16; step++)
        {
            var way = Quaternion.Euler(0f, step * 22.5f, 0f) * Vector3.Forward;
            var feet = Map.GroundBelow(centre + way * distance + Vector3.Up * 300f);
            if (OverLand(feet) && test(feet) && Map.HasRoomAt(feet))
                return feet;
        }
        return null;
    }
}
