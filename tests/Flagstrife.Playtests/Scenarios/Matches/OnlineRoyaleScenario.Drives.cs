using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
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
                .ThenByDescending(HasRoadBehind)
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
        // A car parked nose to a house or beside a tanker, with the road open behind it, is driven off backwards, as a
        // player backs out of a place that he cannot leave ahead; turned round in it, it would run into what shut it in.
        var ahead = HasRoadAhead(car) && IsClear(car, OtherVehicles, 3f);
        var backwards = !ahead && HasRoadBehind(car);
        if (!ahead && !backwards)
            HoldWhileSafe(2f, Key.S, Key.A);
        var go = backwards ? Key.S : Key.W;
        var start = car.Transform.Position;
        HoldWhileSafe(2.5f, go);
        if (picture)
            Picture("driving");
        HoldWhileSafe(1.5f, go, Key.A);
        HoldWhileSafe(1.5f, go, Key.D);
        var distance = (car.Transform.Position - start).Flat.Length();
        Hold(Key.Space);
        Until(() => car.carController.rBodyVelocityMagnitude < 1f, limit: 10f, SendBotsAway);
        Release(Key.Space);
        Press(Key.Escape);
        Until(() => !Seat.drivingCar && !car.ShuGadiMaDriverChe, limit: 5f);
        Expect(distance > LeastDrive, $"the car to get {LeastDrive} m along, not {distance:0.0}");
    }

    /// <summary>Nothing of the scenery or another vehicle on the 25 m behind the car, from just past its tail.</summary>
    private static bool HasRoadBehind(RccCar car)
    {
        var back = -car.Transform.Forward.Flat;
        var start = car.Transform.Position + Vector3.Up * 1.5f + back * 3.5f;
        return !Physics.SphereCast(
            start,
            0.8f,
            back,
            out _,
            25f,
            GameLayers.SceneryMask | OtherVehicles,
            triggers: false
        );
    }

    private void HoldWhileSafe(float seconds, params Key[] keys)
    {
        Hold(keys);
        Within(seconds, () => false, SendBotsAway);
        Release(keys);
    }
}
