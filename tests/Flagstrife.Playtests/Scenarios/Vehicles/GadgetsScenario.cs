/*
 * Plays one battle royale from start to finish as a single script: each step in Play starts from
 * the state the step before it left, so the steps can't be reordered. Keys and taps go in as a
 * player's would, and the results are read back from the drone, its battery, the HUD and the bot's
 * health. The bots found at the start are kept in a shared list, and the longer waits scatter them
 * again and again so that they don't disturb the flight. FlyOver and PutInSight do the aiming that
 * fixed key presses can't: one steers the drone over a point, the other moves a bot into its line
 * of fire.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// A battle royale on the embedded server in which the player sends his drone out of the pocket by its key, flies it
/// out and back, shoots a bot with its gun, lets its battery run out, walks up and picks it up, and sees it fill up in
/// the pocket before it flies again.
/// </summary>
public sealed class GadgetsScenario : MatchScenario
{
    private const int BotCount = 39;
    private const float SafeDistance = 150f;
    private const int SlowFrameRate = 10;

    /// <summary>A car's stand beside the road west of Lakeside, on open ground.</summary>
    private static readonly Vector3 Roadside = new(-527f, 15f, -23f);

    /// <summary>
    /// Empty until Play finds the match; SendBotsAway and the shooting step both read it after
    /// that.
    /// </summary>
    private List<PlayerManager> _bots = [];

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static PlayerDroneInteractionHandler Flyer => Me.droneInteractionHandler;

    /// <summary>
    /// May only be read once the HUD has a drone. The wait after the first press of 8 tests
    /// Hud.myDrone for null itself, and everything later relies on that.
    /// </summary>
    private static DroneController Drone => Hud.myDrone!;

    protected override void Play()
    {
        Step("Start up, and find a match");
        _bots = FindOnlineRoyale(BotCount);

        Step("Come down in the open");
        Board();
        LeaveAircraft();
        // Beside the road west of Lakeside, where a car stands on open ground.
        var car = Scene
            .FindAll<RccCar>()
            .Where(car => car is not RccHoverCraft and not RccSnowMobile)
            .MinBy(car => (car.Transform.Position - Roadside).Flat.Length())!;
        // Eight metres to the car's left, looking for ground from 5 m up so that the search starts
        // above the surface.
        var spot = Map.GroundBelow(car.Transform.Position + car.Transform.Right * -8f + Vector3.Up * 5f);
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Land();
        SendBotsAway();
        Until(() => ControlGate.IsUsable(Hud.droneButton!), limit: 10f, SendBotsAway);
        Picture("drone-button");

        Step("Send the drone out of the pocket");
        Press(Key.Digit8);
        // Both flags are needed: the handler says that the player is flying, the movement says
        // that the drone obeys the keys held next.
        Until(() => Flyer.isDroneDrive && Hud.myDrone is { droneMovement.canControl: true }, limit: 5f, SendBotsAway);
        Expect(Drone.DroneState == DroneLifeState.Flying && Hud.vehicalCanvas!.droneDriverUi!.ActiveInHierarchy);
        Seconds(1f);
        Picture("drone-out");

        Step("Fly it out and back");
        var home = Me.Transform.Position;
        // High enough to clear the roofs about the road.
        Hold(Key.LeftShift);
        Seconds(3.5f);
        Release(Key.LeftShift);
        Hold(Key.W);
        Seconds(4f);
        Release(Key.W);
        Seconds(1.5f);
        var away = (Drone.Transform.Position - home).Flat.Length();
        Expect(away > 15f);
        Picture("flown-out");
        Hold(Key.S);
        Seconds(4f);
        Release(Key.S);
        Seconds(2f);
        // S backs the drone up without turning it. If it got 40 m away, it must now be less than
        // 30 m from where its pilot stood.
        Expect((Drone.Transform.Position - home).Flat.Length() < away - 10f);
        Picture("flown-back");

        Step("Give control back mid-flight, and take it again on what is left");
        Press(Key.Escape);
        Until(() => !Flyer.isDroneDrive, limit: 3f);
        // Escape only hands back control: the drone stays out and in flight, unlike P at the end,
        // which also puts it away.
        Expect(Drone.SceneObject.ActiveSelf && Drone.DroneState == DroneLifeState.Flying);
        Seconds(1f);
        // The battery counts down in seconds. The waits since take-off come to at least 17 s, so
        // the 10 asked for below leaves room to spare.
        var flown = DroneBattery.FullCharge - Drone.droneBattery.batteryTotalSeconds;
        // An exit that refunded the flight would leave the battery full.
        Expect(flown >= 10);
        Seconds(2f);
        Press(Key.Digit8);
        Until(() => Flyer.isDroneDrive && Drone.droneMovement.canControl, limit: 3f);
        Expect(DroneBattery.FullCharge - Drone.droneBattery.batteryTotalSeconds >= flown);

        Step("Shoot a bot with the drone's gun");
        var bot = _bots.Where(bot => bot.IsAlive()).MinBy(bot => (bot.Transform.Position - home).Length())!;
        bot.Require<BaseScript>().KillAI();
        PutInSight(bot);
        // Read after the bot has been moved and has settled, so that only what happens from here
        // on counts as the gun's work.
        var before = bot.playerHealth.Health;
        Hold(Key.MouseLeft);
        Seconds(1f);
        Release(Key.MouseLeft);
        Seconds(0.5f);
        Expect(Drone.droneTotelBulletCount < DroneController.FullMagazine);
        Expect(bot.playerHealth.Health < before || !bot.IsAlive());
        Picture("bot-shot");

        Step("A tap on the drone's fire button fires it too");
        var left = Drone.droneTotelBulletCount;
        Seconds(0.3f);
        Tap(Hud.vehicalCanvas!.droneBulletFireButton!.RectTransform.ScreenCentre);
        Until(() => Drone.droneTotelBulletCount < left, limit: 2f);
        // With 20 rounds left before the tap, 19 or 18 pass and 17 fails.
        Expect(Drone.droneTotelBulletCount >= left - 2, "a tap to fire no more than a shot or two");

        Step("Fly over the player's head until the battery runs out");
        // Being overhead is not enough: the drone must also be nearly still, or it would glide on
        // once the keys are let go.
        Until(
            () => (Drone.Transform.Position - Here).Flat.Length() < 0.6f && Drone.droneMovement.velocity < 0.5f,
            limit: 20f,
            () =>
            {
                SendBotsAway();
                FlyOver(Here);
            }
        );
        // FlyOver returns with its last keys still held, so they are let go here.
        Release(Key.W, Key.S, Key.A, Key.D);
        Expect(Drone.droneBattery.SecondsLeft > 200, "most of the battery to be left after the shots");
        // All five minutes of flight, on the trusted clock; the frames are made longer to pass them sooner.
        var frameRate = FrameRate;
        // At 10 frames a second, 200 s of battery pass in 2000 frames. The old rate is put back as
        // soon as the battery is empty.
        FrameRate = SlowFrameRate;
        Until(() => !Drone.droneBattery.isDroneHaveBattery, limit: DroneBattery.FullCharge + 5f, SendBotsAway);
        FrameRate = frameRate;
        Picture("battery-empty");
        Seconds(3f);
        Expect(Me.IsAlive(), "the pilot to live through the flight");
        // The drone ran dry right over its pilot, so a height well above his feet would mean that
        // it came to rest on him.
        Expect(
            Drone.Transform.Position.Y < Here.Y + 0.5f,
            $"the spent drone to come down beside its pilot, not on him, but it is {Drone.Transform.Position.Y - Here.Y:0.0} m up"
        );
        Picture("drone-down");

        Step("Give control back, walk up and pick it up");
        Press(Key.Escape);
        Until(() => !Flyer.isDroneDrive, limit: 3f);
        Until(
            () => Hud.dronePickButton!.SceneObject.ActiveInHierarchy,
            limit: 20f,
            () =>
            {
                // Each pass turns the view to the drone and walks for one frame, so the player
                // stops as soon as the pick-up button shows.
                SteerView((Drone.Transform.Position - Eye.Position).Flat);
                Hold(Key.W);
                Frames();
                Release(Key.W);
            }
        );
        Picture("pick-up");
        Press(Key.X);
        Until(() => !Drone.SceneObject.ActiveSelf, limit: 3f);
        Expect(Drone.DroneState == DroneLifeState.InPocket);

        Step("See it fill up in the pocket, and fly again");
        var emptied = Drone.droneBattery.batteryTotalSeconds;
        Seconds(5f);
        // The charge may have ended below zero, so the gain is counted from zero at the lowest:
        // from -2 it must reach 3, from 1 it must reach 4.
        Expect(Drone.droneBattery.batteryTotalSeconds >= Math.Max(emptied, 0) + 3);
        Press(Key.Digit8);
        Until(() => Flyer.isDroneDrive, limit: 3f);
        Expect(Drone.droneBattery.isDroneHaveBattery);
        Seconds(1f);
        Picture("flying-again");
        Press(Key.P);
        Until(() => !Flyer.isDroneDrive && !Drone.SceneObject.ActiveSelf, limit: 3f);
    }

    /// <summary>One frame of the keys that carry the drone towards a point, as its pilot sees the way.</summary>
    private void FlyOver(Vector3 point)
    {
        var way = (point - Drone.Transform.Position).Flat;
        var (forward, right) = (Drone.Transform.Forward.Flat, Drone.Transform.Right.Flat);
        // Splits the way into metres ahead and metres to the right as the drone faces now;
        // negative values mean behind and left.
        var (ahead, aside) = (Vector3.Dot(way, forward), Vector3.Dot(way, right));
        Release(Key.W, Key.S, Key.A, Key.D);
        // Within 0.3 m on an axis no key is held, which stops the drone from swinging to and fro.
        // Both axes inside that band put a level drone at most about 0.42 m off, within the 0.6 m
        // that the caller waits for; widening the band could keep that wait from ending.
        if (MathF.Abs(ahead) > 0.3f)
            Hold(ahead > 0f ? Key.W : Key.S);
        if (MathF.Abs(aside) > 0.3f)
            Hold(aside > 0f ? Key.D : Key.A);
        Frames();
    }

    /// <summary>Stands the bot where the drone's aim meets the ground, a little short of it.</summary>
    private void PutInSight(PlayerManager bot)
    {
        var camera = CameraBrain.cameraTransform!;
        var (from, along) = (camera.Position, camera.Forward);
        // When the aim meets no scenery within 200 m, a point 20 m along it serves instead.
        var ground = Physics.Raycast(from, along, out var hit, 200f, GameLayers.SceneryMask, triggers: false)
            ? hit.Point
            : from + along * 20f;
        // Four metres back towards the drone, the line of fire is still above the ground and
        // crosses the bot's body instead of ending at his feet.
        var feet = Map.GroundBelow(ground - Vector3.Normalize(along.Flat) * 4f + Vector3.Up * 3f);
        bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(feet, 0f));
        Seconds(0.5f);
    }

    private void SendBotsAway() => ScatterBots(_bots, SafeDistance);
}
