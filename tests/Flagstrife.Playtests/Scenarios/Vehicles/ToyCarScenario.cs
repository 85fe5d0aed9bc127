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
/// it, pockets it and sends it out again, drives it up to a bot and blows it up by its key, which kills the bot to the
/// driver's credit; a minute later he has a new one, drives it up to another bot, gets out and shoots it until it
/// blows up, and the blast hurts that bot.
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

        Step("Drive up to a bot, and blow the toy car up by its key");
        var bot = DriveUpToBot(toyCar);
        var healthBefore = bot.playerHealth.Health;
        Expect(
            Hud.vehicalCanvas!.toyCarBlastButton!.SceneObject.ActiveInHierarchy,
            "the blast button while driving the toy car"
        );
        Picture("beside-the-bot");
        var kills = Me.playerMissionProgress.NoOfKills;
        Press(Key.X);
        Until(() => toyCar.toyCarBlastThayeliChe, limit: 3f);
        Seconds(0.3f);
        Picture("blown-up");
        Until(() => !bot.IsAlive() || bot.playerHealth.Health < healthBefore, limit: 3f, what: "the bot hurt");
        Expect(!Gadget.isToyCarDrive, "the driver to have his view back");
        Expect(!toyCar.SceneObject.ActiveSelf && !Hud.myToyCar.Exists(), "the lost toy car to be gone from the HUD");
        Expect(Me.IsAlive(), "its driver, far from the blast, to live");
        Expect(!Hud.toyCarButton!.SceneObject.ActiveInHierarchy, "no new toy car at once");
        // Within three metres the blast kills, and the kill is the driver's, as with his grenade.
        Expect(!bot.IsAlive(), $"the bot beside the blast to die, but he has {bot.playerHealth.Health} left");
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
        Press(Key.Digit9);
        Until(() => Gadget.isToyCarDrive && Hud.myToyCar is { } next && next != toyCar, limit: 5f);
        toyCar = Hud.myToyCar!;
        Seconds(1.5f);
        var victim = DriveUpToBot(toyCar);
        healthBefore = victim.playerHealth.Health;

        Step("Get out, and shoot it until it blows up");
        Press(Key.Escape);
        Until(() => !Gadget.isToyCarDrive, limit: 3f);
        Until(() => toyCar.carHealth.IsBurning, limit: 5f, () => Shoot(toyCar, 700));
        Picture("burning");
        Until(() => toyCar.toyCarBlastThayeliChe, limit: 5f, () => Shoot(toyCar, 700));
        Seconds(0.3f);
        Until(() => !victim.IsAlive() || victim.playerHealth.Health < healthBefore, limit: 3f, what: "the bot hurt");
        Expect(!toyCar.SceneObject.ActiveSelf && !Hud.myToyCar.Exists(), "the lost toy car to be gone from the HUD");
        Expect(Me.IsAlive(), "its driver, far from the blast, to live");
        Picture("bot-hurt");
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
        Until(
            () => (toyCar.Transform.Position - bot.Transform.Position).Flat.Length() < 3f,
            limit: 25f,
            () => DriveTowards(toyCar, bot)
        );
        Release(Key.W, Key.A, Key.D);
        Hold(Key.Space);
        Seconds(1f);
        Release(Key.Space);
        return bot;
    }

    /// <summary>Full throttle, and the wheel turned towards the bot.</summary>
    private void DriveTowards(ToyCarController toyCar, PlayerManager bot)
    {
        var way = (bot.Transform.Position - toyCar.Transform.Position).Flat;
        var side = Vector3.Cross(toyCar.Transform.Forward.Flat, way).Y;
        Release(Key.A, Key.D);
        if (MathF.Abs(side) > 0.15f * way.Length())
            Hold(side > 0f ? Key.D : Key.A);
        Hold(Key.W);
        Frames();
    }

    /// <summary>A gun's hit, as the shot's message delivers it to the toy car's shell.</summary>
    private void Shoot(ToyCarController toyCar, int damage)
    {
        toyCar.SceneObject.Send("TakeDamage", new VehicleDamage { damage = damage, shooterId = Me.playerId.Id });
        Seconds(0.4f);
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
