using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// An online classic match on Andaman, where bikes stand by the roads: the player walks up to a bike, takes it by its
/// key with his hands on its grips, rides off at speed, leans through a turn, brakes and gets off beside it.
/// </summary>
public sealed class BikeRideScenario : MatchScenario
{
    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static PlayerBikeInteractionHandler Seat => Me.bikeInteractionHandler;

    protected override void Play()
    {
        Step("Start up, and find an online classic match");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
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

        Step("Come down beside a bike");
        var bike = Scene.FindAll<RccBike>().Where(HasRoadAhead).MinBy(bike => bike.Transform.Position.Length())!;
        var spot = Map.GroundBelow(bike.Transform.Position - bike.Transform.Right * 4f + Vector3.Up * 5f);
        Board();
        LeaveAircraft();
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Land();
        KeepBotsAway();
        Picture("beside-a-bike");

        Step("Walk up and take the bike");
        StandAt(spot, Quaternion.Look((bike.Transform.Position - spot).Flat).Angles.Y);
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 10f, () => Walk(bike));
        Press(Key.F);
        Until(() => Seat.drivingBike && bike.IsLocalPlayerAsDriver, limit: 5f);
        var hands = Me.Animation.playerAimIk;
        Expect(
            hands.drivingBike && hands.bikeRightHandTransform == bike.bikeRightHandTransform,
            "the rider's hands on the grips"
        );
        Seconds(1f);
        Picture("on-the-bike");

        Step("Ride off at speed");
        var start = bike.Transform.Position;
        Hold(Key.W);
        Seconds(4f);
        var speed = bike.bikeController.rBodyVelocityMagnitude;
        Picture("at-speed");
        Expect(speed > 8f, $"the bike to pass 8 m/s, not {speed:0.0}");
        Expect((bike.Transform.Position - start).Flat.Length() > 20f);
        Expect(MathF.Abs(Vector3.Dot(bike.Transform.Up, bike.Transform.Right.Flat)) < 0.3f, "the bike upright");

        Step("Lean through a turn");
        var heading = bike.Transform.Forward.Flat;
        Hold(Key.A);
        Seconds(1.5f);
        Picture("turning");
        Release(Key.A);
        Expect(Vector3.Cross(heading, bike.Transform.Forward.Flat).Y < -0.1f, "the bike to turn left");
        Release(Key.W);

        Step("Brake, and get off");
        Hold(Key.S);
        Until(() => bike.bikeController.rBodyVelocityMagnitude < 1f, limit: 10f);
        Release(Key.S);
        Press(Key.Escape);
        Until(() => !Seat.drivingBike && !bike.ShuGadiMaDriverChe, limit: 5f);
        Seconds(1f);
        Expect((Here - bike.Transform.Position).Flat.Length() < 4f, "the rider to stand beside the bike");
        Expect(!hands.drivingBike, "the rider's hands off the grips");
        Picture("got-off");
    }

    /// <summary>Steps towards the bike for one frame.</summary>
    private void Walk(RccBike bike)
    {
        SteerView(bike.Transform.Position - Eye.Position);
        Hold(Key.W);
        Frames();
        Release(Key.W);
    }

    /// <summary>Open ground ahead, for a run at speed.</summary>
    private static bool HasRoadAhead(RccBike bike)
    {
        var ahead = bike.Transform.Forward.Flat;
        return !Physics.SphereCast(
            bike.Transform.Position + Vector3.Up * 1.5f - ahead * 2f,
            0.6f,
            ahead,
            out _,
            45f,
            GameLayers.SceneryMask,
            triggers: false
        );
    }
}
