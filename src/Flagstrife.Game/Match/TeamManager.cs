/*
 * Holds the fixed teams and the squads of a match, and hands team events and questions to one
 * strategy chosen by game mode and by whether the campaign is offline. OnCreate registers the
 * first instance, picks the strategy, lets it set its teams up and then resets the counts, so it
 * has to run before a player joins. The strategy receives this object and works on the teams held
 * here, while Team.RegisterPlayer finds its way back to the strategy through Instance. The few
 * methods that do more than forward add an existence test, the local player's team choice or a
 * flattened list of opponents.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Game.Match.BattleRoyale;
using Flagstrife.Game.Match.Classic;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Teams;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match;

/// <summary>The teams of a match. How they are formed and counted is left to <see cref="gameModeTeamManager"/>.</summary>
public sealed class TeamManager : Script
{
    public readonly Team teamOne = new();
    public readonly Team teamTwo = new();

    /// <summary>Its members fight everyone, each other included.</summary>
    public readonly Team allVsAllTeam = new();

    /// <summary>The squads made during the match, oldest first.</summary>
    public readonly List<Team> teams = [];

    /// <summary>The room's count of lives or living players, in the modes with squads.</summary>
    public int totalLifes;
    /// <summary>
    /// Set in OnCreate and used without a null test by nearly every method here, and by Team when
    /// it registers or removes a player.
    /// </summary>
    public IGameModeTeamManager gameModeTeamManager;

    /// <summary>
    /// Buffer behind AllOpponentTeamNaPlayerApo, kept so that repeated calls need no new list.
    /// </summary>
    private readonly List<PlayerManager> _opponents = [];

    /// <summary>Null outside a match.</summary>
    public static TeamManager Instance { get; private set; }

    public void PlayerJoined(PlayerManager player)
    {
        if (player.Exists())
            gameModeTeamManager.PlayerJoined(player);
    }

    /// <summary>
    /// Only the local player's choice is stored in the network manager, and only if there is one.
    /// The strategy is told in either case, for the local player and for others.
    /// </summary>
    public void PlayerJoinedTeam(int teamId, PlayerManager player)
    {
        if (!player.Exists())
            return;
        if (player.IsLocalPlayer())
            NetworkManager.Instance.OrNull()?.mySelectedTeamId = teamId;
        gameModeTeamManager.PlayerJoinedTeam(teamId, player);
    }

    /// <summary>
    /// Zeroes the kill counters of the two fixed teams, then leaves the lives to the strategy.
    /// TeamScore is summed from the members' own progress, so clearing TeamKills does not change
    /// it.
    /// </summary>
    public void ResetTeamLifes()
    {
        teamOne.TeamKills = teamTwo.TeamKills = 0;
        gameModeTeamManager.ResetTeamLifes();
    }

    /// <summary>The players of all opposing teams. The list is reused by the next call.</summary>
    public List<PlayerManager> AllOpponentTeamNaPlayerApo()
    {
        // Clearing first keeps players of an earlier call out of the result. AddRange copies the
        // references, so the teams' own lists stay untouched: opposing teams of 2 and 3 players
        // give a list of 5.
        _opponents.Clear();
        foreach (var team in AllOpponentTeamAapo())
            _opponents.AddRange(team.PlayerList);
        return _opponents;
    }

    /// <inheritdoc cref="IGameModeTeamManager.ShuPlayerLocalPlayerNiTeamMaChe"/>
    public bool ShuPlayerLocalPlayerNiRoomMaChe(PlayerManager player) =>
        gameModeTeamManager.ShuPlayerLocalPlayerNiTeamMaChe(player);

    /// <summary>
    /// Can be null, since a strategy need not know the id; callers have to test the result.
    /// </summary>
    public Team? GetTeam(int teamId) => gameModeTeamManager.GetTeam(teamId);

    public void DecideTeam(PlayerManager player) => gameModeTeamManager.DecideTeam(player);

    public void PlayerLeft(PlayerManager player) => gameModeTeamManager.PlayerLeft(player);

    public void TeamPlayerDied(PlayerManager player) => gameModeTeamManager.TeamPlayerDied(player);

    public void TeamPlayerKilled(PlayerManager killer) => gameModeTeamManager.TeamPlayerKilled(killer);

    public void ReceivedTeamCards(int teamId, int remaining) =>
        gameModeTeamManager.ReceivedTeamCards(teamId, remaining);

    public void UpdateTeamLifesInUi() => gameModeTeamManager.UpdateTeamLifesInUi();

    public void ShowEnemyMinimapIcons() => gameModeTeamManager.ShowEnemyMinimapIcons();

    public void HideEnemyMinimapIcons() => gameModeTeamManager.HideEnemyMinimapIcons();

    /// <inheritdoc cref="IGameModeTeamManager.MariTeamApo"/>
    public Team? MariTeamApo() => gameModeTeamManager.MariTeamApo();

    /// <inheritdoc cref="IGameModeTeamManager.AllOpponentTeamAapo"/>
    public List<Team> AllOpponentTeamAapo() => gameModeTeamManager.AllOpponentTeamAapo();

    /// <inheritdoc cref="IGameModeTeamManager.MariTeamNaPlayerNuListApo"/>
    public List<PlayerManager> MariTeamNaPlayerNuListApo() => gameModeTeamManager.MariTeamNaPlayerNuListApo();

    /// <inheritdoc cref="IGameModeTeamManager.MariTeamNaJivataPlayerNuListApo"/>
    public List<PlayerManager> MariTeamNaJivataPlayerNuListApo() =>
        gameModeTeamManager.MariTeamNaJivataPlayerNuListApo();

    /// <inheritdoc cref="IGameModeTeamManager.ShuMariTeamNuKoiJiveChe"/>
    public bool ShuMariTeamNuKoiJiveChe() => gameModeTeamManager.ShuMariTeamNuKoiJiveChe();

    /// <inheritdoc cref="IGameModeTeamManager.JiteliTeamNuIdApo"/>
    public int JiteliTeamNuIdApo() => gameModeTeamManager.JiteliTeamNuIdApo();

    /// <inheritdoc cref="IGameModeTeamManager.ShuMariTeamJitiGai"/>
    public bool ShuMariTeamJitiGai() => gameModeTeamManager.ShuMariTeamJitiGai();

    protected override void OnCreate()
    {
        // A second instance stops here while the first still exists, so the registered manager and
        // its teams stay in use.
        if (Instance.Exists())
            return;
        Instance = this;
        gameModeTeamManager = CreateStrategy(GameModeManager.Instance);
        // Awake gives the fixed teams their ids, so it comes before the reset and before any
        // lookup by id.
        gameModeTeamManager.Awake();
        ResetTeamLifes();
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the reference; destroying a duplicate leaves the
        // running manager in place.
        if (Instance == this)
            Instance = null!;
    }

    /// <summary>
    /// Both values have to match a row: ClassicShortMode with isOfflineCampaignMode true gives
    /// ClassicShortSingleModeTeamManagerOffline, and with false the variant without that suffix. A
    /// mode that is not listed throws, so a new mode needs two rows here, one for each value of the
    /// flag.
    /// </summary>
    private IGameModeTeamManager CreateStrategy(GameModeManager modes) =>
        (modes.gameMode, modes.isOfflineCampaignMode) switch
        {
            (GameMode.BattleRoyaleTeam, false) => new BattleRoyaleTeamModeTeamManager(this),
            (GameMode.BattleRoyaleTeam, true) => new BattleRoyaleTeamModeTeamManagerOffline(this),
            (GameMode.ClassicShortMode, false) => new ClassicShortSingleModeTeamManager(this),
            (GameMode.ClassicShortMode, true) => new ClassicShortSingleModeTeamManagerOffline(this),
            (GameMode.ClassicShortModeTeam, false) => new ClassicShortTeamModeTeamManager(this),
            (GameMode.ClassicShortModeTeam, true) => new ClassicShortTeamModeTeamManagerOffline(this),
            (GameMode.FlagstrifeTeam, false) => new FlagstrifeTeamModeTeamManager(this),
            (GameMode.FlagstrifeTeam, true) => new FlagstrifeTeamModeTeamManagerOffline(this),
            _ => throw new InvalidOperationException("Teams need a game mode."),
        };
}
