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
        // with a wall before its nose would not get far.
        var car = Cars()
            .OrderBy(car => (IsUnguarded(car.Transform.Position) ? 0 : 2) + (HasRoadAhead(car) ? 0 : 1))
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
        var start = car.Transform.Position;
        var farthest = 0f;
        // Backwards too, when a wall or a tree stands before the nose.
        foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.S])
        {
            Hold(key);
            Within(3f, () => false, DazzleBots);
            Release(key);
            farthest = MathF.Max(farthest, (car.Transform.Position - start).Flat.Length());
            if (farthest > 10f)
                break;
        }
        Picture("driving");
        Expect(farthest > 10f, $"the car to drive off, but it went {farthest:0.0} m");
        Hold(Key.Space);
        Until(() => car.carController.rBodyVelocityMagnitude < 1f, limit: 10f, DazzleBots);
        Release(Key.Space);
        Press(Key.Escape);
        Until(() => !Seat.drivingCar && !car.ShuGadiMaDriverChe, limit: 5f, DazzleBots);
        Within(1f, () => false, DazzleBots);
    }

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
        Within(2.5f, () => false, DazzleBots);
        Release(Key.W);
        Picture("toy-car");
        Expect((toyCar.Transform.Position - start).Flat.Length() > 2f, "the toy car to drive off");
        Press(Key.P);
        Until(() => !ToyCarDriver.isToyCarDrive && !toyCar.SceneObject.ActiveSelf, limit: 3f, DazzleBots);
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

    /// <summary>Nothing on the 30 m ahead of the car's nose, for a short run.</summary>
    private static bool HasRoadAhead(RccCar car)
    {
        var ahead = car.Transform.Forward.Flat;
        var start = car.Transform.Position + Vector3.Up * 1.5f + ahead * -4f;
        return !Physics.SphereCast(start, 0.8f, ahead, out _, 30f, GameLayers.SceneryMask, triggers: false);
    }
}
