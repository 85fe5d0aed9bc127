using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// A battle royale on the embedded server in which the player takes a tank by its key, drives and turns it and fires
/// its cannon, holding the key for one shell a pause.
/// </summary>
public sealed class HeavyVehiclesScenario : MatchScenario
{
    private const int BotCount = 39;

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    protected override void Play()
    {
        Step("Start up, and find a match");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
        Click("Mode");
        Click("ModeBattleRoyaleName");
        Seconds(1f);
        Press(Key.Escape);
        Click("Start");
        Until(() => !UiReferences.Mainmenu!.IsMatching);
        Until(
            () => GameManager.instance.OrNull()?.playerList.Count == BotCount + 1 && GameManager.localPlayerAvailable,
            40f
        );

        Step("Come down beside a tank, and take it");
        var tank = Scene.FindAll<RccTank>().MinBy(tank => tank.Transform.Position.Length())!;
        var spot = Map.GroundBelow(tank.Transform.Position - tank.Transform.Right * 6f + Vector3.Up * 5f);
        Board();
        LeaveAircraft();
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Land();
        StandAt(spot, tank.Transform.Angles.Y);
        Board(tank);
        Picture("tank-driver");

        Step("Drive and turn the tank");
        var start = tank.Transform.Position;
        Hold(Key.W);
        Seconds(3f);
        Release(Key.W);
        Expect((tank.Transform.Position - start).Flat.Length() > 5f, "the tank to drive off");
        var heading = tank.Transform.Forward.Flat;
        Hold(Key.A);
        Seconds(2f);
        Release(Key.A);
        Expect(Vector3.Cross(heading, tank.Transform.Forward.Flat).Y < -0.1f, "the tank to turn left on the spot");
        Picture("tank-turned");

        Step("Fire the cannon: held, the key fires once a pause");
        Hold(Key.F);
        Seconds(5f);
        Release(Key.F);
        Expect(
            tank.tankFireShot == RccTank.FullStock - 2,
            $"two shells in five seconds, not {RccTank.FullStock - tank.tankFireShot}"
        );
        Picture("tank-fired");
        Hold(Key.Space);
        Seconds(1f);
        Release(Key.Space);
        Press(Key.Escape);
        Until(() => !Me.tankInteractionHandler.drivingTank, limit: 5f);
        Seconds(1f);
    }

    private void Board(RccTank tank)
    {
        Until(() => Hud.carDriveButton!.SceneObject.ActiveInHierarchy, limit: 8f, () => Walk(tank));
        Press(Key.F);
        Until(() => tank.IsLocalPlayerAsDriver && Me.tankInteractionHandler.drivingTank, limit: 5f);
        Seconds(1f);
    }

    private void Walk(VehicleHub vehicle)
    {
        SteerView(vehicle.Transform.Position - Eye.Position);
        Hold(Key.W);
        Frames();
        Release(Key.W);
    }
}
