using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match.WorldEvents;
using Flagstrife.Game.Player;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Playtests.Scenarios.Modes;

// What a map brings besides the fight: its cars, the pocket's drone and toy car, and its own events, each tried once.
public abstract partial class ModeScenario
{
    private const int SpareShots = 30;

    /// <summary>Out of a turret's sight, with room for a drive and the drone's flight.</summary>
    private static readonly float UnguardedDistance = WorldEventPlan.TurretRadius + 50f;

    private static PlayerCarInteractionHandler Seat => Me.carInteractionHandler;

    private static PlayerDroneInteractionHandler Flyer => Me.droneInteractionHandler;

    private static PlayerToyCarInteractionHandler ToyCarDriver => Me.toyCarInteractionHandler;

    /// <summary>
    /// On a map that has them, by real input: drives a car, flies the drone and pockets it, drives the toy car and
    /// pockets it, opens a gate and shatters a crate. No bot may shoot meanwhile.
    /// </summary>
    protected void TryWhatTheMapBrings()
    {
        if (Cars().Length > 0)
            DriveACar();
        if (Hud.droneButton is { SceneObject.ActiveInHierarchy: true })
            FlyTheDrone();
        if (Hud.toyCarButton is { SceneObject.ActiveInHierarchy: true })
            DriveTheToyCar();
        if (Scene.FindAll<GateController>().Any(gate => !gate.isGateOpened))
            OpenAGate();
        if (Scene.FindAll<DestructibleObject>().Any(crate => !crate.destroyed))
            ShatterACrate();
    }

    private void DriveACar()
    {
        Step("Drive a car");
        // Online the match server's turrets shoot whoever stays in their sight, and would end the match here; a car
        // boxed in between walls would not get far.
        var car = Cars()
            .OrderBy(car =>
                (IsUnguarded(car.Transform.Position) ? 0 : 2) + (HasRoad(car, 1f) || HasRoad(car, -1f) ? 0 : 1)
            )
            .ThenBy(car => (car.Transform.Position - Here).Flat.Length())
            .First();
        var spot = Map.GroundBelow(car.Transform.Position - car.Transform.Right * 3f + Vector3.Up * 5f);
        StandAt(spot, Quaternion.Look((car.Transform.Position - spot).Flat).Angles.Y);
        Until(
            () => Hud.carDriveButton!.SceneObject.ActiveInHierarchy,
            limit: 8f,
            () =>
            {
                DazzleBots();
                SteerView(car.Transform.Position - Eye.Position);
                Hold(Key.W);
                Frames();
                Release(Key.W);
            }
        );
        Press(Key.F);
        Until(() => car.IsLocalPlayerAsDriver && Seat.drivingCar, limit: 5f, DazzleBots);
        var farthest = 0f;
        var legs = new List<string>();
        // Backwards first where a wall or a tree stands before the nose, and the other way if that gets nowhere.
        var keys = HasRoad(car, 1f) || !HasRoad(car, -1f) ? [Key.W, Key.S] : new[] { Key.S, Key.W };
        foreach (var key in keys)
        {
            var start = car.Transform.Position;
            var top = 0f;
            Hold(key);
            // Up a slope, or from a standing start in reverse, a car takes longer over the same ground.
            Within(
                5f,
                () => (car.Transform.Position - start).Flat.Length() > 10f,
                () =>
                {
                    DazzleBots();
                    top = MathF.Max(top, car.carController.rBody.Velocity.Length());
                }
            );
            Release(key);
            var went = (car.Transform.Position - start).Flat.Length();
            farthest = MathF.Max(farthest, went);
            legs.Add($"{key} {went:0.0} m from {start} at up to {top:0.0} m/s");
            if (farthest > 10f)
                break;
        }
        Picture("driving");
        Expect(
            farthest > 10f,
            $"the car to drive off, but {car.SceneObject.Name} went {string.Join(", then ", legs)}, to "
                + $"{car.Transform.Position}, with ahead {Before(car, 1f)} and behind {Before(car, -1f)}, "
                + $"touching {Touching(car.Transform.Position, 3f, car.carController.rBody)}"
        );
        Hold(Key.Space);
        Until(() => car.carController.rBodyVelocityMagnitude < 1f, limit: 10f, DazzleBots);
        Release(Key.Space);
        Press(Key.Escape);
        Until(() => !Seat.drivingCar && !car.ShuGadiMaDriverChe, limit: 5f, DazzleBots);
        Within(1f, () => false, DazzleBots);
    }

    /// <summary>What the car's nose (or tail) is against, within 10 m.</summary>
    private static string Before(RccCar car, float way) =>
        RoadBefore(car, way, 10f) is { } hit ? $"{hit.Collider.SceneObject.Name} at {hit.Distance:0.0} m" : "clear";

    private void FlyTheDrone()
    {
        Step("Fly the drone, and put it back into the pocket");
        Until(() => ControlGate.IsUsable(Hud.droneButton!), limit: 10f, DazzleBots);
        Press(Key.Digit8);
        Until(() => Flyer.isDroneDrive && Hud.myDrone is { droneMovement.canControl: true }, limit: 5f, DazzleBots);
        var drone = Hud.myDrone!;
        var start = drone.Transform.Position;
        Hold(Key.LeftShift);
        Within(1.5f, () => false, DazzleBots);
        Release(Key.LeftShift);
        Hold(Key.W);
        Within(2f, () => false, DazzleBots);
        Release(Key.W);
        Picture("drone");
        Expect((drone.Transform.Position - start).Length() > 5f, "the drone to fly off");
        Press(Key.P);
        Until(() => !Flyer.isDroneDrive && !drone.SceneObject.ActiveSelf, limit: 3f, DazzleBots);
        Expect(drone.DroneState == DroneLifeState.InPocket);
    }

    private void DriveTheToyCar()
    {
        Step("Drive the toy car, and put it back into the pocket");
        Press(Key.Digit9);
        Until(() => ToyCarDriver.isToyCarDrive && Hud.myToyCar.Exists(), limit: 5f, DazzleBots);
        var toyCar = Hud.myToyCar!;
        Within(1f, () => false, DazzleBots);
        var start = toyCar.Transform.Position;
        Hold(Key.W);
        var (torque, grounded, frames) = (0f, 0, 0);
        Within(
            2.5f,
            () => false,
            () =>
            {
                DazzleBots();
                torque = MathF.Max(torque, MathF.Abs(toyCar.toyCarMovement.motorTorque));
                grounded += toyCar.toyCarMovement.wc.Count(wheel => wheel.IsGrounded);
                frames++;
            }
        );
        Release(Key.W);
        _toyCarDrive =
            $"torque up to {torque:0}, {grounded / (float)Math.Max(frames, 1):0.0} wheels grounded a frame, "
            + $"control {toyCar.toyCarMovement.canControl}/{toyCar.CanControl}, battery {toyCar.toyCarBattery.isToyCarHaveBattery} "
            + $"{toyCar.toyCarBattery.batteryTotalSeconds} s, driving {ToyCarDriver.isToyCarDrive}";
        Picture("toy-car");
        Expect(
            (toyCar.Transform.Position - start).Flat.Length() > 2f,
            $"the toy car to drive off, but {WhatHeld(toyCar, start)}"
        );
        Press(Key.P);
        Until(() => !ToyCarDriver.isToyCarDrive && !toyCar.SceneObject.ActiveSelf, limit: 3f, DazzleBots);
    }

    private string _toyCarDrive = "";

    /// <summary>What solid stands within reach of a place, but the body itself.</summary>
    private static string Touching(Vector3 at, float reach, Rigidbody self) =>
        string.Join(
            ", ",
            Physics
                .OverlapSphere(at, reach, triggers: false)
                .Where(collider => collider.Body != self)
                .Select(collider =>
                    $"{collider.SceneObject.Name}/{collider.Body?.SceneObject.Name} L{collider.SceneObject.Layer} {collider.Bounds.Center}"
                )
                .Distinct()
                .Take(12)
        );

    /// <summary>Where a toy car that did not get away stands, and what is before it.</summary>
    private string WhatHeld(ToyCarController toyCar, Vector3 start)
    {
        var (at, ahead) = (toyCar.Transform.Position, toyCar.Transform.Forward);
        var before = Physics.Raycast(
            at + Vector3.Up * 0.2f + ahead.Flat * 0.4f,
            ahead.Flat,
            out var hit,
            5f,
            ~0,
            triggers: false
        )
            ? $"{hit.Collider.SceneObject.Name} (layer {hit.Collider.SceneObject.Layer}) {hit.Distance:0.00} m ahead"
            : "nothing within 5 m ahead";
        return $"it went {(at - start).Flat.Length():0.00} m from {start} to {at}, its up {toyCar.Transform.Up}, "
            + $"its speed {toyCar.Body.Velocity.Length():0.00} m/s, {before}; the player at {Here}, facing {Me.Transform.Forward}; "
            + _toyCarDrive
            + $"; touching {Touching(at, 0.7f, toyCar.Body)}";
    }

    private void OpenAGate()
    {
        Step("Walk up to a gate, which opens");
        var gate = Scene
            .FindAll<GateController>()
            .Where(gate => !gate.isGateOpened)
            .MinBy(gate => (gate.Transform.Position - Here).Flat.Length())!;
        var through = gate.Transform.Forward.Flat;
        PlaceAt(Map.GroundBelow(gate.Transform.Position + through * 2.5f + Vector3.Up * 5f), 0f);
        Until(() => gate.isGateOpened, limit: 3f, DazzleBots);
        Within(1.5f, () => false, DazzleBots);
        Picture("gate");
    }

    private void ShatterACrate()
    {
        Step("Shatter a crate");
        var crate = Scene
            .FindAll<DestructibleObject>()
            .Where(crate => !crate.destroyed)
            .MinBy(crate => (crate.Transform.Position - Here).Flat.Length())!;
        PlaceAt(Map.GroundBelow(crate.Transform.Position + new Vector3(1.2f, 5f, 1.2f)), 0f);
        LookAt(crate.Transform.Position + Vector3.Up * 0.5f);
        Until(
            () => crate.destroyed,
            limit: 5f,
            () =>
            {
                DazzleBots();
                // A gun found on the way may be empty; a fist needs no rounds.
                if (Me.weaponManager.currentWeapon is { weaponType: WeaponType.Range, CurrentAmmo: 0 } gun)
                    AmmoManager.Instance.SetAmmoOfCategory(AmmoManager.ReserveOf(gun.weaponId), SpareShots);
                SteerView(crate.Transform.Position + Vector3.Up * 0.5f - Eye.Position);
                Press(Key.MouseLeft);
            }
        );
        Seconds(0.3f);
        Picture("crate");
    }

    private static bool IsUnguarded(Vector3 place) =>
        Scene
            .FindAll<Turret>()
            .All(turret => turret.IsWrecked || (turret.Transform.Position - place).Flat.Length() > UnguardedDistance);

    private static RccCar[] Cars() =>
        [
            .. Scene
                .FindAll<RccCar>()
                .Where(car => car is not RccHoverCraft and not RccSnowMobile && !car.ShuGadiMaDriverChe),
        ];

    /// <summary>Nothing on the 30 m before the car's nose (or its tail, one way of -1), for a short run.</summary>
    private static bool HasRoad(RccCar car, float way) => RoadBefore(car, way, 30f) is null;

    /// <summary>The first solid within a distance of the car's nose or tail, from knee to roof height.</summary>
    private static RaycastHit? RoadBefore(RccCar car, float way, float distance)
    {
        var along = car.Transform.Forward.Flat * way;
        const float Behind = 2.5f;
        var start = car.Transform.Position + Vector3.Up * 1.1f - along * Behind;
        return Physics.SphereCast(
            start,
            0.7f,
            along,
            out var hit,
            distance + Behind,
            GameLayers.SceneryMask,
            triggers: false
        )
            ? hit with
            {
                Distance = hit.Distance - Behind,
            }
            : null;
    }
}
