using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning.Ai;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// Ann sends her drone out of the pocket and flies it up; Bob sees it where she flies it, shoots it down with his
/// machine gun, and both see it blow up. Ann gets her own view back, and her next drone is a new one. Then she drives
/// her toy car up to a bot, Bob sees it where she drives it, she gives control back and shoots it with her rifle, and
/// both see it blow up and kill the bot.
/// </summary>
public sealed class DronePairScenario : PairScenario
{
    /// <summary>Its long belt brings a drone's 4000 points down in a few reloads.</summary>
    private const int MachineGun = 18;

    private const float BobsStepBack = 15f;

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    /// <summary>The blast's reach, and a little more.</summary>
    private const float ClearOfBlast = 30f;

    /// <summary>Farther than a bot's rifle reaches to anyone at the venue.</summary>
    private const float BotsOff = 150f;

    /// <summary>Ahead of the toy car as it comes out, where Ann drives it.</summary>
    private const float BotAhead = 34f;

    private Vector3 _venue;

    /// <summary>The bot that Ann drives up to, on her side.</summary>
    private PlayerManager? _bot;

    private static ToyCarController? DrivenToyCar =>
        Scene
            .FindAll<ToyCarController>()
            .FirstOrDefault(car => car.SceneObject.ActiveSelf && !car.toyCarBlastThayeliChe);

    private static DroneController? FlyingDrone =>
        DroneManager.Instance?.Drones.FirstOrDefault(drone =>
            drone.SceneObject.ActiveSelf && drone.DroneState == DroneLifeState.Flying
        );

    protected override void Play()
    {
        Step("Meet in one room, and land side by side");
        SignUp();
        MeetByQuickPlay();
        JumpTogether(height: 40f);
        Land();
        FaceEachOther();
        // Bob stands back, so that he sees the drone over Ann's head at an angle that he can aim at.
        if (IsBob)
        {
            PlaceAt(Map.GroundBelow(MyPlace + new Vector3(BobsStepBack, 3f, 0f)), -90f);
            TakeGun(MachineGun);
        }
        Meet();

        Step("Ann sends her drone out and flies it up, and Bob sees it");
        if (IsAnn)
        {
            Press(Key.Digit8);
            Until(() => Hud.myDrone is { droneMovement.canControl: true }, limit: 5f);
            Hold(Key.LeftShift);
            Seconds(1.5f);
            Release(Key.LeftShift);
            Hold(Key.S);
            Seconds(1.5f);
            Release(Key.S);
        }
        Until(() => FlyingDrone is not null, limit: 10f);
        var drone = FlyingDrone!;
        Seconds(2f);
        Meet();
        var place = drone.Transform.Position;
        Expect(place.Y > Ann.Transform.Position.Y + 3f, "the drone up in the air");
        Expect(Vector3.Distance(place, Swap(place)) < 1.5f, "both to see the drone in one place");
        if (IsBob)
            LookAt(drone.Transform.Position);
        Seconds(0.5f);
        Pictures("drone-seen");

        Step("Bob shoots it down, and both see it blow up");
        if (IsBob)
        {
            Hold(Key.MouseLeft);
            Until(
                () => drone.droneBlastThayeluChe,
                limit: 80f,
                () =>
                {
                    AmmoManager.Instance.SetAmmoOfCategory(AmmoManager.ReserveOf(MachineGun), 300);
                    SteerView(drone.Transform.Position - Eye.Position);
                }
            );
            Release(Key.MouseLeft);
        }
        else
            Until(() => drone.droneBlastThayeluChe, limit: 85f);
        Meet();
        var down = drone.droneBlastThayeluChe && !drone.SceneObject.ActiveSelf;
        Expect(down && Swap(down), "both to see the drone blown up and gone");
        Pictures("drone-down");
        if (IsAnn)
            Expect(!Me.droneInteractionHandler.isDroneDrive && Hud.myDrone is null, "Ann to have her view back");
        Meet();

        Step("Ann's next drone is a new one, which Bob sees too");
        if (IsAnn)
        {
            Press(Key.Digit8);
            Until(() => Hud.myDrone is { droneMovement.canControl: true } next && next != drone, limit: 5f);
        }
        Until(() => FlyingDrone is { } next && next != drone, limit: 10f);
        Seconds(1f);
        Pictures("next-drone");
        if (IsAnn)
            Press(Key.P);
        Until(() => FlyingDrone is null, limit: 5f);
        Meet();
        DriveToyCar();
    }

    private void DriveToyCar()
    {
        Step("Ann drives her toy car up to a bot, and Bob sees it where she drives it");
        _venue = Venue;
        KeepBotsOff();
        var botId = 0;
        if (IsAnn)
        {
            // Away from Bob, so that its blast reaches neither of them.
            LookAlong(-Vector3.UnitX);
            Press(Key.Digit9);
            Until(() => Me.toyCarInteractionHandler.isToyCarDrive && Hud.myToyCar.Exists(), limit: 5f, KeepBotsOff);
            var mine = Hud.myToyCar!;
            Seconds(1f);
            _bot = StandBotAhead(mine);
            botId = _bot.playerId.Id;
            DriveToyCarUpTo(mine, _bot, KeepBotsOff);
        }
        Until(() => DrivenToyCar is not null, limit: 40f, KeepBotsOff);
        var toyCar = DrivenToyCar!;
        var annsBot = Swap(botId, KeepBotsOff);
        var bot = IsAnn ? _bot! : Players.Single(player => player.playerId.Id == annsBot);
        Meet(KeepBotsOff);
        var (from, seen) = (Ann.Transform.Position, toyCar.Transform.Position);
        Expect((seen - from).Flat.Length() > ClearOfBlast - 5f, "the toy car driven away from Ann");
        Expect(
            (seen - bot.Transform.Position).Flat.Length() < 4f,
            $"the toy car beside the bot, not {(seen - bot.Transform.Position).Flat.Length():0.0} m off"
        );
        var place = toyCar.Transform.Position;
        var apart = Vector3.Distance(place, Swap(place));
        Expect(apart < 2f, $"both to see the toy car in one place, not {apart:0.0} m apart");
        // So small a car is lost in the view from afar: Bob comes up beside it, and goes back before the blast.
        var stand = Here;
        if (IsBob)
        {
            PlaceAt(Map.GroundBelow(place + new Vector3(0f, 5f, 7f)), 180f);
            LookAt(place);
        }
        Pictures("toy-car-seen");
        if (IsBob)
            PlaceAt(stand, -90f);
        Meet(KeepBotsOff);

        Step("Ann gives control back, and the toy car stays where it stands");
        if (IsAnn)
        {
            Press(Key.Escape);
            Until(() => !Me.toyCarInteractionHandler.isToyCarDrive, limit: 3f, KeepBotsOff);
        }
        Seconds(1.5f);
        Meet(KeepBotsOff);
        var stood = Vector3.Distance(toyCar.Transform.Position, place);
        Expect(
            toyCar.SceneObject.ActiveSelf && stood < 0.5f,
            $"the toy car to stand where it was, not {stood:0.0} m off"
        );
        Meet(KeepBotsOff);

        Step("Ann shoots it with her rifle until it blows up beside the bot, and Bob sees it");
        var unhurt = bot.playerHealth.Health;
        var kills = Me.playerMissionProgress.NoOfKills;
        var struck = unhurt;
        if (IsAnn)
            struck = ShootUntilItBlows(toyCar, bot);
        else
            Until(() => toyCar.toyCarBlastThayeliChe, limit: 240f, KeepBotsOff);
        Seconds(0.3f);
        Pictures("toy-car-blown-up");
        var gone = toyCar.toyCarBlastThayeliChe && !toyCar.SceneObject.ActiveSelf;
        Expect(gone && Swap(gone), "both to see the toy car blown up and gone");
        if (IsAnn)
            Expect(struck >= unhurt, $"no stray round to have hit the bot before the blast, but he had {struck} left");
        Until(() => !bot.IsAlive(), limit: 5f, KeepBotsOff, what: "the bot beside the blast killed");
        Expect(Ann.IsAlive() && Bob.IsAlive(), "its blast, far off, to spare them both");
        if (IsAnn)
        {
            Expect(!Hud.myToyCar.Exists(), "Ann's lost toy car to be gone from her HUD");
            // The blast is the driver's, as her grenade's would be, and so is the kill.
            Until(
                () => Me.playerMissionProgress.NoOfKills == kills + 1,
                limit: 3f,
                what: "the kill credited to the toy car's driver"
            );
        }
        Meet(KeepBotsOff);
    }

    /// <summary>A bot of Ann's, stood still ahead of her toy car, farther off than its blast reaches her.</summary>
    private PlayerManager StandBotAhead(ToyCarController toyCar)
    {
        var bot =
            LivingBots.Where(bot => bot.IsAI).MinBy(bot => Vector3.Distance(bot.Transform.Position, _venue))
            ?? throw new InvalidOperationException("Ann hosts no bot to drive up to.");
        bot.Require<BaseScript>().KillAI();
        var feet = Map.GroundBelow(
            toyCar.Transform.Position + toyCar.Transform.Forward.Flat * BotAhead + Vector3.Up * 5f
        );
        bot.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(feet, 0f));
        Seconds(0.5f);
        return bot;
    }

    /// <summary>Ann stands aside, beyond the blast, and fires at the toy car until it blows up. Gives the bot's health before.</summary>
    private float ShootUntilItBlows(ToyCarController toyCar, PlayerManager bot)
    {
        var (aim, stand) = ShotAtToyCar(toyCar, bot);
        TakeGun(Rifle);
        PlaceAt(stand, Quaternion.Look((aim - stand).Flat).Angles.Y);
        LookAt(aim);
        var struck = FireAtUntil(aim, () => toyCar.toyCarBlastThayeliChe, limit: 90f, bot, KeepBotsOff);
        Release(Key.MouseLeft, Key.MouseRight);
        return struck;
    }

    /// <summary>Bots that come near while the toy car is out go elsewhere: a shot at its driver would end the drive.</summary>
    private void KeepBotsOff()
    {
        if (Clock.Frame % 10 != 0)
            return;
        foreach (
            var bot in LivingBots.Where(bot =>
                bot.IsAI && bot != _bot && Vector3.Distance(bot.Transform.Position, _venue) < BotsOff
            )
        )
            SendAway(bot);
    }
}
