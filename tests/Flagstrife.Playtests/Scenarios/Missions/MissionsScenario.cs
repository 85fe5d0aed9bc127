using System.Globalization;
using System.Text.RegularExpressions;
using Flagstrife.Desktop.Hosting;
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Playtests.Scenarios.Matches.Piloting;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Missions;

/// <summary>
/// A month of missions from the server: they show; a royale, a classic match and an online classic match move each counter's
/// missions by what the player was seen to do in them, and nothing else; a reward is claimed once; the next month pays
/// what was left once, to a player who quits with its popup open as to one who closes it; and a damaged mission text still
/// lets the game start.
/// </summary>
public sealed partial class MissionsScenario : MatchScenario
{
    private const int MatchFrameRate = 20;

    /// <summary>A pump shotgun.</summary>
    private const int ShotgunId = 12;
    private const string SettingsFile = "remote-settings.yaml";

    /// <summary>
    /// The month's missions, fixed so that the scenario knows which counts what: the server would draw others each month.
    /// Later steps reward every kind that the screen shows as a model, each pin in a row in sight in its tab.
    /// </summary>
    private const string Missions =
        "0,0,1@@1,1,100;5,1,300;10,3,1|0,1,4@5,3@5,1,200;25,4,17:5|0,1,4@5,5@3,1,200;15,7,0:3|"
        + "0,2,3@@50,1,100;500,1,200;3000,1,500|1,3,10@7,1@1,1,100;5,12,8|1,23,9@7,20;3,11@5,1,200;20,5,293|"
        + "1,5,24@6,3@1,9,1:2|1,6,7@@1,1,200;5,5,292|2,7,8@3,11@1,1,200|2,8,5@@3,1,200;10,13,5|"
        + "2,9,6@@1,1,100;3,1,200;5,1,400|2,10,2@@30,1,300;120,3,2|3,11,19@@1000,1,300;5000,14,4|"
        + "3,12,17@@1,15,7|3,13,27@@3,1,300|3,14,13@@1,1,200;5,3,1|3,15,11@@100,1,200;1000,1,400|"
        + "0,1,4@5,1@1,1,100|0,1,4@5,2@1,1,100|0,1,4@5,4@1,1,100|2,7,8@3,1@1,1,100|2,23,9@7,1;3,1@1,1,100";

    private const int MissionCount = 22;
    private const int PlayMission = 0;
    private const int DamageMission = 3;
    private const int SurviveMission = 4;
    private const int HeadShotMission = 9;
    private const int SingleMatchMission = 10;
    private const int PlayTimeMission = 11;
    private const int DriveMission = 12;

    /// <summary>The missions that count finishes with a kind of gun.</summary>
    private static readonly (int Mission, AmmoCategory Category)[] FinishMissions =
    [
        (1, AmmoCategory.AssaultRifle),
        (2, AmmoCategory.Sniper),
        (17, AmmoCategory.Pistol),
        (18, AmmoCategory.Smg),
        (19, AmmoCategory.Shotgun),
    ];

    /// <summary>Kirkby on the island, and Coral Resort on Andaman, by the place numbers of the missions.</summary>
    private const int KirkbyPlace = 11,
        CoralResortPlace = 1;

    /// <summary>The missions of landing at a place, and of staying there.</summary>
    private static readonly (int Landing, int Stay, int Place)[] PlaceMissions =
    [
        (8, 5, KirkbyPlace),
        (20, 21, CoralResortPlace),
    ];

    /// <summary>The rewards that show as models, with the tab of the mission that gives each.</summary>
    private static readonly (RewardItem Kind, string Payload, int Tab)[] ModelledRewards =
    [
        (RewardItem.Weapon, "17:5", 0),
        (RewardItem.Carskin, "0:3", 0),
        (RewardItem.ParachuteSkin, "8", 1),
        (RewardItem.StorageBagSkin, "1:2", 1),
        (RewardItem.DanceAnimation, "5", 2),
        (RewardItem.Lootbox, "4", 3),
        (RewardItem.Graffiti, "7", 3),
    ];

    private static GameData Record => DataManager.Instance.Gamedata;

    private static MissionPanel Screen => UiReferences.MissionPanel!;

    /// <summary>The second place of the island, which its missions name.</summary>
    private static Vector3 Kirkby => Map.Places[KirkbyPlace - IcelandPlaceOffset].Centre;

    /// <summary>The second place of Andaman, which its missions name.</summary>
    private static Vector3 CoralResort => Map.Places[CoralResortPlace].Centre;

    private static int Kills => Me.playerMissionProgress.NoOfKills;

    /// <summary>A cloth for the other body is shown on the menu's character, which is herself again afterwards.</summary>
    private void ModelAClothReward()
    {
        var gender = Record.Genders;
        var pin = Screen
            .Rows.Where(row => row.IsLive)
            .SelectMany(row => row.Pins)
            .First(pin => pin.rewardData is { rewardItem: RewardItem.Cloth, payload: "292" });
        Click(((RectTransform)pin.Transform).ScreenCentre);
        Seconds(1.5f);
        Picture("cloth-reward");
        Expect(UiReferences.PlayerBodyPartManager!.SceneObject.ActiveSelf);
        Press(Key.Escape);
        Seconds(0.5f);
        Expect(Screen.Rows.Any(row => row.IsLive) && Record.Genders == gender);
        Expect(!UiReferences.PlayerBodyPartManager.SceneObject.ActiveSelf);
    }

    /// <summary>Each other reward that the store shows on its stage shows there too, and goes again on the back key.</summary>
    private void ModelEveryReward()
    {
        foreach (var (kind, payload, tab) in ModelledRewards)
        {
            Click($"Week {tab + 1}");
            Seconds(0.5f);
            var pin = Screen
                .Rows.Where(row => row.IsLive)
                .SelectMany(row => row.Pins)
                .First(pin => pin.rewardData.rewardItem == kind && pin.rewardData.payload == payload);
            Click(((RectTransform)pin.Transform).ScreenCentre);
            Seconds(2f);
            Picture($"reward-{kind}".ToLowerInvariant());
            Expect(
                kind == RewardItem.DanceAnimation
                    ? Screen.ShowsCharacter && UiReferences.PlayerBodyPartManager!.SceneObject.ActiveSelf
                    : Screen.PreviewModel?.ActiveInHierarchy == true,
                $"the {kind} reward to show as a model"
            );
            Expect(Screen.rewardDescriptionText.Value.Length > 0, $"the {kind} reward's name");
            Press(Key.Escape);
            Seconds(0.5f);
            Expect(Screen.Rows.Any(row => row.IsLive) && Screen.PreviewModel is null && !Screen.ShowsCharacter);
        }
        Click("Week 1");
    }

    /// <summary>Each tab with its progress, at its top and scrolled to its end.</summary>
    private void ShowEveryTab()
    {
        for (var tab = 0; tab < Screen.missionScrollRects.Count; tab++)
        {
            Click($"Week {tab + 1}");
            Seconds(0.5f);
            Picture($"progress-week-{tab + 1}");
            PointAt(((RectTransform)Screen.missionScrollRects[tab].Transform).ScreenCentre);
            TurnWheel(-30f);
            Seconds(0.5f);
            Picture($"progress-week-{tab + 1}-end");
            TurnWheel(30f);
        }
        Click("Week 1");
    }

    /// <summary>The coins of the reached steps still to be claimed: the month's end pays them, and no claimed one.</summary>
    private static int UnclaimedCoins() =>
        MissionsManager
            .Instance!.GetRewardNotClaimed()
            .Where(reward => reward.rewardItem == RewardItem.C1)
            .Sum(reward => int.Parse(reward.payload!, CultureInfo.InvariantCulture));

    private static float ProgressOf(int missionId) => Record.GetMissionData(missionId)?.missionValue ?? -1f;

    protected override void Play()
    {
        Step("A month's missions show");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
        Expect(DataManager.missionStarted);
        Click("Missions");
        Until(() => Screen.IsLive && Screen.Rows.Count == MissionDataHolder.Instance.missionTaskDatas.Count);
        Seconds(1.5f);
        Picture("missions");
        Expect(Regex.IsMatch(Screen.missionMonthCompleteTimer.Value, @"^\d\d(d|h|m)  \d\d(h|m|s)$"));
        Expect(Screen.Rows.All(row => !row.canRewardClaim));
        Expect(MissionDataHolder.Instance.missionTaskDatas.Count == MissionCount);
        Click("Week 2");
        Seconds(0.5f);
        Expect(Screen.SelectedTab == 1);
        Picture("missions-week-2");
        ModelAClothReward();
        ModelEveryReward();
        Press(Key.Escape);
        PointOf("Mode");

        FrameRate = MatchFrameRate;
        SetAutoFire(false);
        var before = Progress();
        var royale = Watch();
        PlayRoyale();
        Step("The battle royale moved the counters it should");
        ExpectCounted(royale, before, "the royale");
        Expect(
            royale.FinishesBy(AmmoCategory.AssaultRifle) > 0,
            $"a finish with the rifle, not only {string.Join(", ", royale.Finishes)}"
        );
        Expect(royale.FinishesBy(AmmoCategory.Shotgun) > 0, "a finish with the shotgun");
        Expect(royale.Landings.LastOrDefault() == KirkbyPlace, "the royale to come down in Kirkby");
        Expect(royale.SurvivedSeconds >= 60, "a minute alive in the royale");

        before = Progress();
        var classic = Watch();
        PlayClassic();
        FrameRate = 60;
        Step("The classic match moved the counters it should");
        ExpectCounted(classic, before, "the classic match");
        Expect(classic.Landings.LastOrDefault() == CoralResortPlace, "the classic match to end in Coral Resort");
        Expect(classic.StayAt(CoralResortPlace).Seconds >= 60f, "a minute in Coral Resort");

        before = Progress();
        var online = Watch();
        PlayOnlineClassic();
        Step("The online match moved the counters it should");
        ExpectCounted(online, before, "the online match");
        _watch = null;

        Step("A reward is claimed once");
        Click("Missions");
        Until(() => Screen.Rows.Count > 0);
        Seconds(1f);
        Picture("claimable");
        var coins = Record.C1;
        Expect(Screen.missionClaimReminderIcons[0].SceneObject.ActiveSelf);
        Click("Claim");
        UntilShown("CONGRATULATIONS");
        Until(() => UiReferences.RewardsPopup.okButton.SceneObject.ActiveSelf, limit: 10f);
        // The tile's picture grows in after it.
        Seconds(1f);
        Picture("claimed-popup");
        Click("OK");
        Seconds(1f);
        Picture("claimed");
        Assert.Equal((1, coins + 100), (Record.GetMissionData(0)!.rewardClaimedIndex, Record.C1));
        Expect(!Screen.Rows[0].claimButton.SceneObject.ActiveSelf && !Screen.Rows[0].canRewardClaim);
        ShowEveryTab();
        Press(Key.Escape);
        PointOf("Mode");

        Step("The month moves on");
        MoveTheMonthOn(then: PayTheMonth);
    }

    /// <summary>Serves next month's settings and starts anew, remembering the month and what its end must pay.</summary>
    private void MoveTheMonthOn(Action then)
    {
        var month = Record.MissionMonthNumber;
        Remember("month", month);
        Remember("coins after", Record.C1 + UnclaimedCoins());
        WriteSettings(NextMonth(month));
        RestartInto(then);
    }

    /// <summary>Waits for the month-end popup to stand ready with its button, and pictures it.</summary>
    private void SeeTheMonthEnd(string picture)
    {
        UntilShown("CONGRATULATIONS", limit: 60f);
        Until(() => UiReferences.RewardsPopup.okButton.SceneObject.ActiveSelf, limit: 10f);
        Until(() => !StartScreenUIManager.Instance.IsLoadingScreenShown, 30f);
        Seconds(1.5f);
        Picture(picture);
    }

    /// <summary>The new month has begun and the old one paid exactly what was left; remembers the coins after it.</summary>
    private void ExpectTheMonthPaid()
    {
        Assert.Equal(Recall<int>("month") + 1, Record.MissionMonthNumber);
        Assert.Equal(Recall<int>("coins after"), Record.C1);
        Remember("paid", Record.C1);
    }

    /// <summary>Starting again brings neither the popup nor a second payout.</summary>
    private void ExpectNoSecondPayout()
    {
        PointOf("Mode", limit: 60f);
        Seconds(3f);
        Expect(!IsShown("CONGRATULATIONS"));
        Assert.Equal((Recall<int>("month") + 1, Recall<int>("paid")), (Record.MissionMonthNumber, Record.C1));
    }

    private void PayTheMonth()
    {
        Step("The month's end pays what was left, once");
        SeeTheMonthEnd("month-end");
        ExpectTheMonthPaid();
        Expect(Record.MissionDatas.All(progress => progress.missionValue == 0f && progress.rewardClaimedIndex == 0));
        // Quitting with the popup still open: the payout is kept, and not made again.
        RestartInto(NoSecondPayout);
    }

    private void NoSecondPayout()
    {
        Step("No second payout, however the popup was left");
        ExpectNoSecondPayout();
        Click("Missions");
        Until(() => Screen.Rows.Count > 0);
        Seconds(1f);
        Picture("new-month");
        Press(Key.Escape);

        Step("A damaged mission text still starts the game");
        WriteSettings(Damaged(NextMonth(Recall<int>("month"))));
        RestartInto(StartWithTheGoodMissions);
    }

    private void StartWithTheGoodMissions()
    {
        PointOf("Mode", limit: 60f);
        Expect(DataManager.missionStarted);
        var missions = MissionDataHolder.Instance.missionTaskDatas;
        Assert.Equal(MissionCount - 2, missions.Count);
        Expect(!missions.Exists(mission => mission.missionId is 1 or 2), "the damaged missions to be left out");
        Click("Missions");
        Until(() => Screen.Rows.Count == missions.Count);
        Seconds(1f);
        Picture("damaged-text");
        Press(Key.Escape);
        PointOf("Mode");

        Step("A match of this month leaves a reward unclaimed");
        FrameRate = MatchFrameRate;
        Click("Mode");
        Click("ModeClassicName");
        Deploy(onto: () => CoralResort);
        FallEveryLife(secondsAlive: 0f);
        LeaveResults("last-match");
        FrameRate = 60;
        Assert.Equal(1f, ProgressOf(PlayMission));

        Step("The month moves on again");
        MoveTheMonthOn(then: PayTheMonthByItsButton);
    }

    /// <summary>The popup's own button closes it this time.</summary>
    private void PayTheMonthByItsButton()
    {
        Step("The month's end pays what was left, and is closed by its button");
        SeeTheMonthEnd("month-end-again");
        Click("OK");
        Seconds(1f);
        Expect(!IsShown("CONGRATULATIONS"));
        ExpectTheMonthPaid();
        RestartInto(NoSecondPayoutAfterItsButton);
    }

    private void NoSecondPayoutAfterItsButton()
    {
        Step("No second payout after the button either");
        ExpectNoSecondPayout();
        Expect(Record.MissionDatas.All(progress => progress.missionValue == 0f && progress.rewardClaimedIndex == 0));
    }

    private void PlayRoyale()
    {
        Step("Play a battle royale: a rifle finish, a shotgun finish, a drive, a minute in Kirkby and a fall");
        Click("Mode");
        Click("ModeBattleRoyaleName");
        Deploy(onto: () => Kirkby);
        ArmWithRifle();
        // A gun picked up while both hands are full takes the place of the one held.
        Pilot.Loots = false;
        PlaySparedUntil(() => Kills > 0, limit: 600f, meanwhile: KeepRifleFed);
        Pilot.Loots = true;
        Picture("finish");
        Me.playerHealth.canDamagePlayer = false;
        FinishWithAShotgun();
        DriveACar();
        Step("Stay a minute in Kirkby, and fall there");
        Me.Transform.Position = Kirkby + Vector3.Up * 2f;
        Seconds(70f);
        Me.playerHealth.canDamagePlayer = true;
        Fall();
        LeaveResults("royale");
    }

    /// <summary>
    /// A finish of another kind than the rifle's: a shotgun in hand, close to the nearest bot, aimed by mouse and fired by its
    /// button until he falls.
    /// </summary>
    private void FinishWithAShotgun()
    {
        Step("Finish a bot with a shotgun");
        Me.weaponManager.PickUpWeapon(new WeaponInstance(ShotgunId, 0));
        Until(() => Me.weaponManager.currentWeapon is { weaponId: ShotgunId }, limit: 5f);
        Seconds(1f);
        var kills = Kills;
        PlayerManager? bot = null;
        var firing = false;
        Until(
            () => Kills > kills,
            limit: 90f,
            () =>
            {
                AmmoManager.Instance.SetAmmoOfCategory(AmmoManager.ReserveOf(ShotgunId), 60);
                if (
                    bot is null
                    || !bot.Exists()
                    || !bot.IsAlive()
                    || Vector3.Distance(bot.Transform.Position, Here) > 8f
                    || !Map.IsLineClear(Eye.Position, ChestOf(bot))
                )
                {
                    bot = GameManager
                        .instance.playerList.Values.Where(player =>
                            player.Exists()
                            && player != Me
                            && player.playerId.TeamId != Me.playerId.TeamId
                            && player.IsAlive()
                            && player.SceneObject.ActiveInHierarchy
                            && SpotBeside(player) is not null
                        )
                        .MinBy(player => Vector3.Distance(player.Transform.Position, Here));
                    if (bot is null)
                        return;
                    Me.Transform.Position = SpotBeside(bot)!.Value;
                }
                var chest = ChestOf(bot);
                var aimed = SteerView(chest - Eye.Position) < 3f;
                // An empty gun gives way to another that has rounds: the shotgun is drawn again, and reloaded.
                var held = Me.weaponManager.currentWeapon;
                if (held is not { weaponId: ShotgunId })
                {
                    var slot = WeaponSetManager.Instance.PrimaryGuns.FindIndex(gun => gun.weaponId == ShotgunId);
                    Press(slot == 0 ? Key.Digit1 : Key.Digit2);
                    return;
                }
                if (held.CurrentAmmo == 0)
                {
                    Release(Key.MouseLeft);
                    Press(Key.R);
                    return;
                }
                firing = aimed && !firing;
                if (firing)
                    Hold(Key.MouseLeft);
                else
                    Release(Key.MouseLeft);
            }
        );
        Release(Key.MouseLeft);
        Seconds(1f);
        Picture("shotgun-finish");
    }

    private static Vector3 ChestOf(PlayerManager player) =>
        player.playerDetector.Transform.TransformPoint(player.playerDetector.Center) + Vector3.Up * 0.2f;

    /// <summary>Ground a few steps from a player, on his level, with nothing between an eye there and his chest.</summary>
    private static Vector3? SpotBeside(PlayerManager player)
    {
        const float away = 5f;
        const float eyeHeight = 1.6f;
        var feet = player.Transform.Position;
        for (var degrees = 0f; degrees < 360f; degrees += 45f)
        {
            var spot = Map.GroundBelow(
                feet + Quaternion.Euler(0f, degrees, 0f) * Vector3.Forward * away + Vector3.Up * 2f
            );
            if (MathF.Abs(spot.Y - feet.Y) < 1f && Map.IsLineClear(spot + Vector3.Up * eyeHeight, ChestOf(player)))
                return spot;
        }
        return null;
    }

    /// <summary>Takes the wheel of the nearest car in play with the road ahead clear, drives off and gets out.</summary>
    private void DriveACar()
    {
        Step("Drive a car, and get out");
        var cars = Scene.FindAll<RccCar>().Where(car => car is not RccHoverCraft and not RccSnowMobile).ToList();
        var car = cars.Where(HasRoadAhead)
            .DefaultIfEmpty(cars[0])
            .MinBy(car => (car.Transform.Position - Here).Length())!;
        var spot = Map.GroundBelow(car.Transform.Position - car.Transform.Right * 3f + Vector3.Up * 5f);
        StandAt(spot, Quaternion.Look((car.Transform.Position - spot).Flat).Angles.Y);
        var seat = Me.carInteractionHandler;
        Until(
            () => UiReferences.InGamePlayUi.carDriveButton!.SceneObject.ActiveInHierarchy,
            limit: 10f,
            () =>
            {
                SteerView(car.Transform.Position - Eye.Position);
                Hold(Key.W);
                Frames();
                Release(Key.W);
            }
        );
        Press(Key.F);
        Until(() => seat.drivingCar && car.IsLocalPlayerAsDriver, limit: 5f);
        var before = SettingsStore.GetInt(Constants.DriveVehicle);
        var start = car.Transform.Position;
        Hold(Key.W);
        Seconds(4f);
        Release(Key.W);
        Picture("driving");
        Hold(Key.Space);
        Until(() => car.carController.rBodyVelocityMagnitude < 1f, limit: 10f);
        Release(Key.Space);
        var driven = (car.Transform.Position - start).Flat.Length();
        Expect(SettingsStore.GetInt(Constants.DriveVehicle) == before, "the drive to count only once it ends");
        Press(Key.Escape);
        Until(() => !seat.drivingCar, limit: 5f);
        var counted = SettingsStore.GetInt(Constants.DriveVehicle) - before;
        Expect(driven > 15f && Math.Abs(counted - driven) < 5f, $"the {driven:0} m driven to count, not {counted} m");
    }

    /// <summary>Classic matches keep their bikes and no cars: takes the nearest bike with the road ahead clear, and rides.</summary>
    private void RideOffOnABike()
    {
        Step("Ride a bike, and get off");
        var bikes = Scene.FindAll<RccBike>().ToList();
        var bike = bikes
            .Where(bike => HasRoadAhead((VehicleHub)bike))
            .DefaultIfEmpty(bikes[0])
            .MinBy(bike => (bike.Transform.Position - Here).Length())!;
        var spot = Map.GroundBelow(bike.Transform.Position - bike.Transform.Right * 4f + Vector3.Up * 5f);
        StandAt(spot, Quaternion.Look((bike.Transform.Position - spot).Flat).Angles.Y);
        var seat = Me.bikeInteractionHandler;
        Until(
            () => UiReferences.InGamePlayUi.carDriveButton!.SceneObject.ActiveInHierarchy,
            limit: 10f,
            () => Walk(bike)
        );
        Press(Key.F);
        Until(() => seat.drivingBike && bike.IsLocalPlayerAsDriver, limit: 5f);
        var before = SettingsStore.GetInt(Constants.DriveVehicle);
        var start = bike.Transform.Position;
        Hold(Key.W);
        Seconds(4f);
        Release(Key.W);
        Picture("riding");
        Hold(Key.S, Key.Space);
        Until(() => bike.bikeController.rBodyVelocityMagnitude < 0.5f, limit: 10f);
        Release(Key.S, Key.Space);
        var ridden = (bike.Transform.Position - start).Flat.Length();
        Press(Key.Escape);
        Until(() => !seat.drivingBike, limit: 5f);
        var counted = SettingsStore.GetInt(Constants.DriveVehicle) - before;
        Expect(ridden > 15f && Math.Abs(counted - ridden) < 5f, $"the {ridden:0} m ridden to count, not {counted} m");
    }

    /// <summary>Open ground ahead of a car, for a run at speed.</summary>
    private static bool HasRoadAhead(RccCar car)
    {
        var ahead = car.Transform.Forward.Flat;
        var start = car.Transform.Position + Vector3.Up * 1.5f - ahead * 4f;
        return !Physics.SphereCast(start, 0.8f, ahead, out _, 45f, GameLayers.SceneryMask, triggers: false);
    }

    private void PlayClassic()
    {
        Step("Play a classic match on Andaman: a drive, a minute in Coral Resort, and three falls there");
        Click("Mode");
        Click("ModeClassicName");
        Deploy(onto: () => CoralResort);
        RideOffOnABike();
        Step("Stay a minute in Coral Resort, and fall there each life");
        Me.Transform.Position = CoralResort + Vector3.Up * 2f;
        Seconds(65f);
        FallEveryLife(secondsAlive: 5f, comeDownOn: CoralResort);
        LeaveResults("classic");
    }

    private void PlayOnlineClassic()
    {
        Step("Play a classic match online: arm from the ground, a finish, and three falls");
        StartOnlineClassicSolo();
        Seconds(2f);
        Board();
        LeaveAircraft();
        Land();
        Picture("online");
        PlaySparedUntil(() => Autopilot.HasLoadedGun, limit: 200f);
        PlaySparedUntil(() => Kills > 0, limit: 400f);
        Picture("online-finish");
        FallEveryLife(secondsAlive: 0f);
        Expect(SettingsStore.GetInt(Constants.SurviveInGame) > 0, "the last death to end a timed survival");
        LeaveResults("online");
    }

    /// <summary>Falls to death once a life, coming down again after each respawn but the last, where asked.</summary>
    private void FallEveryLife(float secondsAlive, Vector3? comeDownOn = null)
    {
        for (var lives = Me.noOfLifes; lives > 0; lives--)
        {
            Seconds(secondsAlive);
            Fall();
            if (lives == 1)
                break;
            Until(() => Me.IsAlive() && Legs.landing, limit: 30f);
            if (comeDownOn is { } ground)
                Me.Transform.Position = ground + Vector3.Up * 60f;
            Land();
        }
    }

    /// <summary>Goes down from the aircraft onto a place.</summary>
    private void Deploy(Func<Vector3> onto)
    {
        Click("Play offline");
        Click("Deploy");
        Until(() => GameManager.localPlayerAvailable && !StartScreenUIManager.Instance.IsLoadingScreenShown, 60f);
        Seconds(2f);
        Board();
        LeaveAircraft();
        Me.Transform.Position = onto() + Vector3.Up * 60f;
        Land();
    }

    private void Fall()
    {
        Me.Transform.Position += Vector3.Up * 60f;
        Until(() => !Me.IsAlive(), limit: 10f);
    }

    private void LeaveResults(string name)
    {
        Until(() => MatchOutcome.IsResultsScreenShowing, limit: 30f);
        // A match with no finish earns no level-up gift before its rewards.
        if (Within(4f, () => IsShown("CONGRATULATIONS") || IsShown("REWARDS")) && IsShown("CONGRATULATIONS"))
            Click("OK");
        UntilShown("REWARDS");
        Click("OK");
        Seconds(2f);
        Picture($"{name}-results");
        Click("Continue");
        UntilScene(Constants.MainMenuSceneName);
        Until(() => !StartScreenUIManager.Instance.IsLoadingScreenShown, 30f);
        Seconds(2f);
        while (IsShown("LEVEL UP"))
        {
            Click("Continue");
            Click("OK");
            Seconds(1f);
        }
        PointOf("Mode");
    }

    /// <summary>The server's settings, with the scenario's missions in the month before and the month.</summary>
    protected internal override HostOptions Configure(HostOptions options)
    {
        var server = Path.Combine(options.DataFolder, "server");
        if (!File.Exists(Path.Combine(server, SettingsFile)))
            WriteSettings(server, Settings());
        return options;
    }

    private static string Settings() =>
        string.Join(
            '\n',
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, SettingsFile))
                .Split('\n')
                .Select(line =>
                    line.StartsWith("mission_short_data:")
                        ? $"mission_short_data: \"{{previous_mission_month}}_{Missions}/{{mission_month}}_{Missions}/\""
                        : line
                )
        );

    /// <summary>The settings a month later: the month that was current is the one before.</summary>
    private static string NextMonth(int month) =>
        Settings()
            .Replace("mission_month_number: \"{mission_month}\"", $"mission_month_number: \"{month + 1}\"")
            .Replace("{previous_mission_month}_", $"{month}_")
            .Replace("{mission_month}_", $"{month + 1}_");

    /// <summary>The same with the second and third missions of each month broken.</summary>
    private static string Damaged(string settings) =>
        settings.Replace("|0,1,4@5,3@5,1,200;25,4,17:5|0,1,4@5,5@", "|0,1,four@5,3@5,1,200;25,4,17:5|0,1,4@5@");

    private static void WriteSettings(string text) =>
        WriteSettings(Path.Combine(Application.DataFolder, "server"), text);

    private static void WriteSettings(string folder, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsFile), text);
    }
}
