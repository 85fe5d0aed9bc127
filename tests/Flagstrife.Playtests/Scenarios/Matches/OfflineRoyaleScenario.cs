/*
 * Takes one guest account through a lost and a won match, then checks after a restart that the
 * progress was kept. Play sets the account up, runs Lose and then Win, and hands CheckSavedGame to
 * the restart. Both matches start with Deploy, which notes the totals in _before, and end with
 * LeaveResults, which compares the record with them, so the two must enclose each match. The
 * pilot's switches outlive a match: Lose turns them off, and Win has to turn them on again before
 * it deploys.
 */
using System.Runtime.CompilerServices;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Gifts;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Playtests.Scenarios.Matches.Piloting;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>
/// Two whole offline battle royales from the menu, played by the autopilot: a defeat, then a victory. What they earned
/// must be in the saved game after a restart.
/// </summary>
public sealed class OfflineRoyaleScenario : MatchScenario
{
    /// <summary>The matches last some twenty minutes together, so they run at a slow machine's rate.</summary>
    private const int MatchFrameRate = 20;
    /// <summary>
    /// The alive count expected while waiting, although playerList then holds the local player
    /// alone.
    /// </summary>
    private const int Starters = 100;

    private const int MedkitItem = 22;
    /// <summary>
    /// Win sets this health and waits until it is above 70, that is 40 + 30.
    /// </summary>
    private const float Wounded = 40f;

    /// <summary>
    /// Filled by the PlaySparedUntil overload below and not cleared between the matches, so what
    /// the pilot did in the defeat counts in Win's check too.
    /// </summary>
    private readonly HashSet<PilotActivity> _activities = [];
    private Earnings _before;

    private static GameData Record => DataManager.Instance.Gamedata;

    private static int Kills => Me.playerMissionProgress.NoOfKills;

    private static int Alive => TeamManager.Instance.totalLifes;

    /// <summary>
    /// Builds a new value from the live record at each read, so a copy kept in _before stays as it
    /// was while the record moves on.
    /// </summary>
    private static Earnings Earned => new(Record.Level, Record.Experience, Record.C1, Record.Victories);

    protected override void Play()
    {
        FrameRate = MatchFrameRate;
        // The autopilot pulls the trigger, on its own course.
        SetAutoFire(false);
        Step("Choose the mode as a new player");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
        Click("Mode");
        Click("ModeBattleRoyaleName");

        Lose();
        Win();
        Assert.Empty(Translations.Misses);
        // Taken once the last level's rewards are collected: anything earned after this would make
        // CheckSavedGame's comparison fail.
        Remember(nameof(Earned), Earned);
        RestartInto(CheckSavedGame);
    }

    /// <summary>
    /// Lets the pilot fight until it has a kill, then makes it passive so that the match ends in a
    /// defeat.
    /// </summary>
    private void Lose()
    {
        Deploy();
        Step("Shoot the first bot");
        // Health below the full 100 shows that the enemy has been hit, before a kill is asked for.
        PlaySparedUntil(() => Pilot.Enemy is { } enemy && enemy.playerHealth.Health < 100f, limit: 400f);
        Picture("fight");
        PlaySparedUntil(() => Kills > 0, limit: 200f);
        Seconds(0.5f);
        Picture("kill");

        Step("Stop fighting, and wait for the end");
        (Pilot.Fights, Pilot.Heals, Pilot.Loots, Pilot.FollowsZone) = (false, false, false, false);
        // With healing and following the zone switched off as well, the pilot does nothing to
        // outlive the field.
        PlayUntil(() => !Me.IsAlive(), limit: 900f);
        Seconds(1.5f);
        Picture("death");
        Expect(
            UiReferences.RespawningUiPanel.finisherName is { IsLive: true, Value.Length: > 0 } && !IsShown("Crosshair")
        );
        var rank = Me.survivalRank;
        // Others may fall between the player's death and this reading, so the rank may be up to
        // three above the count: with 40 alive, 40 to 43 pass.
        Assert.InRange(rank, Alive, Alive + 3);
        LeaveResults("defeat", victory: false, rank);
    }

    /// <summary>
    /// The switches come back on before Deploy, because Deploy already plays: its wait for a loaded
    /// gun needs a pilot that loots.
    /// </summary>
    private void Win()
    {
        (Pilot.Fights, Pilot.Heals, Pilot.Loots, Pilot.FollowsZone) = (true, true, true, true);
        Deploy();
        Step("Look at the map once the next circle is known");
        // The index is -1 until the first circle is known, as ExpectCleanStart checks.
        PlaySparedUntil(() => RestrictedArea.Instance!.currentActiveIndex >= 0, limit: 200f);
        Press(Key.M);
        Seconds(1f);
        Picture("map");
        // The same key closes the map, before the pilot plays on.
        Press(Key.M);

        Step("Heal a wound");
        // The medkit is given before the wound, so that the pilot has one at hand as soon as its
        // health drops.
        ItemGifts.Give(ItemDataHolder.Instance.GetItemData(MedkitItem), 1);
        Me.playerHealth.Health = Wounded;
        PlaySparedUntil(() => Me.playerHealth.Health > Wounded + 30f, limit: 60f);

        Step("Outlast everyone");
        PlaySparedUntil(() => Alive <= 10, limit: 1300f);
        Picture("last-ten");
        Step("Outlast the last ten");
        PlaySparedUntil(() => Alive == 1, limit: 600f);
        // The last one alive has to be the player himself, as a count of 1 alone does not say who
        // is left.
        Expect(Me.IsAlive() && Kills > 3);
        // The first set is the one required: _activities may hold more, but not lack any of these
        // three.
        Assert.Superset(
            new HashSet<PilotActivity> { PilotActivity.Looting, PilotActivity.Fighting, PilotActivity.FollowingZone },
            _activities
        );
        Step("Leave in the victory's countdown, through the results");
        Until(() => UiReferences.ScoreboardScreen.gameCompleteResult.victory, limit: 5f);
        Press(Key.Escape);
        Seconds(0.5f);
        Picture("options-after-victory");
        Click("Leave match");
        Expect(!UiReferences.InGamePlayUi.optionMenuPanel!.warningPopup.ActiveSelf, "no warning once the match is won");
        LeaveResults("victory", victory: true, rank: 1);
    }

    private void CheckSavedGame()
    {
        Step("The saved game has the experience and the coins");
        PointOf("Play offline");
        // Compares level, experience, coins and victories at once, as a record struct is equal
        // only when all its fields are.
        Assert.Equal(Recall<Earnings>(nameof(Earned)), Earned);
        Seconds(1f);
        Picture("hub");
    }

    private void Deploy()
    {
        Step("Deploy, with nothing left of an earlier match");
        // Noted before the match is started, so that LeaveResults measures this match alone.
        _before = Earned;
        Click("Play offline");
        Click("Deploy");
        UntilScene(MapCatalogue.Iceland);
        // The loaded scene is not enough: the checks below read the local player, who has to exist
        // first.
        Until(() => GameManager.localPlayerAvailable && !StartScreenUIManager.Instance.IsLoadingScreenShown, 40f);
        Seconds(2f);
        Picture("waiting");
        ExpectCleanStart();
        Press(Key.G);
        Until(
            () => Me.weaponManager.currentWeaponId.weaponId == CommonDataHolder.Instance.gameCommonData.tamatoWeaponId,
            limit: 2f
        );

        Step("Jump, and find a gun");
        PlayUntil(() => Me.parachuteController.mState == DiverState.Parachute, limit: 180f);
        PlaySparedUntil(() => Autopilot.HasLoadedGun, limit: 200f);
    }

    /// <summary>
    /// Tells most in the second match, where kills, guns, ammunition, bag contents or a circle kept
    /// from the first would show up here.
    /// </summary>
    private static void ExpectCleanStart()
    {
        var (bag, arms) = (UiReferences.ItemsBagStore, WeaponSetManager.Instance);
        Assert.Equal((Starters, 0, 100f), (Alive, Kills, Me.playerHealth.Health));
        Assert.Equal([Me], GameManager.instance.playerList.Values);
        Assert.Empty(arms.PrimaryGuns.Concat(arms.SecondaryGuns));
        Assert.Empty(Me.pickedAmmoCategories);
        Expect(bag is { armourId: ItemsBagStore.None, helmetId: ItemsBagStore.None, storageBagId: ItemsBagStore.None });
        Expect(bag is { pickedMedkit: 0, pickedEnergyDrink: 0, pickedPainKiller: 0 });
        Expect(AmmoManager.Instance.GetAmmoOfCategory(AmmoCategory.AssaultRifle) == 0);
        Expect(RestrictedArea.Instance is { IsLive: false, currentActiveIndex: -1 });
        Expect(!MatchOutcome.IsResultsScreenShowing && Input.CursorCaptured);
    }

    /// <summary>
    /// Passes on the text of the caller's condition; captured one call further down, it would be
    /// just the parameter's name. The callback makes this a four-argument call, which binds to the
    /// inherited method and not to this one.
    /// </summary>
    private void PlaySparedUntil(
        Func<bool> condition,
        float limit,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => PlaySparedUntil(condition, limit, () => _activities.Add(Pilot.Activity), what);

    /// <summary>
    /// Walks through the result screens back to the main menu, checking the record on the way.
    /// </summary>
    private void LeaveResults(string name, bool victory, int rank)
    {
        Step($"The results of the {name}");
        Until(() => MatchOutcome.IsResultsScreenShowing, limit: 30f);
        var results = UiReferences.ScoreboardScreen;
        Assert.Equal((victory, rank), (results.gameCompleteResult.victory, results.gameCompleteResult.rank));
        // A level filled to the brim, so that the match's experience crosses into the next.
        Record.Experience = LevelDataHolder.Instance.GetRequiredXP(Record.Level);
        UntilShown("CONGRATULATIONS");
        Click("OK");
        UntilShown("REWARDS");
        Seconds(1.5f);
        Picture($"{name}-rewards");
        Click("OK");
        Seconds(2.5f);
        Picture($"{name}-results");
        // A new level may leave less experience than before, so either a higher level or more
        // experience will do.
        Expect(Record.C1 > _before.Coins && (Record.Level > _before.Level || Record.Experience > _before.Experience));
        Assert.Equal(_before.Victories + (victory ? 1 : 0), Record.Victories);
        Click("Continue");
        UntilScene(Constants.MainMenuSceneName);
        // The experience was set to the level's full amount above, so the match's own must have
        // raised the level; the level-up screen awaited next depends on it.
        Assert.True(Record.Level > _before.Level);

        Step("Collect the new levels' rewards");
        UntilShown("LEVEL UP");
        Click("Continue");
        Click("OK");
        PointOf("Play offline");
    }

    private readonly record struct Earnings(int Level, int Experience, int Coins, int Victories);
}
