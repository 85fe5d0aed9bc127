/*
 * Tests the screens around a match on the installed content and interface, without playing one:
 * options and settings, pay, rewards, level-up, respawn, kill line, kill feed, spectating and the
 * layout editor. The tests take their panels from UiReferences, call the methods that buttons and
 * match events would call, and step simulated time where a fade, count or queue has to run. What
 * the panels leave behind is read from the saved record through Record, from SettingsStore, or
 * from the widgets themselves. Several tests depend on the order of calls, since a panel keeps
 * state from one showing to the next.
 */
using Flagstrife.Content;
using Flagstrife.Content.Players;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud.Customising;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Hud.Results;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store.Rewards;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Ui;

public sealed class MatchScreensTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so both steps run before every one of them.
    /// </summary>
    public MatchScreensTests()
    {
        GameContent.Install();
        LongLivedObjects.AddInterface();
    }

    private static GameData Record => DataManager.Instance.Gamedata;

    [Fact]
    public void TheSettingsOpenedFromTheOptionsGoBackToTheMatch()
    {
        var (options, settings) = (UiReferences.InGamePlayUi.optionMenuPanel!, UiReferences.SettingsPanel!);
        options.EnableInUi();
        options.OnSettingsButtonClicked();
        Assert.Equal((false, true), (options.IsLive, settings.IsLive));

        // Going back closes the settings and must not bring the options up again: the player lands
        // in the match.
        settings.OnBackFromSettings();
        Assert.Equal((false, false), (options.IsLive, settings.IsLive));
    }

    [Fact]
    public void HeadShotsEarnTheirOwnExperienceInPlaceOfAKills()
    {
        // A head shot is paid instead of the kill's experience, not on top of it: 100 for the
        // match, 5 * 30 for the plain kills and 2 * 40 for the head shots make 330.
        Assert.Equal(330, MatchPay.Royale.Experience(kills: 7, headShots: 2));
        Assert.Equal(210, MatchPay.Arcade.Experience(kills: 7, headShots: 2));
    }

    /// <summary>
    /// The waiting area shows one count, the seconds waited: offline beside the second at which the match begins, which
    /// the line under it repeats, and never a second count that runs the other way.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "GET READY: 2 / 30 s", "The match begins at 30 s.")]
    [InlineData(true, 30, "GET READY: 30 / 30 s", "The match begins at 30 s.")]
    [InlineData(
        false,
        41,
        "WAITING FOR PLAYERS: 41 s",
        "Players may still join. Then bots take the empty places and the match begins."
    )]
    public void TheWaitingAreaShowsOneCountAndWhatEndsIt(bool offline, int seconds, string chip, string end)
    {
        // This flag alone chooses between the two wordings; the seconds are passed in the same way
        // for both.
        GameModeManager.Instance.isOfflineCampaignMode = offline;
        var hud = UiReferences.InGamePlayUi;
        hud.SetMatchMakingTimerText(seconds);
        // Joined as the player reads it: no space is added between title and timer, so they must
        // bring their own. The title is put in capitals here, so its case is not checked.
        var shown =
            $"{hud.matchMakingTitle.Value.ToUpperInvariant()}{hud.matchMakingTimer.Value} {hud.matchMakingUnit.Value}";
        Assert.Equal((chip, end), (shown, hud.matchMakingEnd.Value));
    }

    /// <summary>A match without a finish pays no coins; the results say so, and what a finish would have paid.</summary>
    [Fact]
    public void TheResultsSayWhatEachFinishAndTheMatchPay()
    {
        // The rates must be named even when the total is 0, or a player without a finish could not
        // tell why he earned no coins.
        Assert.Equal(
            "Coins: 5 for each finish, 0 in all. Experience: 100 for the match, 30 for each finish, 40 for a head shot.",
            MatchPay.Royale.Describe(kills: 0)
        );
        // 3 finishes at 4 coins make the 12.
        Assert.StartsWith("Coins: 4 for each finish, 12 in all. Experience: 50 ", MatchPay.Arcade.Describe(kills: 3));
    }

    [Fact]
    public void RewardsUpdateTheRecordsThatExist()
    {
        // A payload reads as item id, then texture id. The car comes twice and must leave one
        // record, and texture 2 of armour 77 comes before the armour itself, yet the list must end
        // as 0, 2.
        RewardGiver.GiveRewards(
            [
                new(RewardItem.Car, "1:0"),
                new(RewardItem.Car, "1:0"),
                new(RewardItem.ArmourSkin, "77:2"),
                new(RewardItem.Armour, "77:0"),
            ],
            storeData: false
        );

        Assert.True(Assert.Single(Record.UnlockedCarItems, car => car.carParams.itemId == 1).carParams.isUnlocked);
        var armour = Record.GetArmourItemDataForId(77).armourParams;
        Assert.True(armour.isUnlocked);
        Assert.Equal([0, 2], armour.unlockedTextureId!);
    }

    [Theory]
    [InlineData(RewardItem.C1, "500", "500")]
    [InlineData(RewardItem.C4, "20", "20")]
    [InlineData(RewardItem.HitPoints, "15", "15")]
    [InlineData(RewardItem.Experience, "250", "250")]
    [InlineData(RewardItem.RentCard, "2", "x 2 Rent Card")]
    [InlineData(RewardItem.Grenade, "3", "x 3")]
    [InlineData(RewardItem.None, "3", "before")]
    public void RewardLabelsAreTheBareAmountsOrTheirOwnForms(RewardItem kind, string payload, string label)
    {
        var text = SceneObject.Create<RectTransform>("Label").Add<Text>();
        // A kind without a label must leave the text as it was; the None case relies on this
        // value.
        text.Value = "before";

        RewardGiver.SetRewardText(new(kind, payload), text);

        Assert.Equal(label, text.Value);
    }

    [Fact]
    public void ThePopupAppliesEachRewardOnceBeforeItOffersOk()
    {
        var (popup, coins) = (UiReferences.RewardsPopup, Record.C1);
        // The empty amount must neither stop the popup nor keep the rewards after it from being
        // applied; the event entry behind it is what sets LongShot to 2.
        popup.RewardPopupEnable(
            [new(RewardItem.C1, "35"), new(RewardItem.C4, ""), new(RewardItem.InGameEvents, "3:2")],
            0,
            "REWARDS"
        );
        Assert.False(popup.okButton.SceneObject.ActiveSelf);

        StepSeconds(1f);

        Assert.True(popup.okButton.SceneObject.ActiveSelf);
        // Exactly 35 more: a reward applied again by a later step of the popup would show here as
        // 70.
        Assert.Equal((coins + 35, 2), (Record.C1, Record.LongShot));
    }

    [Fact]
    public void TilesShownTogetherChimeOnceAndTheNextPopupChimesAgainAtOnce()
    {
        var audio = AudioManager.Instance;
        audio.LoadLobbyCategoryDataHolder(null);
        StepSeconds(0.5f);
        var popup = UiReferences.RewardsPopup;
        // Counts the sounds still playing, so a chime that has ended drops out; the waits below
        // must stay shorter than the chime.
        int Chimes() =>
            audio.poolAudioObjects.Count(sound => sound.audioId == Constants.ItemGetInUi && sound.IsPlaying);

        // Two tiles in one popup, and still one chime.
        popup.RewardPopupEnable([new(RewardItem.C1, "35"), new(RewardItem.C1, "5")], 0, "REWARDS");
        StepSeconds(0.4f);
        Assert.Equal(1, Chimes());

        // A player who reads quickly opens the next reward while the first chime still rings.
        popup.OkClicked();
        popup.RewardPopupEnable(new RewardData(RewardItem.C1, "10"), 0, "REWARDS");
        StepSeconds(0.4f);
        // Two at once means that the first still rings and the second was not held back on its
        // account. A plain pause between chimes would fail here.
        Assert.Equal(2, Chimes());
    }

    [Fact]
    public void ALevelsRewardsComeAfterItsCelebrationAndAlone()
    {
        var (rewards, coins) = (UiReferences.RewardsPopup, Record.C1);
        // The popup is shared with the results screen and keeps its action. One left over from a
        // match must not run when OK is clicked in the lobby, so this one throws if it does.
        rewards.onOkButtonAction = () =>
            throw new InvalidOperationException("A results screen's step ran in the lobby.");
        // Both levels are stored before the menu is built, so that it starts with a rise from 1 to
        // 3 still to be celebrated.
        SettingsStore.SetInt(Constants.CurrentLevel, 1);
        SettingsStore.SetInt(Constants.UpgradedLevel, 3);
        MenuScene.Build();
        var levelUp = UiReferences.LevelUpgradePopup!;
        levelUp.SceneObject.SetActive(true);

        // By now the celebration has run and can be closed, but the rewards stay hidden and the
        // stored level is still 1. Closing brings up the rewards, and once they are accepted the
        // level must have caught up.
        StepSeconds(4f);
        Assert.True(levelUp.backButton.SceneObject.ActiveSelf);
        Assert.False(rewards.SceneObject.ActiveSelf);
        Assert.Equal(1, SettingsStore.GetInt(Constants.CurrentLevel));

        levelUp.OnCloseButtonClick();
        Assert.False(levelUp.SceneObject.ActiveSelf);
        Assert.True(rewards.SceneObject.ActiveSelf);
        StepSeconds(1f);
        rewards.OkClicked();
        Assert.Equal(3, SettingsStore.GetInt(Constants.CurrentLevel));
        Assert.True(Record.C1 > coins);
    }

    [Fact]
    public void AQueuedKillPopupShowsItsOwnExperience()
    {
        var template = PlayerTemplates.Create(PlayerKind.Human, isMale: true).Root.Require<PlayerManager>();
        // The popup is copied out of the player template without a parent, so it runs on its own
        // with no player in a match.
        var popup = template.playerUiManager!.killRewardShower!.SceneObject.Copy(null).Require<KillRewardShower>();
        popup.ShowKillReward(false);
        popup.ShowKillReward(true);

        // Both kills are reported at once. At 0.5 s the first one's 30 must still show, not
        // overwritten by the second; at 2 s comes the head shot's 40, and by 3.5 s the queue is
        // empty and the canvas off.
        StepSeconds(0.5f);
        Assert.Equal("+30XP", popup.showXpText.Value);
        StepSeconds(1.5f);
        Assert.Equal("+40XP", popup.showXpText.Value);
        StepSeconds(1.5f);
        Assert.False(popup.canvas.Enabled);
    }

    [Fact]
    public void ACountdownRespawnsOnceAndClosesTheScreen()
    {
        var (death, respawns) = (UiReferences.RespawningUiPanel, 0);
        GameModeManager.Instance.gameMode = GameMode.FlagstrifeTeam;
        death.RespawnScreenUiEnable(() => respawns++);
        death.RespawnInTextEnable(true);

        // At 5.5 s the count stands at its last number and nobody is placed yet; the respawn comes
        // after the fade that follows.
        StepSeconds(5.5f);
        Assert.Equal(("1", 0), (death.onlineRespawnText.Value, respawns));
        StepSeconds(3f);
        // The action must have run once, not again on later frames.
        Assert.Equal((1, false), (respawns, death.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The round's end, or leaving the match, while the respawn's fade is under way: a player placed then would be
    /// back in a match that is over, with his HUD up and the cursor captured under the results.
    /// </summary>
    [Theory, InlineData(false), InlineData(true)]
    public void ARespawnOvertakenByTheEndOfTheMatchPlacesNobody(bool leaves)
    {
        // Same course as a plain countdown respawn, but broken off at 6.1 s, between the end of
        // the count and the respawn.
        var (death, respawns) = (UiReferences.RespawningUiPanel, 0);
        GameModeManager.Instance.gameMode = GameMode.FlagstrifeTeam;
        death.RespawnScreenUiEnable(() => respawns++);
        death.RespawnInTextEnable(true);
        StepSeconds(5.5f);
        // The count has run out, and the fade before the respawn has begun but not ended.
        StepSeconds(0.6f);
        // Guards the timing of the test: if the fade were not under way here, the check at the end
        // would prove nothing about it.
        Assert.Equal((0, true), (respawns, ScreenFader.Instance.fadeInOutImage.SceneObject.ActiveSelf));

        if (leaves)
            death.OnDisconnectButton();
        else
            death.OnRoundLimitReachedAndRoundCompleted();
        // Long enough for an undisturbed respawn to finish, so a count of 0 means that it was
        // called off and not just late.
        StepSeconds(3f);

        Assert.Equal((0, false), (respawns, death.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AnUnannouncedDeathShowsNoKillLine()
    {
        var death = UiReferences.RespawningUiPanel;
        // Opening the screen must not show the line by itself; SetDeathInformation does that.
        death.EnableInUi();
        Assert.False(death.killLine.ActiveInHierarchy);
        death.SetDeathInformation("Ines", "Oskar", weaponUsed: 18, isHeadShot: false);
        Assert.True(death.killLine.ActiveInHierarchy);

        // Closing has to clear the line, or the next death would open with the last one's names.
        death.DisableInUi();
        death.EnableInUi();

        Assert.False(death.killLine.ActiveInHierarchy);
    }

    /// <summary>A death by a wreck's blast, one's own or another's, shows the vehicle's mark between the names.</summary>
    [Fact]
    public void TheKillLineShowsTheMarkOfAVehicleOrABombBetweenTheNames()
    {
        var common = CommonDataHolder.Instance.gameCommonData;
        var death = UiReferences.RespawningUiPanel;
        death.EnableInUi();
        foreach (var source in new[] { common.vehicleId, common.bikeId, common.tankId, common.bombId })
        {
            death.SetDeathInformation("Player8784", "Player8784", source, isHeadShot: false);

            Assert.True(death.deadExplosiveImage.Enabled, $"a mark for {source}");
            // The very same sprite object is expected, so the mark must come from SpriteManager
            // under the id that was passed.
            Assert.Same(SpriteManager.GetMaskWeapon(source), death.deadExplosiveImage.Sprite);
            Assert.False(death.deadWeaponImage.Enabled);
        }
        // A death with nothing to show names no weapon.
        death.SetDeathInformation("Player8784", "fell", -1, isHeadShot: false);
        // The bomb's mark is still up from the last pass of the loop, so -1 has to clear it
        // actively.
        Assert.False(death.deadExplosiveImage.Enabled || death.deadWeaponImage.Enabled);
    }

    /// <summary>A run-over, and a death by one's own wreck, show the car's mark between the names in the kill feed.</summary>
    [Theory, InlineData("Player8784", "Fatima"), InlineData("Player8784", "Player8784")]
    public void TheKillFeedShowsTheCarsMarkForAVehiclesKill(string driver, string victim)
    {
        var car = CommonDataHolder.Instance.gameCommonData.vehicleId;
        var feed = UiReferences.InGamePlayUi.deadInformationPanel;
        // The row is looked up by ActiveSelf, but the feed's parent and the HUD are switched on
        // first so that the feed is live when the entry arrives.
        feed.Transform.Parent!.SceneObject.SetActive(true);
        UiReferences.InGamePlayUi.SceneObject.SetActive(true);
        // The victim is passed first and the driver second, while the row reads the other way
        // round, killer before victim.
        feed.AddDeadEntry(victim, driver, car, isHeadShot: false);

        var row = Assert.Single(feed.rows, row => row.SceneObject.ActiveSelf);
        Assert.Equal((driver, victim), (row.shooterPlayerNameText.Value, row.victimPlayerNameText.Value));
        Assert.NotNull(row.gunUsedByShooteImage.Sprite);
        Assert.Same(SpriteManager.GetMaskWeapon(car), row.gunUsedByShooteImage.Sprite);
        // A car is no explosive in hand: its mark has a weapon's room.
        Assert.Equal(new Vector2(25f), row.gunUsedByShooteImage.Require<RectTransform>().SizeDelta);
        Assert.False(row.headShotImage.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 42f, "From 42 m N")]
    [InlineData(30f, -30f, "From 42 m SE")]
    [InlineData(-12f, 1f, "From 12 m W")]
    public void TheKillLineSaysHowFarOffAndWhichWayTheKillerStood(float east, float north, string expected)
    {
        var death = UiReferences.RespawningUiPanel;
        death.EnableInUi();
        var victim = new Vector3(100f, 5f, -40f);
        death.SetDeathInformation("Ines", "Oskar", weaponUsed: 18, isHeadShot: false);
        // The call must follow SetDeathInformation, which clears the place. The direction runs
        // from victim to killer, with X as east and Z as north. The 9 of height must not count: 30
        // east and 30 south is 42.4 on the ground but 43.4 with it, which would read 43.
        death.SetKillerPlace(victim, victim + new Vector3(east, 9f, north));
        Assert.Equal((true, expected), (death.killerPlace.SceneObject.ActiveInHierarchy, death.killerPlace.Value));

        // The next death, by nobody's hand or a turret's, names no place.
        death.SetDeathInformation("Ines", "Turret", weaponUsed: 18, isHeadShot: false);
        Assert.False(death.killerPlace.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void WatchingAnotherPlayerWithTheSameGunKeepsItsPictureAndAnotherGunLetsItGo()
    {
        const int Rifle = 18;
        const int Bow = 23;
        var death = UiReferences.RespawningUiPanel;
        death.EnableInUi();
        // Two different players with equal weapon ids: what is kept must depend on the weapon, not
        // on the player.
        var (first, second) = (Holding(Rifle), Holding(Rifle));
        var path = Constants.WeaponIcon + new WeaponInstance(Rifle, 0).ToString(".");

        death.SpectatorPlayerWeaponId(first);
        var picture = death.spectatorPlayerWeapon.Sprite!.Texture;
        death.SpectatorPlayerWeaponId(second);

        Assert.Same(picture, death.spectatorPlayerWeapon.Sprite!.Texture);
        // Its pixels may still be being painted in the background: reading them paints them here if so.
        Assert.NotEmpty(picture.Pixels);
        // One hold, not two: a hold taken again for the second player would never be matched by a
        // release, and the picture would stay loaded after the switch to the bow.
        Assert.Equal(1, SpriteManager.HoldsOf(path));

        death.SpectatorPlayerWeaponId(Holding(Bow));
        Assert.NotSame(picture, death.spectatorPlayerWeapon.Sprite!.Texture);
        // Null rather than 0: once the last hold goes, the entry itself is dropped and the texture
        // unloaded.
        Assert.Null(SpriteManager.HoldsOf(path));
        Assert.False(picture.IsLoaded);

        // Sets the weapon id straight on a player template, which is enough for the spectator's
        // picture; no match or inventory is involved.
        static PlayerManager Holding(int weaponId)
        {
            var player = PlayerTemplates.Create(PlayerKind.Human, isMale: true).Root.Require<PlayerManager>();
            player.weaponManager.currentWeaponId = new WeaponInstance(weaponId, 0);
            return player;
        }
    }

    [Fact]
    public void TheLayoutEditorKeepsItsSelectionAfterSavingAndRefusesToLeaveTheScreen()
    {
        var editor = UiReferences.CustomHudPanel!;
        var jump = editor.elements[0];
        editor.EnableInUi();
        Step();
        editor.OnUiItemClicked(jump);
        editor.OnSaveButtonClicked();

        // The slider acts on the selected item, so it reaches the jump button only if saving has
        // kept the selection.
        editor.scaleSlider.Value = 0.75f;
        // A scale of 100 would not fit on the screen; it must be refused outright, leaving the
        // slider's 0.75 and not some clamped value.
        jump.TryScale(100f);

        Assert.Equal(0.75f, jump.Transform.LocalScale.X);
        // The record still has the scale from the save: changes made after it stay in the editor
        // until the next one.
        Assert.Equal(1f, Record.customHudObjectsConfiguration[jump.elementName].localScale.X);
    }

    [Fact]
    public void EveryControlOfTheEditorMovesItsOwnHudElements()
    {
        var editor = UiReferences.CustomHudPanel!;
        // Inactive children are included, since many HUD parts may be switched off at this point.
        // Several setters can share a name, hence a lookup; it gives an empty group for an unknown
        // name, which the NotEmpty check below turns into a failure.
        var setters = UiReferences
            .InGamePlayUi.GetAllInChildren<CustomHUDObjectSetter>(true)
            .ToLookup(setter => setter.elementName);
        var names = editor.elements.Select(element => element.elementName).ToList();
        // A name used twice would make two controls write to the same record.
        Assert.Equal(names.Distinct(), names);
        Assert.True(names.Count > 20);
        Assert.All(names, name => Assert.NotEmpty(setters[name]));

        // Each name gets a place of its own, such as (3, -3) for the fourth, so a setter that
        // reads another control's record ends up at the wrong spot and is caught.
        foreach (var (name, i) in names.Select((name, i) => (name, i)))
            Record.customHudObjectsConfiguration[name] = new CustomHudObjectData
            {
                anchorPosition = new Vector3(i, -i, 0f),
                localScale = new Vector3(0.8f),
                alpha = 1f,
            };
        foreach (var setter in setters.SelectMany(group => group))
            setter.LoadAndAssign();

        Assert.All(
            names.Select((name, i) => (name, i)),
            named =>
                Assert.All(
                    setters[named.name],
                    setter =>
                        Assert.Equal(
                            (new Vector2(named.i, -named.i), 0.8f),
                            (setter.Require<RectTransform>().AnchoredPosition, setter.Transform.LocalScale.X)
                        )
                )
        );
    }
}
