using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

// A ride on a bike in a match on Andaman, where bikes stand by the roads, alike for every scenario that rides one.
public abstract partial class MatchScenario
{
    private const float RampAhead = 12f;
    private const float RoadNeeded = 90f;
    private const float RoadAndTurn = 160f;
    private const float RampDegrees = 16f;
    private const float JumpSeconds = 3.5f;
    private const float StoppingDeceleration = 5f;

    /// <summary>Degrees off the bike's heading at which the way through a turn is looked for, close enough together
    /// that no trunk slips between.</summary>
    private static readonly float[] TurnBearings = [.. Enumerable.Range(1, 10).Select(step => step * 5f)];

    private static readonly Vector3 RampSize = new(3f, 0.3f, 6f);

    private static PlayerBikeInteractionHandler BikeSeat => Me.bikeInteractionHandler;

    /// <summary>Goes from the menu into an online classic match, which is played on Andaman; a new player signs in first.</summary>
    protected void FindAClassicMatch(bool isNewPlayer)
    {
        Step("Start up, and find an online classic match");
        if (isNewPlayer)
        {
            Click("Play as guest");
            Click("OK");
            TakeTheDaysGift();
            Click("Female");
        }
        StartOnlineClassicSolo();
    }

    /// <summary>From the menu, chooses solo Classic and starts it, and waits for the full room with the player in it.</summary>
    protected void StartOnlineClassicSolo()
    {
        Click("Mode");
        Click("ModeClassicName");
        Click("Solo");
        Press(Key.Escape);
        PointOf("Mode");
        Click("Start");
        Until(
            () =>
                GameManager.instance.OrNull()?.playerList.Count == GameModeManager.Instance.gameMode.RoomSize()
                && GameManager.localPlayerAvailable,
            limit: 60f
        );
        Expect(Online.InRoom);
    }

    /// <summary>
    /// Comes down beside a bike, walks up to it and takes it by its key with his hands on its grips, rides off at speed,
    /// over a jump and through a turn, brakes and gets off beside it; pictured by the rider and by a bystander.
    /// </summary>
    protected void RideABike()
    {
        Step("Come down beside a bike");
        // The one with the longest open run ahead, which leaves room for the turn after the jump as well.
        var bike = Scene.FindAll<RccBike>().MaxBy(bike => ClearAhead(bike, RoadAndTurn))!;
        var spot = Map.GroundBelow(bike.Transform.Position - bike.Transform.Right * 4f + Vector3.Up * 5f);
        Board();
        LeaveAircraft();
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Land();
        KeepBotsAway();
        Picture("beside-a-bike");

        Step("Walk up and take the bike");
        StandAt(spot, Quaternion.Look((bike.Transform.Position - spot).Flat).Angles.Y);
        Until(
            () => UiReferences.InGamePlayUi.carDriveButton!.SceneObject.ActiveInHierarchy,
            limit: 10f,
            () => Walk(bike)
        );
        Press(Key.F);
        Until(() => BikeSeat.drivingBike && bike.IsLocalPlayerAsDriver, limit: 5f);
        var hands = Me.Animation.playerAimIk;
        Expect(
            hands.drivingBike && hands.bikeRightHandTransform == bike.bikeRightHandTransform,
            "the rider's hands on the grips"
        );
        Seconds(1f);
        Picture("on-the-bike");
        PictureOf("on-the-bike", bike);

        Step("Ride off at speed");
        var driven = SettingsStore.GetInt(Constants.DriveVehicle);
        var start = bike.Transform.Position;
        Hold(Key.W);
        Seconds(4f);
        var speed = bike.bikeController.rBodyVelocityMagnitude;
        Picture("at-speed");
        PictureOf("at-speed", bike);
        Expect(speed > 8f, $"the bike to pass 8 m/s, not {speed:0.0}");
        Expect((bike.Transform.Position - start).Flat.Length() > 20f);
        Expect(MathF.Abs(Vector3.Dot(bike.Transform.Up, bike.Transform.Right.Flat)) < 0.3f, "the bike upright");

        Step("Ride over a jump");
        var ahead = bike.Transform.Forward.Flat.Normalized;
        Ramp(bike.Transform.Position + ahead * RampAhead, ahead);
        var (airborne, lifted) = (0f, 0f);
        var pictured = false;
        Within(
            JumpSeconds,
            () => false,
            () =>
            {
                var controller = bike.bikeController;
                if (controller.frontWheelCollider.IsGrounded || controller.rearWheelCollider.IsGrounded)
                    return;
                // Off the throttle in the air, to land at a speed that leaves room to brake before the shore.
                Release(Key.W);
                airborne += UpdateManager.deltaTime;
                var ground = Map.GroundBelow(bike.Transform.Position + Vector3.Up).Y;
                lifted = MathF.Max(lifted, bike.Transform.Position.Y - ground);
                if (pictured || airborne < 0.5f)
                    return;
                pictured = true;
                Picture("over-the-jump");
                PictureOf("over-the-jump", bike);
            }
        );
        Expect(airborne > 0.4f && lifted > 1f, $"both wheels off the ground, not {airborne:0.00} s and {lifted:0.0} m");
        Expect(BikeSeat.drivingBike && bike.IsLocalPlayerAsDriver, "the rider still on the bike after landing");
        Expect(
            MathF.Abs(Vector3.Dot(bike.Transform.Up, bike.Transform.Right.Flat)) < 0.3f,
            "the bike upright on landing"
        );
        Expect(bike.bikeController.rBodyVelocityMagnitude > 5f, "the bike riding on after landing");

        Step("Lean through a turn, to the side where the way is open");
        var heading = bike.Transform.Forward.Flat;
        var (left, right) = (RoomToSide(bike, -1f), RoomToSide(bike, 1f));
        var (side, sense) = left >= right ? (Key.A, -1f) : (Key.D, 1f);
        // Leaning for as long as it takes to ride half of the open ground on that side.
        var lean = Maths.Clamp(MathF.Max(left, right) / 2f / bike.bikeController.rBodyVelocityMagnitude, 0.5f, 1.5f);
        Hold(Key.W, side);
        Seconds(lean);
        Picture("turning");
        PictureOf("turning", bike, turn: -40f * sense);
        Release(side);
        var turned = Vector3.Cross(heading, bike.Transform.Forward.Flat).Y * sense;
        Expect(turned > 0.1f, $"the bike to turn {(sense < 0f ? "left" : "right")}");
        Release(Key.W);

        Step("Brake, and get off");
        var (braked, from) = (bike.bikeController.rBodyVelocityMagnitude, bike.Transform.Position);
        Hold(Key.S);
        Hold(Key.Space);
        Until(() => bike.bikeController.rBodyVelocityMagnitude < 0.5f || !BikeSeat.drivingBike, limit: 10f);
        Release(Key.Space);
        Release(Key.S);
        var (run, room) = ((bike.Transform.Position - from).Flat.Length(), StoppingRoom(braked));
        Expect(braked > 10f, $"the bike at speed when the brakes go on, not {braked:0.0} m/s");
        Expect(
            BikeSeat.drivingBike && !bike.vehicalDubeluChe,
            $"the rider still on the bike when it stands, {run:0} m on from {braked:0.0} m/s"
        );
        Expect(run <= room, $"the bike to stop from {braked:0.0} m/s within {room:0} m, not {run:0}");
        Picture("braked");
        Press(Key.Escape);
        Until(() => !BikeSeat.drivingBike && !bike.ShuGadiMaDriverChe, limit: 5f);
        Expect(
            UiReferences.InGamePlayUi.optionMenuPanel?.SceneObject.ActiveInHierarchy != true,
            "Esc to get off the bike, not open the options"
        );
        Expect(
            SettingsStore.GetInt(Constants.DriveVehicle) >= driven + RoadNeeded / 2f,
            "the ride's metres to count toward the missions"
        );
        Seconds(1f);
        Expect((Here - bike.Transform.Position).Flat.Length() < 4f, "the rider to stand beside the bike");
        Expect(!hands.drivingBike, "the rider's hands off the grips");
        Picture("got-off");
    }

    /// <summary>
    /// How far a bike runs on from this speed with both brakes held: a stop at half the grip of dry ground, with the
    /// short hops of rough ground, and a bike length over.
    /// </summary>
    private static float StoppingRoom(float speed) => speed * speed / (2f * StoppingDeceleration) + 2f;

    /// <summary>A plank ramp across the way, its foot on the ground this far ahead.</summary>
    private static void Ramp(Vector3 foot, Vector3 ahead)
    {
        var heading = Quaternion.Look(ahead);
        var tilt = heading * Quaternion.Euler(-RampDegrees, 0f, 0f);
        if (Vector3.Dot(tilt * Vector3.Forward, Vector3.Up) < 0f)
            tilt = heading * Quaternion.Euler(RampDegrees, 0f, 0f);
        var ground = Map.GroundBelow(foot + Vector3.Up * 2f);
        var ramp = new SceneObject("Ramp") { Layer = GameLayers.Default };
        var along = tilt * Vector3.Forward * (RampSize.Z / 2f) - tilt * Vector3.Up * (RampSize.Y / 2f);
        ramp.Transform.SetPose(ground + along, tilt);
        ramp.Add<BoxCollider>(box => box.Size = RampSize);
        var look = ramp.Add<MeshRenderer>();
        (look.Mesh, look.Material) = (
            MeshBuilder.Make("Ramp", mesh => mesh.Flat().Color(Palette.Wood).Box(Vector3.Zero, RampSize)),
            Material.Default
        );
    }

    /// <summary>The open ground that a turn to the left (-1) or to the right (1) would ride over, in metres.</summary>
    private static float RoomToSide(RccBike bike, float sense) =>
        TurnBearings.Min(bearing => RoomAhead(bike, bearing * sense));

    /// <summary>Metres of open ground from the bike along a bearing off its heading, up to what a turn needs.</summary>
    private static float RoomAhead(RccBike bike, float bearing)
    {
        const float Needed = 30f;
        var along = Quaternion.Euler(0f, bearing, 0f) * bike.Transform.Forward.Flat;
        return Physics.SphereCast(
            bike.Transform.Position + Vector3.Up * 1.5f,
            0.8f,
            along,
            out var hit,
            Needed,
            GameLayers.SceneryMask,
            triggers: false
        )
            ? hit.Distance
            : Needed;
    }

    /// <summary>How far the ground ahead is open, for a run at speed and a jump, up to what the ride needs.</summary>
    protected internal static float ClearAhead(RccBike bike) => ClearAhead(bike, RoadNeeded);

    private static float ClearAhead(RccBike bike, float reach)
    {
        var ahead = bike.Transform.Forward.Flat;
        return Physics.SphereCast(
            bike.Transform.Position + Vector3.Up * 1.5f - ahead * 2f,
            0.6f,
            ahead,
            out var hit,
            reach,
            GameLayers.SceneryMask,
            triggers: false
        )
            ? hit.Distance
            : reach;
    }
}
