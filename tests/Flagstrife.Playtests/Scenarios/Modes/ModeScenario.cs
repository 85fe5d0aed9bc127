using System.Collections.Concurrent;
using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Lookup;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Death;
using Flagstrife.Game.Ui.Hud.Results;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Playtests.Scenarios.Modes;

/// <summary>Online matches from the menu and back, with a tally of its own to hold the game's figures against.</summary>
public abstract partial class ModeScenario : MatchScenario
{
    private const string LeaveQuestion = "The match is still going on. Do you want to leave it?";

    private readonly ConcurrentQueue<string> _warnings = [];

    protected List<PlayerManager> Players { get; set; } = [];

    /// <summary>Of this match, oldest first. A death by no player's hand has no killer.</summary>
    protected List<(PlayerManager Victim, PlayerManager? Killer)> Deaths { get; } = [];

    protected static InGamePlayUi Hud => UiReferences.InGamePlayUi;
    protected static RespawningUIPanel DeathScreen => UiReferences.RespawningUiPanel;

    /// <summary>The death screen's kill line as a player reads it, or null while it is not shown.</summary>
    protected static string? KillLineRead =>
        DeathScreen.killLine.ActiveInHierarchy
            ? string.Join(
                " ",
                new[]
                {
                    DeathScreen.finisherName.Value,
                    DeathScreen.deadWeaponImage.Enabled || DeathScreen.deadExplosiveImage.Enabled ? "[mark]" : "",
                    DeathScreen.deadName.SceneObject.ActiveInHierarchy ? DeathScreen.deadName.Value : "",
                    DeathScreen.killerPlace.SceneObject.ActiveInHierarchy ? $"({DeathScreen.killerPlace.Value})" : "",
                }.Where(part => part != "")
            )
            : null;
    protected static ScoreboardScreen Results => UiReferences.ScoreboardScreen;
    protected static GameData Record => DataManager.Instance.Gamedata;
    protected IEnumerable<PlayerManager> Enemies => Players.Where(IsEnemy);
    protected IEnumerable<PlayerManager> TeamMates => Players.Where(player => player != Me && !IsEnemy(player));

    protected sealed override void Play()
    {
        FrameRate = 30;
        // The fights are staged: the autopilot pulls the trigger, and a bot must be able to win.
        SetAutoFire(false);
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                _warnings.Enqueue(entry.Message);
        };
        Step("Pass the first run's screens");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        Click("Female");
        PlayMatches();
        // The server warns of each hit that it refuses, and the client of each call that it drops.
        Assert.True(_warnings.IsEmpty, $"No warning expected, but the game warned: {string.Join("; ", _warnings)}");
    }

    protected abstract void PlayMatches();

    protected static bool IsEnemy(PlayerManager player) => new GameModePlayerAbilityParameters().CanFire(Me, player);

    protected int KillsOf(PlayerManager player) => Deaths.Count(death => death.Killer == player);

    protected int DeathsOf(PlayerManager player) => Deaths.Count(death => death.Victim == player);

    protected void Choose(GameMode mode, string teamSize)
    {
        Step($"Choose {mode}");
        Click("Mode");
        Click(
            mode switch
            {
                GameMode.BattleRoyaleTeam => "ModeBattleRoyaleName",
                GameMode.FlagstrifeTeam => "ModeTeamName",
                _ => "ModeClassicName",
            }
        );
        Click(teamSize);
        Press(Key.Escape);
        PointOf("Mode");
    }

    /// <summary><paramref name="inTheWaitingArea"/> runs once the local player stands there, before the match starts.</summary>
    protected void Join(GameMode mode, Action? inTheWaitingArea = null)
    {
        Step("Find a match");
        Click("Start");
        if (inTheWaitingArea is not null)
        {
            Until(() => GameManager.localPlayerAvailable && !StartScreenUIManager.Instance.IsLoadingScreenShown, 60f);
            inTheWaitingArea();
        }
        Until(
            () =>
                GameManager.instance.OrNull()?.playerList.Count == mode.RoomSize() && GameManager.localPlayerAvailable,
            limit: 60f
        );
        Players = [.. GameManager.instance.playerList.Values];
        Until(() => Players.All(player => player.playerId.isRegisteredInTeam));
        Assert.Equal((mode, true), (GameModeManager.Instance.gameMode, Online.InRoom));
        Deaths.Clear();
        foreach (var player in Players)
            player.playerDied += () => Deaths.Add((player, KillerOf(player)));
        Picture("waiting");
    }

    /// <summary>Waits for the results, and holds everyone's kills and the verdict against the tally.</summary>
    protected void ReadResults(bool victory, int rank)
    {
        Step("Read the results");
        Until(() => MatchOutcome.IsResultsScreenShowing);
        Assert.Equal((victory, rank), (Results.gameCompleteResult.victory, Results.gameCompleteResult.rank));
        Assert.Equal(victory, Results.victoryObject.ActiveSelf);
        Assert.Equal($"Finishes : {KillsOf(Me)}", Results.finishesCountText.Value);
        Assert.Equal(Players.Select(KillsOf), Players.Select(player => player.playerMissionProgress.NoOfKills));
        Expect(
            Deaths.All(death =>
                death.Killer is null || new GameModePlayerAbilityParameters().CanFire(death.Killer, death.Victim)
            )
        );
    }

    /// <summary>Also dismisses the board of the two teams.</summary>
    protected void ReadArenaResults()
    {
        var (ours, theirs) = (TeamMates.Append(Me).Sum(KillsOf), Enemies.Sum(KillsOf));
        var victory = ours > theirs || (ours == theirs && Me.playerId.TeamId == TeamIds.TeamOne);
        ReadResults(victory, rank: victory ? 1 : 2);
        var board = Results.gunTeamModeScoreboardScreen;
        Assert.Equal(($"{ours}", $"{theirs}"), (board.myTeamKillsText.Value, board.enemyTeamKillsText.Value));
        Assert.Equal(ours, TeamManager.Instance.MariTeamApo()!.TeamKills);
        Seconds(1.5f);
        Picture("teams");
        Click(board.teamGunModePanel.Name);
    }

    protected void ReturnToMenu()
    {
        Step("Return to the menu");
        // A level filled to the brim, so that the match's experience crosses into the next.
        var level = Record.Level;
        Record.Experience = LevelDataHolder.Instance.GetRequiredXP(level);
        Until(() => CanClick("OK") || CanClick("Continue"));
        while (Within(2f, () => CanClick("OK")))
            Click("OK");
        Picture("results");
        Assert.True(Record.Level > level);
        Click("Continue");
        UntilScene(Constants.MainMenuSceneName);
        Pilot.Forget();

        Step("Celebrate the new level");
        UntilShown("LEVEL UP");
        // Once the shield, the number and the button have come in.
        Until(() => CanClick("Continue"), limit: 5f);
        Picture("level-up");
        Seconds(1f);
        while (!CanClick("Start"))
        {
            Until(() => CanClick("Continue") || CanClick("OK"));
            Click(CanClick("OK") ? "OK" : "Continue");
            Seconds(1f);
        }
        Expect(!Online.InRoom);
        (Players, Pilot) = ([], new());
        Deaths.Clear();
    }

    /// <summary>What the last results that <see cref="Leave"/> passed through said the match paid, or null.</summary>
    protected string? LastPay { get; private set; }

    /// <summary>By the options, through the results when the match is already decided for him.</summary>
    protected void Leave()
    {
        Step("Leave the match");
        LastPay = null;
        // A death is followed by the results, a respawn or a view of the team.
        Within(15f, () => Me.IsAlive() || MatchOutcome.IsResultsScreenShowing || CanClick("Watch your team"));
        for (var tries = 0; tries < 3 && !MatchOutcome.IsResultsScreenShowing && IsInMatch; tries++)
        {
            if (CanClick("Back"))
                Click("Back");
            if (!CanClick("Leave match"))
                Hud.OnOptionButtonClicked();
            if (!Within(3f, () => CanClick("Leave match")))
                continue;
            Click("Leave match");
            if (Within(2f, () => IsShown(LeaveQuestion)))
                Click("Yes");
            Within(10f, () => !IsInMatch || MatchOutcome.IsResultsScreenShowing);
        }
        var teamBoard = Results.gunTeamModeScoreboardScreen.teamGunModePanel;
        if (Within(3f, () => teamBoard.ActiveInHierarchy))
            Click(teamBoard.Name);
        while (Scene.ActiveName != Constants.MainMenuSceneName)
        {
            Until(
                () => Scene.ActiveName == Constants.MainMenuSceneName || CanClick("OK") || CanClick("Continue"),
                limit: 60f
            );
            if (MatchOutcome.IsResultsScreenShowing && LastPay is null)
            {
                LastPay = Results.payText.Value;
                Picture("results");
            }
            if (Scene.ActiveName != Constants.MainMenuSceneName)
                Click(CanClick("OK") ? "OK" : "Continue");
            Seconds(0.5f);
        }
        Pilot.Forget();
        Until(() => CanClick("Start") || CanClick("OK") || CanClick("Continue"), limit: 30f);
        while (!CanClick("Start"))
        {
            Click(CanClick("OK") ? "OK" : "Continue");
            Seconds(1f);
            Until(() => CanClick("Start") || CanClick("OK") || CanClick("Continue"), limit: 30f);
        }
        Expect(!Online.InRoom);
    }

    private static bool IsInMatch => Scene.ActiveName != Constants.MainMenuSceneName;

    private PlayerManager? KillerOf(PlayerManager victim) =>
        Players.Find(player => player != victim && player.SceneObject == victim.playerHealth.GetLastAmmoShooter());
}
