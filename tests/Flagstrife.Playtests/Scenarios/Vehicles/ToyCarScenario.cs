using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Maps;
using Flagstrife.Playtests.Scenarios.Matches;

namespace Flagstrife.Playtests.Scenarios.Vehicles;

/// <summary>
/// A battle royale on the embedded server in which the player sends his toy car out of his pocket by its key, drives
/// it, pockets it and sends it out again, and drives it up to a bot, where the drone's blast key does nothing. He gives
/// control back, the toy car stays where it stands, and he shoots it with his rifle from beyond its blast until it
/// blows up, which kills the bot to his credit; a minute later he has a new one.
/// </summary>
public sealed class ToyCarScenario : MatchScenario
{
    private const int BotCount = 39;
    private const float SafeDistance = 150f;
    private const float BotAhead = 34f;

    private List<PlayerManager> _bots = [];

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static PlayerToyCarInteractionHandler Gadget => Me.toyCarInteractionHandler;

    protected override void Play()
    {
        Step("Start up, and find a match");
        _bots = FindOnlineRoyale(BotCount);

        Step("Land in the open");
        var (spot, yaw) = OpenGround();
        Board();
        LeaveAircraft();
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Land();
        SendBotsAway();
        StandAt(spot, yaw);
        spot = Here;
        Expect(Hud.toyCarButton!.SceneObject.ActiveInHierarchy, "the toy car's button on foot");
        Picture("on-foot");

        Step("Send the toy car out of the pocket and drive it");
        Press(Key.Digit9);
        Until(() => Gadget.isToyCarDrive && Hud.myToyCar.Exists(), limit: 5f);
        var toyCar = Hud.myToyCar!;
        Expect(
            toyCar.Mediator is { IsOnline: true, CanControl: true },
            "the toy car to be this client's from the start"
        );
        Seconds(1.5f);
        Picture("out-of-the-pocket");
        var start = toyCar.Transform.Position;
        Hold(Key.W);
        Seconds(3.5f);
        Release(Key.W);
        Expect((toyCar.Transform.Position - start).Flat.Length() > 8f, "the toy car to drive off");
        Expect((Here - spot).Flat.Length() < 2f, "the player to stay where he stands");
        Picture("driving");

        Step("Put it back into the pocket, and send it out again");
        Press(Key.P);
        Until(() => !toyCar.SceneObject.ActiveSelf && !Gadget.isToyCarDrive, limit: 3f);
        Seconds(0.5f);
        Press(Key.Digit9);
        Until(() => Gadget.isToyCarDrive && toyCar.SceneObject.ActiveSelf, limit: 3f);
        Expect((toyCar.Transform.Position - Here).Flat.Length() < 2f, "it to come out beside the player");
        Seconds(1.5f);

        Step("Drive up to a bot: the toy car has no blast key");
        var bot = DriveUpToBot(toyCar);
        Picture("beside-the-bot");
        Press(Key.X);
        Seconds(1f);
        Expect(!toyCar.toyCarBlastThayeliChe && Gadget.isToyCarDrive, "the blast key of the drone to do nothing here");

        Step("Give control back: the toy car stays where it stands");
        var parked = toyCar.Transform.Position;
        Press(Key.Escape);
        Until(() => !Gadget.isToyCarDrive, limit: 3f);
        Seconds(1f);
        Expect(toyCar.SceneObject.ActiveSelf, "the toy car to stay out of the pocket");
        Expect(
            (toyCar.Transform.Position - parked).Length() < 0.5f,
            $"the toy car to stay where it stood, but it moved {(toyCar.Transform.Position - parked).Length():0.0} m"
        );
        Expect(
            !Hud.vehicalCanvas!.SceneObject.ActiveSelf && !Hud.vehicalCanvas.driverUi!.ActiveInHierarchy,
            "the vehicle HUD and its drive controls to be gone"
        );

        Step("Shoot it with a rifle until it blows up beside the bot");
        var kills = Me.playerMissionProgress.NoOfKills;
        var unhurt = bot.playerHealth.Health;
        var struck = ShootUntilItBlows(toyCar, bot);
        Seconds(0.3f);
        Picture("blown-up");
        Expect(struck >= unhurt, $"no stray round to have hit the bot before the blast, but he had {struck} left");
        Until(() => !bot.IsAlive(), limit: 3f, what: "the bot beside the blast killed");
        Expect(!toyCar.SceneObject.ActiveSelf && !Hud.myToyCar.Exists(), "the lost toy car to be gone from the HUD");
        Expect(Me.IsAlive(), "its driver, far from the blast, to live");
        Expect(!Hud.toyCarButton!.SceneObject.ActiveInHierarchy, "no new toy car at once");
        // The blast is the driver's, as his grenade's would be, and so is the kill.
        Until(
            () => Me.playerMissionProgress.NoOfKills == kills + 1,
            limit: 3f,
            what: "the kill credited to the toy car's driver"
        );
        Picture("bot-killed");

        Step("A minute later a new toy car is ready");
        var frameRate = FrameRate;
        FrameRate = 10;
        Until(
            () => Hud.toyCarButton.SceneObject.ActiveInHierarchy,
            limit: InGamePlayUi.ToyCarReplacedSeconds + 5f,
            SendBotsAway
        );
        FrameRate = frameRate;
        // Back in the open, where its camera behind it meets no house.
        PlaceAt(spot, yaw);
        Press(Key.Digit9);
        Until(() => Gadget.isToyCarDrive && Hud.myToyCar is { } next && next != toyCar, limit: 5f);
        Expect(Hud.myToyCar!.carHealth.Health == ToyCarHealth.FullHealth, "the new toy car to be whole");
        Seconds(1.5f);
        Picture("new-toy-car");
        Press(Key.P);
        Until(() => !Gadget.isToyCarDrive && !Hud.myToyCar!.SceneObject.ActiveSelf, limit: 3f);
    }

    /// <summary>Stands aside, beyond the blast, and fires at the toy car until it blows up. Gives the bot's health before.</summary>
    private float ShootUntilItBlows(ToyCarController toyCar, PlayerManager bot)
    {
        var (aim, stand) = ShotAtToyCar(toyCar, bot);
        ArmWithRifle();
        PlaceAt(stand, Quaternion.Look((aim - stand).Flat).Angles.Y);
        LookAt(aim);
        Picture("taking-aim");
        FireAtUntil(aim, () => toyCar.carHealth.IsBurning, limit: 60f, bot, () => SendBotsAway(bot));
        Picture("burning");
        var struck = FireAtUntil(aim, () => toyCar.toyCarBlastThayeliChe, limit: 90f, bot, () => SendBotsAway(bot));
        Release(Key.MouseLeft, Key.MouseRight);
        return struck;
    }

    /// <summary>Stands the nearest bot ahead of the toy car, still, and drives up to him.</summary>
    private PlayerManager DriveUpToBot(ToyCarController toyCar)
    {
        var bot = NearestBot();
        bot.Require<BaseScript>().KillAI();
        var target = Map.GroundBelow(
            toyCar.Transform.Position + toyCar.Transform.Forward.Flat * BotAhead + Vector3.Up * 5f
        );
        bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(target, 0f));
        Seconds(0.5f);
        DriveToyCarUpTo(toyCar, bot);
        return bot;
    }

    /// <summary>Beside a car that stands by a road, with a clear run ahead of it, and the way that it runs.</summary>
    private static (Vector3 Ground, float Yaw) OpenGround()
    {
        var car = Scene
            .FindAll<RccCar>()
            .Where(car => car is not RccHoverCraft and not RccSnowMobile && HasRunAhead(car.Transform))
            .MinBy(car => car.Transform.Position.Length())!;
        var beside = car.Transform.Position - car.Transform.Right * 3f + Vector3.Up * 5f;
        return (Map.GroundBelow(beside), car.Transform.Angles.Y);
    }

    private static bool HasRunAhead(Transform from)
    {
        var ahead = from.Forward.Flat;
        return !Engine.Collisions.Physics.SphereCast(
            from.Position + Vector3.Up * 1.5f - ahead * 4f,
            0.8f,
            ahead,
            out _,
            45f,
            Game.Core.Definitions.GameLayers.SceneryMask,
            triggers: false
        );
    }

    private PlayerManager NearestBot() =>
        _bots.Where(bot => bot.IsAlive()).MinBy(bot => (bot.Transform.Position - Here).Length())!;

    /// <summary>Bots near the player go far off, but for the one that he has stood beside the toy car.</summary>
    private void SendBotsAway() => SendBotsAway(null);

    private void SendBotsAway(PlayerManager? spared)
    {
        foreach (var bot in _bots)
        {
            if (bot == spared || !bot.IsAlive() || (bot.Transform.Position - Here).Flat.Length() > SafeDistance)
                continue;
            var place = PlayerSpawner.Instance.GetRandomSpawnPos(isLocalPlayer: false).position;
            if ((place - Here).Flat.Length() <= SafeDistance)
                continue;
            bot.Require<BaseScript>().FlashBombEffect(2f);
            bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(place, 0f));
        }
    }
}
