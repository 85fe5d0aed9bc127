/*
 * Plays battle royale rounds in miniature, from the countdown through deaths and ranks to the
 * results and the saved totals. Players are joined by hand, and the match's own count of lives
 * stands for the rest of the hundred, so ranks come out as in a full match. Time passes only
 * through the step helpers, which is why delays are checked from both sides. Several flags and
 * settings are static or stored, so tests set what they depend on before the code that reads it.
 */
using Flagstrife.Content;
using Flagstrife.Content.Players;
using Flagstrife.Content.Progress;
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.BattleRoyale;
using Flagstrife.Game.Match.Lookup;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Ui.Hud.Results;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.WaitingRoom;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Match;

public sealed class BattleRoyaleTests : MatchTest
{
    public BattleRoyaleTests() => Begin(GameMode.BattleRoyaleTeam);

    /// <summary>
    /// A player who chose to play alone is told of no team, on the results or in the waiting list; one in a team is
    /// told its size, as the menu named it.
    /// </summary>
    [Theory]
    [InlineData(Constants.SingleMatchTypeId, "All vs All", "#1")]
    [InlineData(Constants.DuoMatchTypeId, "Duo", "TEAM RANK #1")]
    [InlineData(Constants.SquadMatchTypeId, "Squad", "TEAM RANK #1")]
    [InlineData(Constants.AutoMatchTypeId, "TEAM", "TEAM RANK #1")]
    public void TheSidesShownAreThoseOfTheChosenMatchType(int matchType, string sides, string rank)
    {
        // The wording comes from this stored choice, not from the team the player joins, which is
        // the same in all four cases.
        SettingsStore.SetInt(Constants.BattleRoyalMatchType, matchType);
        Join(PlayerKind.Human, TeamIds.TeamOne);
        var screen = UiReferences.ScoreboardScreen;
        screen.gameCompleteResult = new GameCompleteResult { victory = true, rank = 1 };

        new BattleRoyaleTeamModeScoreboard(screen).SetUserProfileInformations();
        var list = new SceneObject("List");
        // With its object inactive the panel can be given its caption before anything is enabled;
        // the list's OnEnable is then called by hand.
        list.SetActive(false);
        var panel = list.Add<OnlinePlayerListPanel>();
        panel.modeDetailsText = SceneObject.Create<RectTransform>("Caption").Add<Text>();
        new BattleRoyaleTeamModeOnlinePlayerList(panel).OnEnable();

        Assert.EndsWith($" : Battle Royale : {sides}", screen.gamePlayInfoText.Value);
        Assert.Equal((rank, sides), (screen.rankNumber.Value, panel.modeDetailsText.Value));
    }

    [Fact]
    public void TheFirstToFallIsLastAndTheLoneSquadsDefeatEndsTheRound()
    {
        var local = Join(PlayerKind.Human, TeamIds.TeamOne);
        Join(PlayerKind.Bot);
        Kill(local);
        // Only two players have joined, yet the rank is 100: it is taken from the lives left in
        // the match, not from the players present.
        Assert.Equal(new GameCompleteResult { rank = 100 }, Result);
        // The local player was alone in the squad, so the round ends after a delay of about three
        // seconds: not yet at 2.9, but by 3.1.
        StepSeconds(2.9f);
        Assert.NotEqual(GameState.RoundCompleted, GameManager.gameState);
        StepSeconds(0.2f);
        Assert.Equal(GameState.RoundCompleted, GameManager.gameState);
    }

    [Fact]
    public void OnlineTheAliveCountIsTheMastersLastEvenWhenTheStartWroteItsOwnOverIt()
    {
        var online = new BattleRoyaleTeamModeTeamManager(Teams);
        var hud = UiReferences.InGamePlayUi;
        online.ReceivedTeamCards(-1, 40);
        Assert.Equal(40, hud.currentAliveCount);

        // This writes the match's own count over the 40 received. The same 40 then arrives again
        // and must be shown again, so the receiver may not skip a number because it equals the
        // last one.
        hud.ShowAliveCount(online.TotalTeamLifes());
        online.ReceivedTeamCards(-1, 40);
        Assert.Equal(40, hud.currentAliveCount);
        online.ReceivedTeamCards(-1, 33);
        Assert.Equal(33, hud.currentAliveCount);
    }

    [Fact]
    public void TheLastOneStandingWinsEvenIfKilledAfterwards()
    {
        var local = Join(PlayerKind.Human, TeamIds.TeamOne);
        var bot = Join(PlayerKind.Bot);
        // Invented kills use up lives that have no player behind them until just the two who
        // joined remain. They must not decide the result.
        while (Teams.totalLifes > 2)
            Teams.gameModeTeamManager.FakeKill();
        Assert.Equal(default, Result);

        Kill(bot);
        // The win was settled by the bot's death, so the winner's own death must leave both
        // victory and rank as they are.
        Kill(local);
        Assert.Equal(2, bot.survivalRank);
        Assert.Equal(new GameCompleteResult { victory = true, rank = 1 }, Result);
    }

    [Fact]
    public void APlayerWhoseSquadFightsOnMayWatch()
    {
        var local = Join(PlayerKind.Human, TeamIds.TeamOne, squadSize: 2);
        Join(PlayerKind.Bot, TeamIds.TeamOne);
        Kill(local);
        // Four seconds is longer than the delay that ends the round for a lone squad, so a round
        // still running here is due to the living teammate.
        StepSeconds(4f);
        Assert.True(Result.canSpectate);
        Assert.NotEqual(GameState.RoundCompleted, GameManager.gameState);
    }

    [Fact]
    public void SquadsFillBySizeUnderIdsOfTheirOwnAndBotsFightEveryone()
    {
        Join(PlayerKind.Human, teamId: 2, squadSize: 1);
        // Id 2 is taken, so the first pair opens team 3 and the squad of four opens team 4. The
        // next two-player entry fills team 3, and the last finds it full and opens team 5.
        int[] sizes = [2, 4, 2, 2];
        var teamIds = sizes.Select(size => Join(PlayerKind.Human, squadSize: size).playerId.TeamId).ToArray();
        Assert.Equal([3, 4, 3, 5], teamIds);
        Assert.Equal(TeamIds.AllAgainstAll, Join(PlayerKind.Bot).playerId.TeamId);
    }

    /// <summary>
    /// AllAgainstAll is hostile even to itself, which lets bots fight one another. A player with no
    /// team is an enemy of those, but not of a real team such as 4.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false)]
    [InlineData(3, 4, true)]
    [InlineData(TeamIds.None, 4, false)]
    [InlineData(TeamIds.None, TeamIds.AllAgainstAll, true)]
    [InlineData(TeamIds.AllAgainstAll, TeamIds.AllAgainstAll, true)]
    public void OnlyEnemiesHurtEachOther(int mine, int other, bool canFire) =>
        Assert.Equal(canFire, GameModePlayerAbilityParameters.AreEnemies(mine, other));

    [Fact]
    public void OnlyTheLocalPlayersVerdictCounts()
    {
        var (local, bot) = (Join(PlayerKind.Human), Join(PlayerKind.Bot));
        var victory = new GameCompleteResult { victory = true, rank = 1 };
        // A verdict names the player it is for. The bot's must leave the local result untouched,
        // while the same text sent for the local player is taken over and also ends damage to the
        // bot.
        Hub.GameplayCompletedForPlayerIdReceived(bot.playerId.Id, victory.ToJson());
        Assert.Equal(default, Result);

        Hub.GameplayCompletedForPlayerIdReceived(local.playerId.Id, victory.ToJson());
        Assert.Equal(victory, Result);
        Assert.False(bot.playerHealth.canDamagePlayer);
        StepSeconds(10.1f);
        Assert.Equal(GameState.RoundCompleted, GameManager.gameState);
    }

    [Fact]
    public void TheRoundsEndIsCountedOnceAndSaved()
    {
        var before = DataManager.Instance.Gamedata.GamesPlayed;
        // Two signals report the end of the same round, and the game may be counted only once.
        Hub.RpcRestartGame();
        Hub.OnRoundLimitReachedMethod();
        Step(2);
        Restart();
        // After the restart the content is installed again and a new data manager is created, so
        // the total it reports has to come from what was saved.
        GameContent.Install();
        Assert.Equal(before + 1, DataContent.CreateDataManager().Gamedata.GamesPlayed);
    }

    [Fact]
    public void TheOfflineCountdownStartsTheRoundAndThenAllowsDamageInEveryMatch()
    {
        Hub.LocalPlayer = Join(PlayerKind.Human);
        // Left disabled, the spawner makes nobody, and still names the victims of invented kills.
        new SceneObject("Spawner").Add<PlayerSpawner>(spawner =>
        {
            spawner.Enabled = false;
            spawner.maleBotNames = spawner.femaleBotNames = ["Ash", "Bo"];
            spawner.waitingAreaPositionTransform = new SceneObject("Waiting").Transform;
        });
        StepUntil(() => GameManager.canCrateInteract, 40f);
        // The clock was running from the start of the test, so this range bounds the whole
        // countdown. Damage is still off here and must be on ten seconds later.
        Assert.InRange(Clock.Time, 33.4f, 34.5f);
        Assert.False(GameManager.canDamage);
        StepSeconds(10f);
        Assert.True(GameManager.canDamage);

        Scene.Register("Elsewhere", () => { });
        // Leaving the scene must also empty the player lookup, which is static and would otherwise
        // still hand out players of the old match.
        Scene.Load("Elsewhere");
        Step();
        Assert.False(UpdateManager.playerObjectProvider.GetPlayer(1, out _));
        // The flags are static and outlive their scene. One is set by hand so that the check below
        // can pass only if a new GameManager clears it.
        GameManager.canCrateInteract = true;
        new SceneObject("Next hub").Add<GameManager>();
        Assert.False(GameManager.canDamage || GameManager.canCrateInteract);
    }

    [Fact]
    public void OnlyAResumeAfterTheDeadlineAbandonsAnOfflineMatch()
    {
        var match = new TimedMatch(Hub);
        Hub.gameModeGameManager = match;
        Application.NotifyPause(false);
        Assert.False(match.IsAbandoned, "No deadline runs during the countdown.");

        Hub.StartRound();
        // The two sleeps add up because each moves the same deadline: 34 minutes are within it, 36
        // are past it.
        match.SleepFor(TimeSpan.FromMinutes(34));
        Assert.False(match.IsAbandoned);
        match.SleepFor(TimeSpan.FromMinutes(2));
        Assert.True(match.IsAbandoned);
    }

    /// <summary>
    /// Moves the deadline back instead of waiting, between a pause and a resume as when the
    /// application is put aside. Giving up the match is only recorded, so the test can go on after
    /// it.
    /// </summary>
    private sealed class TimedMatch(GameManager hub) : DropMatchStrategy(hub)
    {
        public bool IsAbandoned { get; private set; }

        public void SleepFor(TimeSpan time)
        {
            Application.NotifyPause(true);
            Deadline -= time;
            Application.NotifyPause(false);
        }

        protected override void AbandonMatch() => IsAbandoned = true;
    }
}
