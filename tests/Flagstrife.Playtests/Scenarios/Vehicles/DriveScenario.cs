using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// A battle royale on the embedded server in which the player walks up to a car, takes the wheel by its key, drives,
/// brakes, backs up, runs out of fuel and fills up, takes a bot along, changes seats, drives off a quay into the sea and
/// sinks, crosses the water on a hovercraft, rides a snowmobile over the snow, runs a bot over, and shoots a car with two
/// bots in it until it burns and blows up, throwing them out.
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
        // The drop's list has brought every car and a drawn share of the other parked vehicles into play by the time
        // one boards.
        Board();
        Expect(
            Cars().Length
                == Scene
                    .FindAll<RccCar>(includeInactive: true)
                    .Count(car => car is not RccHoverCraft and not RccSnowMobile),
            "every car in play"
        );
        Expect(
            Scene.FindAll<RccHoverCraft>().Length < Scene.FindAll<RccHoverCraft>(includeInactive: true).Length,
            "a drawn share of the hovercraft in play"
        );
        var car = Cars().Where(HasRoadAhead).MinBy(car => car.Transform.Position.Length())!;
        var spot = Map.GroundBelow(car.Transform.Position + car.Transform.Right * -6f + Vector3.Up * 5f);
        LeaveAircraft();
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Land();
        SendBotsAway();
        LookAt(car.Transform.Position + Vector3.Up);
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
        Seconds(3f);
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
        Picture("backing-up");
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
        Picture("refuelled");
        Hold(Key.Space);
        Until(() => car.carController.rBodyVelocityMagnitude < 0.5f, limit: 8f);
        Release(Key.Space);

        Step("Drive up the coast road's hill and across its bridge");
        SendBotsAway();
        // Driven to the coast road out of the harbour, which climbs some eight metres and comes down to a bridge, and
        // parked there: the server offers its seats only where it last heard of the car.
        var foot = OnRoad(CoastRoad[0]);
        Teleport(car, foot, Quaternion.Look(OnRoad(CoastRoad[1]) - foot).Angles.Y);
        GetOut(car);
        StandAt(foot - car.Transform.Right * 3f, car.Transform.Angles.Y);
        Board(car);
        var highest = foot.Y;
        void Climb() => highest = MathF.Max(highest, car.Transform.Position.Y);
        DriveTo(car, CoastRoad[1], Climb);
        Picture("up-the-hill");
        DriveTo(car, CoastRoad[2], Climb);
        DriveTo(car, CoastRoad[3], Climb);
        SendBotsAway();
        Until(() => car.Transform.Position.X > BridgeMiddle, limit: 15f, () => Steer(car, CoastRoad[4]));
        StopSteering();
        var deck = car.Transform.Position.Y;
        Picture("on-the-bridge");
        DriveTo(car, CoastRoad[4], Climb);
        Release(Key.W);
        Hold(Key.Space);
        Until(() => car.carController.rBodyVelocityMagnitude < 0.5f, limit: 8f);
        Release(Key.Space);
        Expect(highest - foot.Y > 6f, $"the car to climb the hill, not {highest - foot.Y:0.0} m");
        Expect(deck > GameMap.SeaLevel + 4f, $"the car to cross on the bridge's deck, not at {deck:0.0} m");

        Step("Take a bot along, and change seats");
        var rider = NearestBot();
        Carry(rider, car, seat: 0);
        Expect(car.carCapacities[0].passengerId == rider.playerId.Id);
        Seconds(1f);
        var seatAt = car.carCapacities[0].passengerPos.Position;
        Expect(
            Vector3.Distance(rider.Transform.Position, seatAt) < 0.1f,
            $"the bot to sit in its seat, not {Vector3.Distance(rider.Transform.Position, seatAt):0.0} m from it"
        );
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

        Step("Drive off the shore into the sea, and sink");
        // Driven to the harbour, as if along the coast road, to be driven off its quay.
        var (shore, seaward) = Shore();
        Board(car);
        Teleport(car, shore, Quaternion.Look(seaward).Angles.Y);
        Picture("on-the-shore");
        Hold(Key.W);
        // Off the end of the quay, down into the water.
        Until(() => car.Transform.Position.Y < GameMap.SeaLevel + 0.5f, limit: 15f);
        Picture("into-the-sea");
        Until(() => car.vehicalDubeluChe, limit: 20f);
        var health = Me.playerHealth.Health;
        Release(Key.W);
        Expect((car.Transform.Position - shore).Flat.Length() > 10f, "the car to have driven into the sea");
        Until(() => !Seat.drivingCar, limit: 3f);
        Picture("sunk");
        // It goes down under its driver, thrown up out of it, before it is gone.
        Until(() => car.Transform.Position.Y < GameMap.SeaLevel - 2.5f, limit: 1.8f, what: "the car to go under");
        Until(() => !car.SceneObject.ActiveSelf, limit: 4f);
        // Thrown up out of the car, the driver falls into the sea unhurt, and swims.
        Until(() => Me.isSwimming, limit: 3f, what: "the driver to swim");
        Seconds(1f);
        Expect(
            Me.IsAlive() && Me.playerHealth.Health == health && Here.Y > GameMap.SeaLevel - MapSea.SwimmingDepth - 0.3f,
            $"the driver to swim unhurt out of the sunk car, not at {Here.Y:0.0} m with {Me.playerHealth.Health} of {health}"
        );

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
        // A tap of the key turns it some way, and it stops turning soon after the key is let go.
        Hold(Key.D);
        Seconds(1f);
        Release(Key.D);
        Seconds(2f);
        var spin = MathF.Abs(hovercraft.Body.AngularVelocity.Y) * 180f / MathF.PI;
        Expect(spin < 6f, $"the hovercraft to stop turning once the key is let go, not to spin on at {spin:0} °/s");
        Release(Key.W);
        Expect(hovercraft.Transform.Position.Y > GameMap.SeaLevel - 0.5f, "the hovercraft to ride on the water");
        Expect(!hovercraft.vehicalDubeluChe);
        Picture("hovercraft-on-water");
        GetOut(hovercraft);
        // Left on the water, it floats there for the next to take, once its body has come to rest.
        Seconds(6f);
        Expect(
            hovercraft.Transform.Position.Y > GameMap.SeaLevel - 0.5f && hovercraft.Body.IsKinematic,
            $"the hovercraft left on the water to float, not to lie at {hovercraft.Transform.Position.Y:0.0} m"
        );
        Picture("hovercraft-left-afloat");

        Step("Ride a snowmobile over the snow");
        // The highest snowmobile, turned toward the first heading with open snow ahead, clear of rocks and trees.
        var (sled, way) = Scene
            .FindAll<RccSnowMobile>()
            .OrderByDescending(sled => sled.Transform.Position.Y)
            .SelectMany(sled =>
                Enumerable.Range(0, 12).Select(turn => (sled, yaw: sled.Transform.Angles.Y + turn * 30f))
            )
            .First(pair => IsOpenSnow(pair.sled.Transform.Position, pair.yaw));
        Teleport(sled, sled.Transform.Position + Vector3.Up * 0.3f, way);
        StandAt(sled.Transform.Position - sled.Transform.Right * 3f, sled.Transform.Angles.Y);
        Board(sled);
        var from = sled.Transform.Position;
        Hold(Key.W);
        Seconds(4f);
        var sledSpeed = sled.carController.rBodyVelocityMagnitude;
        Release(Key.W);
        var ridden = (sled.Transform.Position - from).Flat.Length();
        Expect(ridden > 15f && sledSpeed > 4f, $"the snowmobile to get along, not {ridden:0} m at {sledSpeed:0.0} m/s");
        Expect(Vector3.Dot(sled.Transform.Up, Vector3.Up) > 0.8f, "the snowmobile to stay upright");
        Picture("snowmobile");
        GetOut(sled);

        Step("Run a bot over: knocked down, killed once and credited once");
        // Like the first, a car near the middle of the map with the road ahead free of scenery and vehicles alike.
        var runner = Scene
            .FindAll<RccCar>()
            .Where(other =>
                other is not RccHoverCraft and not RccSnowMobile
                && other.SceneObject.ActiveSelf
                && HasRoadAhead(other)
                && IsClear(other, OtherVehicles, 3f)
            )
            .MinBy(other => other.Transform.Position.Length())!;
        // A turret by that road would shoot the driver dead: it is wrecked first, from beyond its reach.
        WreckTurretsNear(runner.Transform.Position, SendBotsAway);
        WreckTurretsNear(runner.Transform.Position + runner.Transform.Forward.Flat * 38f, SendBotsAway);
        StandAt(runner.Transform.Position - runner.Transform.Right * 3f, runner.Transform.Angles.Y);
        Board(runner);
        var victim = NearestBot();
        var kills = Me.playerMissionProgress.NoOfKills;
        var deaths = 0;
        OnePlayerDied died = (_, _, _, _) => deaths++;
        victim.onePlayerDied += died;
        victim.Require<BaseScript>().KillAI();
        var road = runner.Transform.Position + runner.Transform.Forward.Flat * 38f;
        victim.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(Map.GroundBelow(road + Vector3.Up * 5f), 0f));
        Hold(Key.W);
        Until(() => victim.carInteractionHandler.playerUnderCar || !victim.IsAlive(), limit: 8f);
        var hitAt = runner.carController.rBodyVelocityMagnitude;
        Picture("run-over");
        Release(Key.W);
        Until(() => !victim.IsAlive(), limit: 3f, what: $"the bot hit at {hitAt:0.0} m/s to die");
        // The feed's line for it: the driver, the car's mark and the bot.
        var feed = Hud.deadInformationPanel;
        var victimName = DeadInformationPanel.FirstWord(victim.playerId.PlayerName);
        DeadInformation? row = null;
        Until(
            () =>
                (
                    row = feed.rows.FirstOrDefault(row =>
                        row.SceneObject.ActiveInHierarchy && row.victimPlayerNameText.Value == victimName
                    )
                )
                    is not null,
            limit: 1f,
            what: "the run-over in the kill feed"
        );
        var carMark = SpriteManager.GetMaskWeapon(CommonDataHolder.Instance.gameCommonData.vehicleId);
        Expect(
            row!.shooterPlayerNameText.Value == DeadInformationPanel.FirstWord(Me.playerId.PlayerName)
                && carMark is not null
                && row.gunUsedByShooteImage.Sprite == carMark,
            $"the feed to read the driver, the car's mark and {victimName}, not "
                + $"{row.shooterPlayerNameText.Value} {row.gunUsedByShooteImage.Sprite?.Name} {row.victimPlayerNameText.Value}"
        );
        Hold(Key.Space);
        Picture("run-over-feed");
        Seconds(2f);
        Release(Key.Space);
        victim.onePlayerDied -= died;
        Expect(
            Me.playerMissionProgress.NoOfKills == kills + 1 && deaths == 1,
            $"one kill for the run-over, not {Me.playerMissionProgress.NoOfKills - kills}, and one death, not {deaths}"
        );
        _bots.Remove(victim);
        GetOut(runner);

        Step("Shoot a car with two bots in it until it burns and blows up, and throws them out");
        var wreck = Cars()
            .Where(other => other.SceneObject.ActiveSelf && !other.ShuGadiMaDriverChe)
            .MinBy(other => (other.Transform.Position - Here).Length())!;
        var riders = _bots
            .Where(bot => bot.IsAlive())
            .OrderBy(bot => (bot.Transform.Position - Here).Length())
            .Take(2)
            .ToArray();
        TakeWheel(riders[0], wreck);
        Carry(riders[1], wreck, seat: 0);
        ArmWithRifle();
        // Near enough for the blast to reach the gunman as well.
        var aim = wreck.Transform.Position + Vector3.Up * 0.9f;
        var stand = FiringPoint(wreck, aim, 12f) ?? throw new InvalidOperationException("No clear shot at the car.");
        PlaceAt(stand, Quaternion.Look((aim - stand).Flat).Angles.Y);
        LookAt(aim);
        var before = riders.Select(rider => rider.playerHealth.Health).ToArray();
        FireAt(aim, () => wreck.carHealth!.IsBurning);
        Picture("burning");
        FireAt(aim, () => wreck.vehicalDubeluChe);
        Seconds(0.5f);
        // The wreck's fire and smoke, half a second after its blast, as its gunman sees them.
        var blast = Scene
            .FindAll<explosionForce>()
            .MinBy(found => (found.Transform.Position - wreck.Transform.Position).Length());
        Expect(
            blast is { _particleSystem.IsPlaying: true }
                && (blast.Transform.Position - wreck.Transform.Position).Length() < 1f,
            "the wreck to burn and smoke"
        );
        Picture("exploded");
        Until(() => riders.All(rider => !rider.carInteractionHandler.drivingCar), limit: 3f, what: "both riders out");
        Seconds(1f);
        var after = riders.Select(rider => rider.IsAlive() ? rider.playerHealth.Health : 0f).ToArray();
        Expect(
            after[0] < before[0] && after[1] < before[1],
            $"the blast to hurt its riders: {before[0]}, {before[1]} before, {after[0]}, {after[1]} after"
        );
        Expect(
            wreck.carHealth!.Health == 0f
                && wreck.Renderers[0].Material == Resources.Load<Material>(RccCar.BurntMaterial)
        );
        // The blast reached the gunman too: his death by his own wreck reads as any other by his own hand, his name twice
        // with the car's mark between.
        var line = UiReferences.RespawningUiPanel;
        Expect(
            !Me.IsAlive() && line.finisherName.Value == line.deadName.Value && line.deadExplosiveImage.Enabled,
            "the gunman's death by his own wreck to show the car's mark between his names"
        );
        Picture("thrown-out");
    }

    /// <summary>Where a gunman stands in the open, so far from the car, and sees nothing but the car at the point.</summary>
    private static Vector3? FiringPoint(RccCar vehicle, Vector3 aim, float distance)
    {
        const float eyeHeight = 1.6f;
        for (var step = 0; step < 16; step++)
        {
            var way = Quaternion.Euler(0f, step * 22.5f, 0f) * Vector3.Forward;
            var feet = Map.GroundBelow(aim + way * distance + Vector3.Up * 5f);
            var eye = feet + Vector3.Up * eyeHeight;
            var toAim = aim - eye;
            if (
                Map.HasRoomAt(feet)
                && Map.IsLineClear(eye, aim)
                && Physics.Raycast(eye, toAim.Normalized, out var hit, toAim.Length() + 2f, SolidLayers, false)
                && hit.Collider.Transform.Root == vehicle.Transform
            )
                return feet;
        }
        return null;
    }

    private static int SolidLayers => GameLayers.SceneryMask | OtherVehicles;

    /// <summary>Holds the trigger with the sights on the point until the condition holds.</summary>
    private void FireAt(Vector3 point, Func<bool> condition)
    {
        Hold(Key.MouseLeft);
        Until(
            condition,
            limit: 30f,
            () =>
            {
                KeepRifleFed();
                SteerView(point - Eye.Position);
            }
        );
        Release(Key.MouseLeft);
    }

    /// <summary>A bot of this client's takes the wheel, as its client would ask for it.</summary>
    private void TakeWheel(PlayerManager bot, RccCar vehicle)
    {
        bot.Require<BaseScript>().KillAI();
        bot.ResetFlagstrifePlayerPosition(
            new PlayerSpawnPos(vehicle.Transform.Position - vehicle.Transform.Right * 3f, 0f)
        );
        Seconds(0.5f);
        vehicle.SendCarDriverSeatRequest(bot.playerId.Id);
        Until(() => bot.carInteractionHandler.drivingCar && vehicle.lastDriverId == bot.playerId.Id, limit: 5f);
    }

    /// <summary>The coast road from the harbour, over its hill, to the far end of its bridge (x east, z north).</summary>
    private static readonly Vector2[] CoastRoad =
    [
        new(-290f, -672f),
        new(-170f, -700f),
        new(-55f, -690f),
        new(-20f, -690f),
        new(95f, -690f),
    ];

    private const float BridgeMiddle = 35f;

    private static Vector3 OnRoad(Vector2 at) => Map.GroundBelow(new Vector3(at.X, 60f, at.Y)) + Vector3.Up * 0.3f;

    /// <summary>Holds the throttle and steers by the keys towards a point of the road until the car is near it.</summary>
    private void DriveTo(RccCar vehicle, Vector2 point, Action meanwhile)
    {
        const float near = 8f;
        const int framesBetweenSweeps = 30;
        var frame = 0;
        Hold(Key.W);
        // The bots along the road would shoot at a passing car.
        Until(
            () => (OnRoad(point) - vehicle.Transform.Position).Flat.Length() < near,
            limit: 40f,
            () =>
            {
                Steer(vehicle, point);
                meanwhile();
                if (frame++ % framesBetweenSweeps == 0)
                    SendBotsAway();
            }
        );
        StopSteering();
    }

    /// <summary>The steering key held now, if any.</summary>
    private static Key? _steering;

    /// <summary>Left or right towards the point while it lies more than a few degrees off the bonnet.</summary>
    private static void Steer(RccCar vehicle, Vector2 point)
    {
        const float straight = 0.06f;
        var to = (OnRoad(point) - vehicle.Transform.Position).Flat.Normalized;
        var turn = Vector3.Cross(vehicle.Transform.Forward.Flat.Normalized, to).Y;
        Key? wanted =
            turn < -straight ? Key.A
            : turn > straight ? Key.D
            : null;
        if (wanted == _steering)
            return;
        if (_steering is { } held)
            Release(held);
        if (wanted is { } key)
            Hold(key);
        _steering = wanted;
    }

    private static void StopSteering()
    {
        if (_steering is { } held)
            Release(held);
        _steering = null;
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

    /// <summary>Puts a vehicle somewhere at once. Its stream tells the server while the local player drives it.</summary>
    private void Teleport(RccCar vehicle, Vector3 at, float yaw)
    {
        var (position, rotation) = (at, Quaternion.Euler(0f, yaw, 0f));
        vehicle.Transform.SetPose(position, rotation);
        (vehicle.Body.Position, vehicle.Body.Rotation) = (position, rotation);
        (vehicle.Body.Velocity, vehicle.Body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Seconds(1f);
    }

    /// <summary>
    /// A place on the harbour's paving, some way back from the quay's edge, from which a car drives straight off the quay
    /// into deep water with nothing in its way, and the way out to sea (south).
    /// </summary>
    private static (Vector3 Shore, Vector3 Seaward) Shore()
    {
        const float back = 22f,
            lane = 62f,
            stride = 2f;
        var harbour = Map.Places.First(place => place.Name == "Saltvik Harbour").Centre;
        var seaward = -Vector3.Forward;
        bool IsClear(Vector3 at)
        {
            var floor = Map.GroundBelow(at with { Y = 10f });
            var above = floor with { Y = MathF.Max(floor.Y, GameMap.SeaLevel) + 1.1f };
            return !Physics.CheckSphere(above, 0.8f, GameLayers.SceneryMask | OtherVehicles, triggers: false);
        }
        for (var x = 90f; x >= -90f; x -= 1.5f)
        {
            var start = new Vector3(harbour.X + x, 0f, harbour.Z - back);
            var clear = true;
            for (var along = 0f; along <= lane && clear; along += stride)
                foreach (var aside in (float[])[-1.2f, 0f, 1.2f])
                    clear &= IsClear(start + seaward * along + Vector3.Right * aside);
            if (clear && Map.Terrain.HeightAt(start.X, start.Z - lane) < GameMap.SeaLevel - 4f)
                return (Map.GroundBelow(start with { Y = 10f }) + Vector3.Up * 0.3f, seaward);
        }
        throw new InvalidOperationException("No clear way off the harbour's quay into the sea.");
    }

    /// <summary>Ground of gentle slope with nothing standing on it along the 40 m ahead of a place on this heading.</summary>
    private static bool IsOpenSnow(Vector3 at, float yaw)
    {
        var ahead = Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward;
        var aside = Vector3.Cross(Vector3.Up, ahead) * 1.5f;
        float Height(Vector3 point) => Map.Terrain.HeightAt(point.X, point.Z);
        for (var along = 0f; along <= 40f; along += 1.5f)
        {
            var point = at + ahead * along;
            var ground = point with { Y = Height(point) };
            // Gentle both ways: a sled tips over on a side slope sooner than it climbs.
            if (MathF.Abs(ground.Y - Height(at)) > along * 0.2f + 0.3f)
                return false;
            if (MathF.Abs(Height(point + aside) - Height(point - aside)) > 0.4f)
                return false;
            if (along < 3f)
                continue;
            if (Physics.CheckSphere(ground + Vector3.Up * 1.1f, 0.8f, SolidLayers, triggers: false))
                return false;
        }
        return true;
    }

    private PlayerManager NearestBot() =>
        _bots.Where(bot => bot.IsAlive()).MinBy(bot => (bot.Transform.Position - Here).Length())!;

    private static T Nearest<T>(Vector3 to)
        where T : RccCar => Scene.FindAll<T>().MinBy(vehicle => (vehicle.Transform.Position - to).Length())!;

    /// <summary>Those out of the reach of the turrets, whose one shot kills.</summary>
    private static RccCar[] Cars() =>
        [
            .. Scene
                .FindAll<RccCar>()
                .Where(car =>
                    car is not RccHoverCraft and not RccSnowMobile && IsOutOfTurretsReach(car.Transform.Position, 5f)
                ),
        ];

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
