using System.Collections.Concurrent;
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>
/// Two battle royales of 40 on the embedded server, from the menu and back: one won, after driving five of the
/// island's cars, and one lost. Bots are moved toward and away from the player so that the outcome is certain, but
/// every point of damage goes through the server.
/// </summary>
public sealed partial class OnlineRoyaleScenario : MatchScenario
{
    private const int BotCount = 39;
    private const int LowQualityId = 1;

    /// <summary>From the end of the menu's own count to a full room.</summary>
    private const float MatchmakingSeconds = 17f;

    private readonly List<(string Victim, string Killer)> _deaths = [];

    /// <summary>The bots alive as the local player's death came in, before any death that followed it.</summary>
    private int? _botsLivingAtDeath;
    private readonly ConcurrentQueue<string> _warnings = [];
    private List<PlayerManager> _bots = [];

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;
    private static GameData Record => DataManager.Instance.Gamedata;
    private static float Health => Me.playerHealth.Health;

    /// <summary>What the player has left of his health, his armour and his helmet.</summary>
    private static (float Health, float Armour, float Helmet) Worn =>
        (Me.playerHealth.Health, Me.playerHealth.ArmourHealth, Me.playerHealth.HelmetHealth);

    private IEnumerable<PlayerManager> LivingBots => _bots.Where(bot => bot.IsAlive());

    protected override void Play()
    {
        ChooseTheRoyale();
        JoinAndLand();
        Loot();
        DriveCars();
        Duel();
        MeetWorldEvents();
        Win();
        LeaveResults(rank: 1);
        Assert.Equal((1, 1), (Record.GamesPlayed, Record.Victories));

        JoinAndLand();
        LeaveResults(Lose());
        Assert.Equal((2, 1), (Record.GamesPlayed, Record.Victories));
        AssertNoWarnings();
    }

    /// <summary>
    /// Only the island's two loads, each match lost at once (<c>--from LoadTwice</c>): the run's memory peaks in the
    /// second, and this reaches it in a fraction of the whole run's time.
    /// </summary>
    private void LoadTwice()
    {
        ChooseTheRoyale();
        for (var match = 1; match <= 2; match++)
        {
            JoinAndLand();
            LeaveResults(Lose());
            // The field is counted from each landing, and the next match has no player until it loads.
            _landedAt = null;
        }
        Assert.Equal((2, 0), (Record.GamesPlayed, Record.Victories));
        AssertNoWarnings();
    }

    /// <summary>
    /// Only the first menu, choosing the mode and finding a match (<c>--from Menus</c>), for their drawing: the whole
    /// run reaches them in its first half minute, but takes ten or more to end.
    /// </summary>
    private void Menus()
    {
        ChooseTheRoyale();
        Step("Find a match");
        Click("Start");
        Seconds(1f);
        Picture("matching");
        Until(() => !UiReferences.Mainmenu!.IsMatching);
        Step("Load the island");
        Expect(Within(10f, () => IsShown("LOADING")), "the loading screen to cover the island's load");
        AssertNoWarnings();
    }

    /// <summary>
    /// The first match up to its fight with a bot (<c>--from FirstFights</c>): the landing, the pick-up, the drives,
    /// being shot and healing, for their drawing, in a quarter of the whole run's time.
    /// </summary>
    private void FirstFights()
    {
        ChooseTheRoyale();
        JoinAndLand();
        Loot();
        DriveCars();
        Duel();
        AssertNoWarnings();
    }

    /// <summary>
    /// The first match's landing, pick-up and duel in the town's street (<c>--from Street</c>), without the drives,
    /// for the street's drawing.
    /// </summary>
    private const float StreetTime = 142f;

    private void Street()
    {
        ChooseTheRoyale();
        JoinAndLand();
        Loot();
        // The duel's road follows the play area, which the whole run's drives reach the town street by.
        Step("Wait for the play area of the town street");
        FrameRate = 10;
        Until(() => Clock.Time >= StreetTime, limit: StreetTime, StaySafe);
        FrameRate = 60;
        Duel();
        AssertNoWarnings();
    }

    /// <summary>
    /// The first match up to its five drives (<c>--from Drives</c>), for their drawing, with no loot taken on the way.
    /// </summary>
    private void Drives()
    {
        ChooseTheRoyale();
        JoinAndLand();
        DriveCars();
        AssertNoWarnings();
    }

    private void ChooseTheRoyale()
    {
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                _warnings.Enqueue($"{Clock.Time:F1} s: {entry.Message}");
        };

        Step("Start up");
        PointOf("Play as guest");

        Step("Choose the battle royale");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
        Click("Mode");
        Click("ModeBattleRoyaleName");
        Seconds(1f);
        Press(Key.Escape);

        // Drawn, it is measured on the lowest quality, as the settings' "Low" would store it.
        if (Options.Draw)
            Record.gameSettings.selectedQualityId = LowQualityId;
    }

    private void AssertNoWarnings()
    {
        // The server warns of each hit that it refuses, and the client of each call that it drops.
        foreach (var warning in _warnings)
            Console.WriteLine(warning);
        Assert.Empty(_warnings);
    }

    private void JoinAndLand()
    {
        Step("Find a match");
        Click("Start");
        Until(() => !UiReferences.Mainmenu!.IsMatching);
        Step("Load the island, and wait for a full room");
        // Its pictures were let go when it last hid, and are painted again.
        Expect(Within(10f, () => IsShown("LOADING")), "the loading screen to cover the island's load");
        Seconds(0.5f);
        Picture("loading");
        Until(
            () => GameManager.instance.OrNull()?.playerList.Count == BotCount + 1 && GameManager.localPlayerAvailable,
            MatchmakingSeconds
        );
        _bots = [.. GameManager.instance.playerList.Values.Where(player => player.IsAI)];
        _deaths.Clear();
        _botsLivingAtDeath = null;
        foreach (var player in GameManager.instance.playerList.Values)
            player.onePlayerDied += (victim, killer, _, _) =>
            {
                if (victim == Me.playerId.PlayerName)
                    _botsLivingAtDeath = LivingBots.Count();
                _deaths.Add((victim, killer));
                CountFall(victim, killer);
            };

        // The room is full before the loading screen has faded out.
        Until(() => !IsShown("LOADING"), 10f);
        Seconds(1f);
        Picture("waiting");

        Step("Jump, and find every bot armed and on the island");
        // The scenario takes by hand what it loots, and moves the player about: auto-pick would ask for what lay where
        // he stood a moment before, and the server refuses an item that lies far from him.
        SettingsStore.SetInt(Constants.AutoPickup, 1);
        Board();
        Seconds(3f);
        Expect(Hud.currentAliveCount == BotCount + 1);
        Expect(_bots.All(bot => bot.weaponManager.currentWeapon is { weaponType: WeaponType.Range }));

        // At any one moment a bot may be in the middle of a leap from a roof.
        var unplaced = _bots.ToList();
        var isPlaced = Within(
            5f,
            () => unplaced.Count == 0,
            () => unplaced.RemoveAll(bot => BrainOf(bot).navI.IsOnNavMesh())
        );
        Expect(
            isPlaced,
            $"every bot on walkable ground, not {string.Join(", ", unplaced.Select(bot => bot.Transform.Position))}"
        );
        var placed = _bots.Select(bot => FromCentre(bot.Transform.Position)).ToArray();
        // No shot hurts before the round begins, so a bot that picked a fight then would only close in on its enemy.
        // Nor does a bot leave the place that it was given, to walk from cover to cover or back to where it was made.
        var (hasFoughtEarly, hasWalkedEarly) = (false, false);
        Until(() => GameManager.gameState == GameState.Playing, limit: 180f, meanwhile: Descend);
        Expect(!hasFoughtEarly, "no bot to pick a fight before the round begins");
        Expect(!hasWalkedEarly, "no bot to walk off before the round begins");
        Pilot.LetGo();
        Until(() => Me.parachuteController.localPlayerLanded && !Legs.landing, limit: 120f, AwayFromTurrets);
        Seconds(2f);
        StartCountingTheField(placed);
        Picture("landed");

        void Descend()
        {
            Pilot.Steer();
            SendBotsAway();
            AwayFromTurrets();
            if (GameManager.gameState != GameState.NotStarted)
                return;
            hasFoughtEarly |= _bots.Any(bot => BrainOf(bot).engaging);
            hasWalkedEarly |= _bots.Any(IsWalkingOff);
        }
    }

    /// <summary>Whether a bot is on its way somewhere, other than back to where the scenario has just taken it from.</summary>
    private bool IsWalkingOff(PlayerManager bot) =>
        bot.Require<NavMeshAgent>() is { Enabled: true, HasPath: true } legs
        && (legs.Destination - legs.Transform.Position).Flat.Length() > DuelDistance
        && !(Clock.Time - _movedAt.GetValueOrDefault(bot, float.NegativeInfinity) < MoveNoticeSeconds);

    private void Win()
    {
        Step("Shoot the last bots");
        ReportField();
        Expect(_deaths.Count(death => _bots.Any(bot => bot.playerId.PlayerName == death.Killer)) >= BotCount / 4);
        Expect(Within(2f, () => Hud.currentAliveCount == LivingBots.Count() + 1, StaySafe));
        PlaceInTheOpen();
        while (LivingBots.FirstOrDefault() is { } bot)
            ShootDead(bot);
        var unheard = _bots.Where(bot => _deaths.All(death => death.Victim != bot.playerId.PlayerName));
        var twice = _deaths.GroupBy(death => death.Victim).Where(deaths => deaths.Count() > 1);
        Expect(
            _deaths.Count == BotCount,
            $"every bot's death heard once, not {_deaths.Count}: unheard {string.Join(", ", unheard.Select(bot => $"{bot.playerId.PlayerName} (source {bot.playerHealth.GetDamageParameters().sourceId} at {bot.Transform.Position})"))}; twice {string.Join(", ", twice.Select(deaths => string.Join(" and ", deaths)))}"
        );
        Until(() => Hud.currentAliveCount == 1, limit: 2f);
        Seconds(1.5f);
        Picture("victory");
        Expect(Within(6f, () => Hud.victoryPanel.ActiveInHierarchy), "the trophy to follow the last kill");
        Seconds(0.6f);
        Picture("trophy");
    }

    private int Lose()
    {
        Step("Be shot dead");
        PlaceInTheOpen();
        var bot = Rifleman();
        var (splats, beforeFatal) = (new SplatWatch(), 0);
        Until(
            () => !Me.IsAlive(),
            limit: 120f,
            meanwhile: () =>
            {
                splats.Look();
                beforeFatal = splats.Shown;
                KeepNear(bot);
            }
        );
        splats.Look();
        Expect(splats.Shown - beforeFatal == 1, $"one splat at the fatal shot, not {splats.Shown - beforeFatal}");
        Expect(ArrowsShown() >= 1, "an arrow of the fatal shot");
        // A bot killed a moment later may be told of in the same frame, so the count is taken as the death comes.
        var rank = _botsLivingAtDeath!.Value + 1;
        Assert.Contains((Me.playerId.PlayerName, bot.playerId.PlayerName), _deaths);
        var deathScreen = UiReferences.RespawningUiPanel;
        Expect(
            deathScreen.SceneObject.ActiveInHierarchy && deathScreen.killLine.ActiveInHierarchy,
            "the death screen's kill line"
        );
        Expect(
            deathScreen.finisherName.Value == bot.playerId.PlayerName,
            $"the bot named as the killer, not {deathScreen.finisherName.Value}"
        );
        Seconds(1.5f);
        Picture("dead");
        return rank;
    }

    private void LeaveResults(int rank)
    {
        Step("Read the results, and return to the menu");
        Until(() => MatchOutcome.IsResultsScreenShowing);
        AcceptRewardsUpTo("Continue");
        Picture("results");
        var result = UiReferences.ScoreboardScreen.gameCompleteResult;
        Assert.Equal((rank == 1, rank), (result.victory, result.rank));
        Click("Continue");
        UntilScene(Constants.MainMenuSceneName);
        // A bot held here would keep its whole match, and the next one would be measured beside it.
        (_bots, _opponent) = ([], null);
        _movedAt.Clear();
        ForgetTheField();
        Pilot.Forget();
        AcceptRewardsUpTo("Start");
        Expect(!Online.InRoom);
        Picture("menu");
    }

    private void AcceptRewardsUpTo(string control)
    {
        Until(() => Way() is not null || CanClick(control));
        while (Within(3f, () => Way() is not null))
            Click(Way()!);
        PointOf(control);

        string? Way() => ((string[])["OK", "Continue"]).FirstOrDefault(label => label != control && CanClick(label));
    }
}
