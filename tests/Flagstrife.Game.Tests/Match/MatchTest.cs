/*
 * Gives match tests a common ground: the constructor installs content, saved data and the HUD,
 * Begin adds the hub and teams for a mode, and Join adds players one by one. Hub, Teams and Result
 * read shared state each time they are used, so they reflect the current match only after Begin.
 * Join depends on that hub, and Kill on the strategy that Join installs.
 */
using System.Runtime.CompilerServices;
using Flagstrife.Content;
using Flagstrife.Content.Hud;
using Flagstrife.Content.Players;
using Flagstrife.Content.Progress;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.BattleRoyale;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net.Rejoining;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Match;

/// <summary>An offline match's hub and teams with no map, and avatars that run no hooks.</summary>
public abstract class MatchTest : EngineTest
{
    /// <summary>
    /// Counts up from 1 for each test, as xUnit makes a new instance for every case.
    /// </summary>
    private int _nextId = 1;

    protected MatchTest()
    {
        GameContent.Install();
        DataContent.CreateDataManager();
        Keep<MatchDataManager>();
        Keep<GameModeManager>().isOfflineCampaignMode = true;
        // The HUD hangs under an object that is kept across scenes, so it outlasts a scene change
        // with it.
        HudScreen.Build(Keep<UpdateManager>().Transform);
    }

    protected static GameManager Hub => GameManager.instance;

    protected static TeamManager Teams => TeamManager.Instance;

    protected static GameCompleteResult Result => UiReferences.ScoreboardScreen.gameCompleteResult;

    protected static void Begin(GameMode mode)
    {
        // The mode is set before the hub and teams are created, so it is already there for them to
        // read. The team behaviour is the same one whatever the mode.
        GameModeManager.Instance.gameMode = mode;
        GameModeManager.Instance.InitializeGameModeBehaviour(new ClassicModeTeamBehaviour());
        new SceneObject("Hub").Add<GameManager>();
        new SceneObject("Teams").Add<TeamManager>();
    }

    protected PlayerManager Join(PlayerKind kind, int teamId = TeamIds.None, int squadSize = 1)
    {
        // The copy is made inactive, so the parts that a live avatar would set up for itself are
        // supplied by hand below.
        var player = PlayerTemplates
            .Create(kind, isMale: true)
            .Root.Copy(null, copy => copy.SetActive(false))
            .Require<PlayerManager>();
        player.IsAI = player.playerId.IsAI = kind == PlayerKind.Bot;
        player.gameModePlayerManager = new Mortal(player);
        player.playerDataPlayerManager = new EmptyRoomPropertyPlayerDataPlayerManager(player);
        CreateVehicleHandlers(player);
        player.damageHandler = new PlayerDamageHandler(player);
        // The id and team come before registration, since the hub's key is built from the id: the
        // first player is "Player1" if Id follows the offline id.
        player.playerId.Mediator.OfflineId = _nextId++;
        (player.playerId.TeamId, player.playerId.preferableNoOfPlayersInTeam) = (teamId, squadSize);
        Hub.RegisterPlayer($"Player{player.playerId.Id}", player);
        if (player.IsLocalPlayer())
            Hub.localPlayer = player;
        return player;
    }

    /// <summary>The steps of a death that rank the player and tell the teams.</summary>
    protected static void Kill(PlayerManager player)
    {
        ((Mortal)player.gameModePlayerManager).IsOut = true;
        new BattleRoyaleTeamModePlayerManagerOffline(player).PlayerDied1();
        Teams.TeamPlayerDied(player);
    }

    /// <summary>
    /// Reaches a non-public method of PlayerManager by this method's own name, so renaming it there
    /// compiles but fails when called.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method)]
    protected static extern void CreateVehicleHandlers(PlayerManager hub);

    /// <summary>
    /// Puts the component on an object of its own, named after its type, that survives scene
    /// changes.
    /// </summary>
    private static T Keep<T>()
        where T : Component, new()
    {
        var owner = new SceneObject(typeof(T).Name);
        owner.KeepAcrossScenes();
        return owner.Add<T>();
    }

    /// <summary>
    /// Lets a test decide whether the player is out. Kill casts to this type, so it fails for a
    /// player whose strategy has since been replaced.
    /// </summary>
    private sealed class Mortal(PlayerManager player) : PlayerStrategy(player)
    {
        public bool IsOut { get; set; }

        public override bool IsPlayerKnockedOut() => IsOut;
    }
}
