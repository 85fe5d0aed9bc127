using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// A battle royale on the embedded server in which the player walks up to a car, takes the wheel by its key, drives,
/// brakes, backs up, runs out of fuel and fills up, takes a bot along, changes seats, sinks the car in the sea, crosses
/// the water on a hovercraft, rides a snowmobile over the snow, and is thrown out of a car that is shot until it blows up.
/// </summary>
public sealed class DriveScenario : MatchScenario
{
    private const int BotCount = 39;
    private const float SafeDistance = 150f;

    private List<PlayerManager> _bots = [];

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static PlayerCarInteractionHandler Seat => Me.carInteractionHandler;

    protected override void Play()
    {
        Step("Start up, and find a match");
        _bots = FindOnlineRoyale(BotCount);

        Step("Come down beside a car");
        // The drop's list has brought the match's share of the parked vehicles into play by the time one boards.
        Board();
        Expect(
            Cars().Length
                < Scene
                    .FindAll<RccCar>(includeInactive: true)
                    .Count(car => car is not RccHoverCraft and not RccSnowMobile),
            "a drawn share of the cars in play"
        );
        var car = Cars().Where(HasRoadAhead).MinBy(car => car.Transform.Position.Length())!;
        var spot = Map.GroundBelow(car.Transform.Position + car.Transform.Right * -6f + Vector3.Up * 5f);
        LeaveAircraft();
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Land();
        SendBotsAway();
        Picture("beside-a-car");

        Step("Walk up and take the wheel");
        StandAt(spot, Quaternion.Look((car.Transform.Position - spot).Flat).Angles.Y);
        Hold(Key.W);
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 10f, SendBotsAway);
        Release(Key.W);
        Picture("drive-button");
        Press(Key.F);
        Until(() => Seat.drivingCar && car.IsLocalPlayerAsDriver, limit: 5f);
        Expect(!Hud.carDriveButton!.SceneObject.ActiveInHierarchy);
        Seconds(1f);
        Picture("at-the-wheel");

        Step("Drive off at speed");
        var start = car.Transform.Position;
        Hold(Key.W);
        Seconds(1.5f);
        Picture("under-way");
        Seconds(1.5f);
        var speed = car.carController.rBodyVelocityMagnitude;
        Picture("at-speed");
        Release(Key.W);
        Expect(speed > 10f, $"the car to pass 10 m/s, not {speed:0.0}");
        Expect((car.Transform.Position - start).Flat.Length() > 20f);

        Step("Brake, back up and steer");
        Hold(Key.Space);
        Until(() => car.carController.rBodyVelocityMagnitude < 0.5f, limit: 8f);
        Release(Key.Space);
        Picture("braked");
        var stopped = car.Transform.Position;
        Hold(Key.S);
        Seconds(2f);
        Release(Key.S);
        Expect(Vector3.Dot(car.Transform.Position - stopped, car.Transform.Forward) < -1f, "the car to back up");
        var heading = car.Transform.Forward.Flat;
        Hold(Key.W, Key.A);
        Seconds(2f);
        Release(Key.W, Key.A);
        Expect(Vector3.Cross(heading, car.Transform.Forward.Flat).Y < -0.2f, "the car to turn left");
        Hold(Key.Space);
        Seconds(2f);
        Release(Key.Space);

        Step("Run the fuel out, and fill up from a can");
        // As if the last driver had left it with two seconds in the tank. It backs away from where it has turned in.
        car.carFuel!.ReceiveFuel(2);
        Hold(Key.S);
        Until(() => !car.carFuel.isCarHaveFuel, limit: 5f);
        Seconds(1f);
        Expect(car.carController.motorTorque == 0f && Hud.centerMsgText.SceneObject.ActiveInHierarchy);
        Picture("out-of-fuel");
        Me.TakeFuel(1);
        Until(() => Hud.carFuelUseButton!.SceneObject.ActiveInHierarchy, limit: 2f);
        Press(Key.R);
        Until(() => car.carFuel.isCarHaveFuel && Me.fuelCount == 0, limit: 3f);
        Seconds(1.5f);
        Release(Key.S);
        Expect(car.carController.rBodyVelocityMagnitude > 3f, "the car to drive again on its new fuel");
        Hold(Key.Space);
        Until(() => car.carController.rBodyVelocityMagnitude < 0.5f, limit: 8f);
        Release(Key.Space);

        Step("Take a bot along, and change seats");
        var rider = NearestBot();
        Carry(rider, car, seat: 0);
        Expect(car.carCapacities[0].passengerId == rider.playerId.Id);
        Seconds(1f);
        Picture("with-a-passenger");
        Press(Key.Escape);
        Until(() => !Seat.drivingCar && !car.ShuGadiMaDriverChe, limit: 5f);
        Seconds(1f);
        Expect((Here - car.Transform.Position).Flat.Length() < 5f, "the player to stand beside the car");
        Picture("got-out");
        Until(() => Hud.carPassengerButton!.SceneObject.ActiveInHierarchy, limit: 5f, () => Walk(car));
        Press(Key.H);
        Until(() => Seat.drivingCar && Seat.mySeatId == 1, limit: 5f);
        Expect(!car.ShuGadiMaDriverChe);
        Picture("passenger-seat");
        Press(Key.Escape);
        Until(() => !Seat.drivingCar, limit: 5f);
        Let(rider, car);

        Step("Drive into the sea, and sink");
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 5f, () => Walk(car));
        Press(Key.F);
        Until(() => car.IsLocalPlayerAsDriver, limit: 5f);
        // As if driven off a quay: it stands in deep water.
        var (water, seaward) = OpenWater();
        Teleport(car, water, Quaternion.Look(seaward).Angles.Y);
        Hold(Key.W);
        Until(() => car.vehicalDubeluChe, limit: 20f);
        Release(Key.W);
        Until(() => !Seat.drivingCar, limit: 3f);
        Picture("sunk");
        Until(() => !car.SceneObject.ActiveSelf, limit: 4f);
        Expect(Here.Y > GameMap.SeaLevel - 1f, "the driver to come up out of the sunk car");

        Step("Cross the water on a hovercraft");
        var hovercraft = Nearest<RccHoverCraft>(Here);
        StandAt(hovercraft.Transform.Position - hovercraft.Transform.Right * 3f, hovercraft.Transform.Angles.Y);
        Board(hovercraft);
        Hold(Key.W);
        Until(
            () =>
                Map.Terrain.HeightAt(hovercraft.Transform.Position.X, hovercraft.Transform.Position.Z)
                < GameMap.SeaLevel - 2f,
            limit: 15f
        );
        Seconds(2f);
        Release(Key.W);
        Expect(hovercraft.Transform.Position.Y > GameMap.SeaLevel - 0.5f, "the hovercraft to ride on the water");
        Expect(!hovercraft.vehicalDubeluChe);
        Picture("hovercraft-on-water");
        GetOut(hovercraft);

        Step("Ride a snowmobile over the snow");
        var sled = Scene.FindAll<RccSnowMobile>().MaxBy(sled => sled.Transform.Position.Y)!;
        StandAt(sled.Transform.Position - sled.Transform.Right * 3f, sled.Transform.Angles.Y);
        Board(sled);
        var from = sled.Transform.Position;
        Hold(Key.W);
        Seconds(4f);
        Release(Key.W);
        Expect((sled.Transform.Position - from).Flat.Length() > 10f, "the snowmobile to get along");
        Picture("snowmobile");
        GetOut(sled);

        Step("Run a bot over: knocked down, killed once and credited once");
        // Like the first, a car near the middle of the map with the road ahead free of scenery and vehicles alike.
        var runner = Cars()
            .Where(other => other.SceneObject.ActiveSelf && HasRoadAhead(other) && IsClear(other, OtherVehicles, 3f))
            .MinBy(other => other.Transform.Position.Length())!;
        StandAt(runner.Transform.Position - runner.Transform.Right * 3f, runner.Transform.Angles.Y);
        Board(runner);
        var victim = NearestBot();
        var kills = Me.playerMissionProgress.NoOfKills;
        victim.Require<BaseScript>().KillAI();
        var road = runner.Transform.Position + runner.Transform.Forward.Flat * 38f;
        victim.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(Map.GroundBelow(road + Vector3.Up * 5f), 0f));
        Hold(Key.W);
        Until(() => victim.carInteractionHandler.playerUnderCar || !victim.IsAlive(), limit: 8f);
        var hitAt = runner.carController.rBodyVelocityMagnitude;
        Picture("run-over");
        Release(Key.W);
        Until(() => !victim.IsAlive(), limit: 3f, what: $"the bot hit at {hitAt:0.0} m/s to die");
        Hold(Key.Space);
        Seconds(2f);
        Release(Key.Space);
        Expect(
            Me.playerMissionProgress.NoOfKills == kills + 1,
            $"one kill for the run-over, not {Me.playerMissionProgress.NoOfKills - kills}"
        );
        _bots.Remove(victim);
        GetOut(runner);

        Step("Shoot a car until it burns and blows up, and throws its riders out");
        var wreck = Cars()
            .Where(other => other.SceneObject.ActiveSelf)
            .MinBy(other => (other.Transform.Position - Here).Length())!;
        StandAt(wreck.Transform.Position - wreck.Transform.Right * 3f, wreck.Transform.Angles.Y);
        Board(wreck);
        var passenger = NearestBot();
        Carry(passenger, wreck, seat: 0);
        // The player shoots his own car: the wreck's blast is credited to the last hit, his.
        var gunman = Me;
        var healthBefore = (Me.playerHealth.Health, passenger.playerHealth.Health);
        Until(() => wreck.carHealth!.IsBurning, limit: 10f, () => Shoot(wreck, gunman, 60));
        Picture("burning");
        Until(() => wreck.vehicalDubeluChe, limit: 10f, () => Shoot(wreck, gunman, 60));
        Seconds(0.5f);
        Picture("exploded");
        Until(() => !Seat.drivingCar && !passenger.carInteractionHandler.drivingCar, limit: 3f);
        Seconds(1f);
        // The blast goes off among the riders that it throws out, and hurts both.
        bool Hurt(PlayerManager rider, float before) => !rider.IsAlive() || rider.playerHealth.Health < before;
        Expect(
            Hurt(Me, healthBefore.Item1) && Hurt(passenger, healthBefore.Item2),
            $"the blast to hurt its riders: {healthBefore} before, {(Me.playerHealth.Health, passenger.playerHealth.Health)} after"
        );
        Expect(
            wreck.carHealth!.Health == 0f
                && wreck.Renderers[0].Material == Resources.Load<Material>(RccCar.BurntMaterial)
        );

        Picture("thrown-out");
    }

    private void Board(RccCar vehicle)
    {
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 8f, () => Walk(vehicle));
        Press(Key.F);
        Until(() => vehicle.IsLocalPlayerAsDriver && Seat.drivingCar, limit: 5f);
    }

    private void GetOut(RccCar vehicle)
    {
        Hold(Key.Space);
        Until(() => vehicle.carController.rBodyVelocityMagnitude < 1f, limit: 10f);
        Release(Key.Space);
        Press(Key.Escape);
        Until(() => !Seat.drivingCar, limit: 5f);
        Seconds(1f);
    }

    /// <summary>Steps towards the vehicle for one frame.</summary>
    private void Walk(RccCar vehicle)
    {
        SteerView(vehicle.Transform.Position - Eye.Position);
        Hold(Key.W);
        Frames();
        Release(Key.W);
    }

    /// <summary>A bot's own client, which is this one, asks for a seat for it, as it would for a squad mate.</summary>
    private void Carry(PlayerManager bot, RccCar vehicle, int seat)
    {
        bot.Require<BaseScript>().KillAI();
        bot.ResetFlagstrifePlayerPosition(
            new PlayerSpawnPos(vehicle.Transform.Position + vehicle.Transform.Right * 3f, 0f)
        );
        Seconds(0.5f);
        vehicle.SendCarPassengerSeatRequest(bot.playerId.Id, seat);
        Until(() => bot.carInteractionHandler.drivingCar, limit: 5f);
    }

    private void Let(PlayerManager bot, RccCar vehicle)
    {
        var seat = bot.carInteractionHandler.mySeatId;
        vehicle.SendCurrentPassengerId(-1, seat, isElse: false);
        Until(() => !bot.carInteractionHandler.drivingCar, limit: 5f);
    }

    /// <summary>A gun's hit, as the shot's message delivers it to the car's shell.</summary>
    private void Shoot(RccCar vehicle, PlayerManager gunman, int damage)
    {
        vehicle.SceneObject.Send("TakeDamage", new VehicleDamage { damage = damage, shooterId = gunman.playerId.Id });
        Seconds(0.3f);
    }

    private void Teleport(RccCar vehicle, Vector3 at, float yaw)
    {
        var (position, rotation) = (at, Quaternion.Euler(0f, yaw, 0f));
        vehicle.Transform.SetPose(position, rotation);
        (vehicle.Body.Position, vehicle.Body.Rotation) = (position, rotation);
        (vehicle.Body.Velocity, vehicle.Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Seconds(1f);
    }

    /// <summary>Deep water off the shore, and the way out to sea.</summary>
    private static (Vector3 Water, Vector3 Seaward) OpenWater()
    {
        var terrain = Map.Terrain;
        float Height(Vector3 at) => terrain.HeightAt(at.X, at.Z);
        foreach (var edge in Map.SeaEdge)
        {
            var seaward = Enumerable
                .Range(0, 16)
                .Select(step => Quaternion.Euler(0f, step * 22.5f, 0f) * Vector3.Forward)
                .MinBy(way => Height(edge + way * 25f));
            var water = edge + seaward * 25f;
            if (
                Height(water) < GameMap.SeaLevel - 4f
                && !Physics.CheckSphere(water, 4f, GameLayers.SceneryMask, triggers: false)
            )
                return (water with { Y = GameMap.SeaLevel - 1.2f }, seaward);
        }
        throw new InvalidOperationException("No open water off the shore.");
    }

    private PlayerManager NearestBot() =>
        _bots.Where(bot => bot.IsAlive()).MinBy(bot => (bot.Transform.Position - Here).Length())!;

    private static T Nearest<T>(Vector3 to)
        where T : RccCar => Scene.FindAll<T>().MinBy(vehicle => (vehicle.Transform.Position - to).Length())!;

    private static RccCar[] Cars() =>
        [.. Scene.FindAll<RccCar>().Where(car => car is not RccHoverCraft and not RccSnowMobile)];

    /// <summary>Open ground ahead, for a run at speed.</summary>
    private static bool HasRoadAhead(RccCar car) => IsClear(car, GameLayers.SceneryMask, -4f);

    private static readonly int OtherVehicles = GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);

    /// <summary>Nothing of these layers on the 45 m ahead of a point this far in front of the car.</summary>
    private static bool IsClear(RccCar car, int mask, float from)
    {
        var ahead = car.Transform.Forward.Flat;
        var start = car.Transform.Position + Vector3.Up * 1.5f + ahead * from;
        return !Physics.SphereCast(start, 0.8f, ahead, out _, 45f, mask, triggers: false);
    }

    private void SendBotsAway()
    {
        foreach (var bot in _bots)
        {
            if (!bot.IsAlive() || (bot.Transform.Position - Here).Flat.Length() > SafeDistance)
                continue;
            var place = PlayerSpawner.Instance.GetRandomSpawnPos(isLocalPlayer: false).position;
            if ((place - Here).Flat.Length() <= SafeDistance)
                continue;
            bot.Require<BaseScript>().FlashBombEffect(2f);
            bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(place, 0f));
        }
    }
}
