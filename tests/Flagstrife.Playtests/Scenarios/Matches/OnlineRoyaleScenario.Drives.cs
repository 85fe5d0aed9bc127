using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Playtests.Scenarios.Matches;

// The island's parked cars, driven in turn as a player drives them: walked up to, asked for by the key, steered by keys.
public sealed partial class OnlineRoyaleScenario
{
    private const int DrivenCars = 5;

    /// <summary>Metres: a drive that gets less far than this has not been driven.</summary>
    private const float LeastDrive = 10f;

    private static PlayerCarInteractionHandler Seat => Me.carInteractionHandler;

    private void DriveCars()
    {
        Step($"Drive {DrivenCars} cars in turn");
        var tried = new HashSet<RccCar>();
        for (var driven = 0; driven < DrivenCars; driven++)
        {
            // Those with open road ahead first; a car facing a wall or another car is backed out and turned.
            var car = Scene
                .FindAll<RccCar>()
                .Where(car =>
                    car is not RccHoverCraft and not RccSnowMobile
                    && !tried.Contains(car)
                    && !car.ShuGadiMaDriverChe
                    && !car.vehicalDubeluChe
                    && Area.AmIInSide(car.Transform.Position, false)
                    // A drive may take the car some way: a turret's one shot would end it.
                    && IsOutOfTurretsReach(car.Transform.Position, 30f)
                )
                .OrderByDescending(car => HasRoadAhead(car) && IsClear(car, OtherVehicles, 3f))
                .ThenBy(car => (car.Transform.Position - Area.nextAreaTransform.Position).Flat.Length())
                .FirstOrDefault();
            Expect(car is not null, $"a parked car with the road ahead clear for drive {driven + 1}");
            tried.Add(car!);
            Drive(car!, picture: driven == 0);
        }
    }

    private void Drive(RccCar car, bool picture)
    {
        var spot = Map.GroundBelow(car.Transform.Position - car.Transform.Right * 4f + Vector3.Up * 5f);
        StandAt(spot, Quaternion.Look((car.Transform.Position - spot).Flat).Angles.Y);
        SendBotsAway();
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 8f, () => Walk(car));
        Press(Key.F);
        Until(() => car.IsLocalPlayerAsDriver && Seat.drivingCar, limit: 5f);
        if (!(HasRoadAhead(car) && IsClear(car, OtherVehicles, 3f)))
            HoldWhileSafe(2f, Key.S, Key.A);
        var start = car.Transform.Position;
        HoldWhileSafe(2.5f, Key.W);
        if (picture)
            Picture("driving");
        HoldWhileSafe(1.5f, Key.W, Key.A);
        HoldWhileSafe(1.5f, Key.W, Key.D);
        var distance = (car.Transform.Position - start).Flat.Length();
        Hold(Key.Space);
        Until(() => car.carController.rBodyVelocityMagnitude < 1f, limit: 10f, SendBotsAway);
        Release(Key.Space);
        Press(Key.Escape);
        Until(() => !Seat.drivingCar && !car.ShuGadiMaDriverChe, limit: 5f);
        Expect(distance > LeastDrive, $"the car to get {LeastDrive} m along, not {distance:0.0}");
    }

    private void HoldWhileSafe(float seconds, params Key[] keys)
    {
        Hold(keys);
        Within(seconds, () => false, SendBotsAway);
        Release(keys);
    }
}
