using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// A battle royale on the embedded server in which the player walks up to a car, takes the wheel by its key, drives,
/// brakes, backs up and gets out, all through the keys.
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
        Click("Play as guest");
        Click("OK");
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
        _bots = [.. GameManager.instance.playerList.Values.Where(player => player.IsAI)];

        Step("Come down beside a car");
        var car = Cars().Where(HasRoadAhead).MinBy(car => car.Transform.Position.Length())!;
        var spot = Map.GroundBelow(car.Transform.Position + car.Transform.Right * -6f + Vector3.Up * 5f);
        DropOn(spot);
        SendBotsAway();
        Picture("beside-a-car");

        Step("Walk up and take the wheel");
        PlaceAt(spot, Quaternion.Look((car.Transform.Position - spot).Flat).Angles.Y);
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
        for (var second = 0; second < 3; second++)
        {
            Seconds(1f);
            Console.WriteLine(
                $"speed {car.carController.rBodyVelocityMagnitude:0.0} torque {car.carController.motorTorque:0} grounded {car.carController.wc.Count(wheel => wheel.IsGrounded)} at {car.Transform.Position}"
            );
        }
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

        Step("Get out");
        Press(Key.Escape);
        Until(() => !Seat.drivingCar && !car.ShuGadiMaDriverChe, limit: 5f);
        Seconds(1f);
        Expect((Here - car.Transform.Position).Flat.Length() < 5f, "the player to stand beside the car");
        Picture("got-out");
    }

    private static IEnumerable<RccCar> Cars() =>
        Scene.FindAll<RccCar>().Where(car => car is not RccHoverCraft and not RccSnowMobile);

    /// <summary>Open ground ahead, for a run at speed.</summary>
    private static bool HasRoadAhead(RccCar car)
    {
        var from = car.Transform.Position + Vector3.Up;
        var ahead = car.Transform.Forward.Flat;
        return !Physics.SphereCast(
            from + Vector3.Up * 0.5f - ahead * 4f,
            0.8f,
            ahead,
            out _,
            45f,
            GameLayers.SceneryMask,
            triggers: false
        );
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
