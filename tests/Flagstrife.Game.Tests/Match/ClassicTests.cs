/*
 * Checks the short classic mode, solo and team: who may hurt whom, how lives run out, what verdict
 * follows, and what the exit menu, the voice panel and the next match make of it. A typical test
 * calls Begin for the hub and teams, adds players with Enlist, which gives them classic lives, and
 * spends those lives through TakeLives. The verdict is then read from Result, the scoreboard's own
 * field, while delayed effects need StepSeconds to come about. Begin has to come before any player
 * is added, because joining registers the player with the hub.
 */
using Flagstrife.Content.Players;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Classic;
using Flagstrife.Game.Match.Lookup;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Settings;
using Flagstrife.Game.Ui.Social.RoomChat;
using Flagstrife.Game.Ui.Social.Voice;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Match;

public sealed class ClassicTests : MatchTest
{
    /// <summary>
    /// Both players sit on TeamOne, so the mode alone decides the outcome: the solo mode lets
    /// team-mates fire at each other in both directions, the team mode in neither.
    /// </summary>
    [Theory]
    [InlineData(GameMode.ClassicShortMode, true)]
    [InlineData(GameMode.ClassicShortModeTeam, false)]
    public void OnlyInTheSoloModeDoPlayersOfOneTeamHurtEachOther(GameMode mode, bool canFire)
    {
        Begin(mode);
        var (local, bot) = (
            Join(PlayerKind.Human, TeamIds.TeamOne, squadSize: 2),
            Join(PlayerKind.Bot, TeamIds.TeamOne)
        );
        var rule = new GameModePlayerAbilityParameters();

        // The bot must still be on TeamOne after registration, or the firing checks below would
        // compare players of different teams.
        Assert.Equal(TeamIds.TeamOne, bot.playerId.TeamId);
        Assert.Equal((canFire, canFire), (rule.CanFire(local, bot), rule.CanFire(bot, local)));
        Assert.False(rule.CanFire(local, local));
    }

    [Theory]
    [InlineData(GameMode.ClassicShortMode)]
    [InlineData(GameMode.ClassicShortModeTeam)]
    public void TheLastLifeIsADefeatEvenWithNoOtherSquadLeft(GameMode mode)
    {
        Begin(mode);
        var local = Enlist(PlayerKind.Human);
        Enlist(PlayerKind.Bot);

        // Stops one life short of defeat, where the result must still be the default one.
        TakeLives(local, MatchNumbers.ClassicLives - 1);
        Assert.Equal((default, 40), (Result, Teams.gameModeTeamManager.GetAllTeamLifes()));
        TakeLives(local, 1);
        // The final life takes the total from 40 to 39 and sets the result at once: rank 2, since
        // the bot is still in.
        Assert.Equal((new GameCompleteResult { rank = 2 }, 39), (Result, Teams.gameModeTeamManager.GetAllTeamLifes()));

        // The round closes about three seconds after the defeat: not yet at 2.9, but done by 3.1.
        StepSeconds(2.9f);
        Assert.NotEqual(GameState.RoundCompleted, GameManager.gameState);
        StepSeconds(0.2f);
        Assert.Equal(GameState.RoundCompleted, GameManager.gameState);
    }

    [Theory]
    [InlineData(GameMode.ClassicShortMode)]
    [InlineData(GameMode.ClassicShortModeTeam)]
    public void OfflineTheAliveCountIsThatOfThePlayersWhoAreIn(GameMode mode)
    {
        Begin(mode);
        var local = Enlist(PlayerKind.Human);
        var bot = Enlist(PlayerKind.Bot);
        Enlist(PlayerKind.Bot);

        Assert.Equal(3, Teams.gameModeTeamManager.TotalTeamLifes());
        // Losing one life of several leaves the player in, so the count stays at 3; it falls to 2
        // only when the bot has spent its whole allowance.
        TakeLives(local, 1);
        Assert.Equal(3, UiReferences.InGamePlayUi.currentAliveCount);
        TakeLives(bot, MatchNumbers.ClassicLives);
        Assert.Equal(2, UiReferences.InGamePlayUi.currentAliveCount);
    }

    [Fact]
    public void LeavingOnceOutOfTheMatchGoesThroughTheResults()
    {
        Begin(GameMode.ClassicShortMode);
        var local = Enlist(PlayerKind.Human);
        Enlist(PlayerKind.Bot);
        var menu = OptionMenu();
        UiReferences.InGamePlayUi.SceneObject.SetActive(true);

        // One life lost is not defeat, so the exit button still asks for confirmation and the
        // round goes on.
        TakeLives(local, 1);
        menu.OnExitButtonClicked();
        Assert.True(menu.warningPopup.ActiveSelf && GameManager.gameState != GameState.RoundCompleted);
        // Closed by hand so that the later check can tell whether the second click opened it
        // again.
        menu.warningPopup.SetActive(false);

        // With the lives used up, the same button skips the warning and completes the round
        // without any time being stepped.
        TakeLives(local, MatchNumbers.ClassicLives - 1);
        menu.OnExitButtonClicked();
        Assert.Equal((false, GameState.RoundCompleted), (menu.warningPopup.ActiveSelf, GameManager.gameState));
        Assert.Equal(new GameCompleteResult { rank = 2 }, Result);
    }

    /// <summary>What a verdict has still to show, the spectator's view or the victory, stays away from the results.</summary>
    [Theory]
    [InlineData(GameMode.ClassicShortModeTeam)]
    [InlineData(GameMode.ClassicShortMode)]
    public void NothingOfTheMatchComesBackOnceLeftThroughTheResults(GameMode mode)
    {
        Begin(mode);
        var local = Enlist(PlayerKind.Human, TeamIds.TeamOne, squadSize: 2);
        var bot = Enlist(PlayerKind.Bot, TeamIds.TeamOne);
        var menu = OptionMenu();
        UiReferences.InGamePlayUi.SceneObject.SetActive(true);

        // Out with a team-mate still in, or the last rival out.
        TakeLives(mode == GameMode.ClassicShortModeTeam ? local : bot, MatchNumbers.ClassicLives);
        // Confirms that the verdict really has something pending, since otherwise the final check
        // would pass without testing anything.
        Assert.True(Result.canSpectate || Result.victory);
        menu.OnExitButtonClicked();
        Assert.Equal(GameState.RoundCompleted, GameManager.gameState);

        // Runs half a second past the verdict's delay, so a panel still due to appear would have
        // done so by now.
        StepSeconds(MatchOutcome.VerdictDelay + 0.5f);
        Assert.Equal(
            (false, false),
            (UiReferences.RespawningUiPanel.SceneObject.ActiveSelf, UiReferences.InGamePlayUi.victoryPanel.ActiveSelf)
        );
    }

    /// <summary>
    /// Watching a team-mate tunes the hearing to the team but leaves the microphone as the player chose it, and leaves
    /// neither voice list open.
    /// </summary>
    [Fact]
    public void SpectatingHearsTheTeamKeepsTheMicrophoneAndLeavesBothListsClosed()
    {
        Begin(GameMode.ClassicShortModeTeam);
        var local = Enlist(PlayerKind.Human, TeamIds.TeamOne, squadSize: 2);
        Enlist(PlayerKind.Bot, TeamIds.TeamOne);
        var voice = UiReferences.VoiceChatStore!;
        // The microphone is muted while the sound is global, so the switch of the sound to the
        // team shows up, and so would any change to the microphone.
        voice.MuteMic();
        voice.GlobalSoundOn();
        TakeLives(local, MatchNumbers.ClassicLives);

        UiReferences.RespawningUiPanel.OnSpectateButtonClicked();

        Assert.Equal(
            (false, false, "", VoiceChatStore.TeamChoice),
            (voice.micSelector.isOpen, voice.soundSelector.isOpen, voice.LastMicChoice, voice.LastSoundChoice)
        );
    }

    /// <summary>The voice panel outlives the match, but the next match begins with the microphone muted all the same.</summary>
    [Fact]
    public void TheNextMatchBeginsWithTheMicrophoneMuted()
    {
        Begin(GameMode.ClassicShortModeTeam);
        Enlist(PlayerKind.Human, TeamIds.TeamOne, squadSize: 2);
        var voice = UiReferences.VoiceChatStore!;
        // Starts from an open microphone, so that the muted state checked at the end must come
        // from the calls below. The team sound was already chosen and has to survive them.
        voice.GlobalMicOn();
        voice.TeamSoundOn();
        // Reuses the voice manager if one already exists and adds one only when there is none.
        var facade = VoiceChatManager.Instance ?? new SceneObject("Voice").Add<VoiceChatManager>();

        facade.StartRecording(false);
        voice.SetSoundPreSelected();

        Assert.Equal(("", VoiceChatStore.TeamChoice), (voice.LastMicChoice, voice.LastSoundChoice));
    }

    /// <summary>A lost match leaves its result on the screen, which outlives it; the next match starts undecided.</summary>
    [Theory]
    [InlineData(GameMode.FlagstrifeTeam)]
    [InlineData(GameMode.ClassicShortMode)]
    public void TheLastMatchsResultDoesNotDecideTheNext(GameMode mode)
    {
        // Planted before Begin, as a finished match would leave it; a result with canSpectate set
        // could otherwise make the new match look decided.
        UiReferences.ScoreboardScreen.gameCompleteResult = new GameCompleteResult { rank = 3, canSpectate = true };
        var played = DataManager.Instance.Gamedata.GamesPlayed;
        Begin(mode);
        Enlist(PlayerKind.Human, TeamIds.TeamOne);
        Enlist(PlayerKind.Bot, TeamIds.TeamTwo);
        var root = new SceneObject("Options");
        var menu = root.Add<OptionMenuPanel>(it =>
            (it.warningPopup, it.hudLayoutButton) = (new("Sure", root.Transform), new("Layout", root.Transform))
        );
        UiReferences.InGamePlayUi.SceneObject.SetActive(true);

        menu.OnExitButtonClicked();

        Assert.True(menu.warningPopup.ActiveSelf);
        Assert.NotEqual(GameState.RoundCompleted, GameManager.gameState);
        // Opening the warning must neither count a game as played nor leave anything of the
        // planted result.
        Assert.Equal((played, default), (DataManager.Instance.Gamedata.GamesPlayed, Result));
    }

    [Fact]
    public void WithoutRespawnsOneDeathPutsTheLastRivalOut()
    {
        Begin(GameMode.ClassicShortMode);
        Enlist(PlayerKind.Human);
        var bot = Enlist(PlayerKind.Bot);

        // With respawning off, a single death takes the bot's lives straight to 0 instead of one
        // lower, which leaves the human as winner with rank 1.
        GameManager.canPlayerRespawn = false;
        TakeLives(bot, 1);

        Assert.Equal((0, new GameCompleteResult { victory = true, rank = 1 }), (bot.noOfLifes, Result));
    }

    [Fact]
    public void AResumeLeavesTheMatchOnlyOnceItsDeadlineHasPassed()
    {
        var start = InternetTimeFetcher.GetCurrentDateTime();
        Begin(GameMode.ClassicShortMode);
        var timeLine = new TimeLine(Hub);

        // A resume before the round has started finds no deadline set by StartRound and must not
        // abandon the match.
        timeLine.OnApplicationPause(false);
        timeLine.StartRound();
        timeLine.OnApplicationPause(false);
        // StartRound puts the deadline 35 minutes ahead. The exact comparison relies on the clock
        // giving the same time here as when start was read.
        Assert.Equal((false, start.AddMinutes(35)), (timeLine.IsAbandoned, timeLine.EndsAt));

        // Moves the deadline back to the starting time. Going into the pause does not abandon the
        // match; coming out of it does.
        timeLine.EndsAt = start;
        timeLine.OnApplicationPause(true);
        Assert.False(timeLine.IsAbandoned);
        timeLine.OnApplicationPause(false);
        Assert.True(timeLine.IsAbandoned);
    }

    /// <summary>
    /// Repeats a whole death for each life: the player's strategy handles it first, then the teams
    /// are told. The strategy must be a classic one, as Enlist installs.
    /// </summary>
    private static void TakeLives(PlayerManager player, int lives)
    {
        for (var life = 0; life < lives; life++)
        {
            player.gameModePlayerManager.PlayerDied1();
            Teams.TeamPlayerDied(player);
        }
    }

    /// <summary>
    /// Builds the exit menu with just the two scene objects it is given here, both placed under the
    /// panel's root.
    /// </summary>
    private static OptionMenuPanel OptionMenu()
    {
        var root = new SceneObject("Options");
        return root.Add<OptionMenuPanel>(it =>
            (it.warningPopup, it.hudLayoutButton) = (new("Sure", root.Transform), new("Layout", root.Transform))
        );
    }

    private PlayerManager Enlist(PlayerKind kind, int teamId = TeamIds.None, int squadSize = 1)
    {
        var player = Join(kind, teamId, squadSize);
        player.gameModePlayerManager = new ClassicShortSingleModePlayerManagerOffline(player);
        player.noOfLifes = MatchNumbers.ClassicLives;
        return player;
    }

    /// <summary>
    /// Records that the match would be abandoned instead of leaving it, and opens the base class's
    /// deadline to the test.
    /// </summary>
    private sealed class TimeLine(GameManager hub) : ClassicShortSingleModeGameManager(hub)
    {
        public bool IsAbandoned { get; private set; }

        public DateTime? EndsAt
        {
            get => Deadline;
            set => Deadline = value;
        }

        protected override void AbandonMatch() => IsAbandoned = true;
    }
}
