/*
 * Carries a player from joining to leaving, whatever the mode: a join finds a team by id or lets
 * the mode decide, and registration adds the player, updates the screen and voice chat, and writes
 * the team id. Leaving finds the team again through that stored id. Subclasses supply the team
 * lookup, the counting and the verdict, and can hook into the steps of joining and leaving. The
 * list queries refill buffers held by the strategy, so a caller that needs a result for longer has
 * to copy it.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.Voice;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Match.Teams;

/// <summary>What the team rules of all modes share: joining and leaving, the lists, and the offline bookkeeping.</summary>
public abstract class TeamStrategy(TeamManager registry) : IGameModeTeamManager
{
    private readonly List<Team> _opponents = [];
    private readonly List<PlayerManager> _teamMates = [];
    private readonly List<PlayerManager> _teamMatesInPlay = [];

    public TeamManager teamManager { get; } = registry;

    protected static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    protected static bool IsRoundOver => GameManager.gameState == GameState.RoundCompleted;

    public abstract void Awake();

    public abstract Team? GetTeam(int teamId);

    public abstract void DecideTeam(PlayerManager player);

    /// <summary>
    /// A player who already carries a team id goes straight to that team; one with TeamIds.None is
    /// left to DecideTeam. The first path calls the strategy's own PlayerJoinedTeam, not the
    /// manager's, so it does not store the local player's team choice.
    /// </summary>
    public virtual void PlayerJoined(PlayerManager player)
    {
        if (player.playerId.TeamId != TeamIds.None)
            PlayerJoinedTeam(player.playerId.TeamId, player);
        else
            DecideTeam(player);
    }

    /// <summary>
    /// An id that GetTeam does not know yields null, and the player is then registered nowhere.
    /// </summary>
    public virtual void PlayerJoinedTeam(int teamId, PlayerManager player) => GetTeam(teamId)?.RegisterPlayer(player);

    // No test that the player exists: one who leaves is usually being destroyed.
    public void PlayerLeft(PlayerManager player) => TeamOf(player)?.UnRegisterPlayer(player);

    public void RegisterPlayer(Team team, PlayerManager player)
    {
        // Registering a member again does nothing, so the list holds no duplicates and the hooks
        // do not run twice.
        if (team.ShuPlayerAATeamMaChe(player))
            return;
        OnJoining(player);
        team.PlayerList.Add(player);
        player.playerId.isRegisteredInTeam = true;
        // The flag is only ever switched on here, so a later member who is not local does not
        // clear it. It is set before Introduce and TellVoiceChat because both branch on it, just
        // as the player is added first because both read the list.
        team.aalocalPlayerNiTeamChe |= player.IsLocalPlayer();
        Introduce(team, player);
        TellVoiceChat(team, player);
        UpdateTeamLifesInUi();
        // Written after the introduction, so Introduce still sees the player's former id, while
        // OnJoined sees the new one.
        player.playerId.TeamId = team.TeamId;
        player.targetScript.OrNull()?.OnTeamAssigned(team.TeamId, team.EnemyTeamIds);
        OnJoined(player);
    }

    public void UnregisterPlayer(Team team, PlayerManager player)
    {
        // Remove returns false for someone who is not a member, so a repeated leave does not call
        // the hook. The hook runs after the removal and sees the shortened list, and it is skipped
        // when the play screen is gone.
        if (team.PlayerList.Remove(player) && team.aalocalPlayerNiTeamChe && Hud.Exists())
            OnTeamMateLeft(team, player);
    }

    public abstract void TeamPlayerDied(PlayerManager player);

    public abstract void TeamPlayerKilled(PlayerManager killer);

    public virtual void FakeKill() { }

    public abstract int GetAllTeamLifes();

    public abstract int TotalTeamLifes();

    public abstract void ResetTeamLifes();

    public abstract void SendAllTeamLifes();

    public abstract void ReceivedTeamCards(int teamId, int remaining);

    public abstract void UpdateTeamLifesInUi();

    /// <summary>
    /// The list is the manager's shared buffer, and ForEach throws if it changes during the walk,
    /// so ShowEnemyMinimapIcon must not ask for the opponents again.
    /// </summary>
    public void ShowEnemyMinimapIcons() =>
        teamManager.AllOpponentTeamNaPlayerApo().ForEach(player => player.ShowEnemyMinimapIcon());

    public void HideEnemyMinimapIcons() =>
        teamManager.AllOpponentTeamNaPlayerApo().ForEach(player => player.HideEnemyMinimapIcon());

    public abstract Team? MariTeamApo();

    public List<Team> AllOpponentTeamAapo()
    {
        _opponents.Clear();
        ListOpponents(_opponents);
        return _opponents;
    }

    /// <summary>
    /// Returns an empty list, not null, when there is no local team. It is a copy, so changing it
    /// does not alter the team.
    /// </summary>
    public virtual List<PlayerManager> MariTeamNaPlayerNuListApo()
    {
        _teamMates.Clear();
        if (MariTeamApo() is { } team)
            _teamMates.AddRange(team.PlayerList);
        return _teamMates;
    }

    public List<PlayerManager> MariTeamNaJivataPlayerNuListApo()
    {
        _teamMatesInPlay.Clear();
        // A buffer of its own lets RemoveAll drop the knocked out players without thinning the
        // list of all team mates, though that list is refilled by this call.
        _teamMatesInPlay.AddRange(MariTeamNaPlayerNuListApo());
        _teamMatesInPlay.RemoveAll(player => player.IsPlayerKnockedOut());
        return _teamMatesInPlay;
    }

    public virtual bool ShuPlayerLocalPlayerNiTeamMaChe(PlayerManager player) =>
        MariTeamApo() is { aalocalPlayerNiTeamChe: true } team && team.ShuPlayerAATeamMaChe(player);

    /// <summary>
    /// Destroyed players are passed over before IsAlive is asked. An empty team gives false.
    /// </summary>
    public virtual bool ShuMariTeamNuKoiJiveChe() =>
        MariTeamNaPlayerNuListApo().Exists(player => player.Exists() && player.IsAlive());

    public virtual void MariTeamNeSurvivalRanksApo() { }

    public abstract int JiteliTeamNuIdApo();

    public abstract bool ShuMariTeamJitiGai();

    /// <summary>Offline no master counts a player's kills.</summary>
    protected static void CountPersonalKill(PlayerManager killer)
    {
        // Both the match and the round counter go up, but the screen shows the match total.
        killer.playerMissionProgress.NoOfKills++;
        killer.playerRoundProgress.NoOfKills++;
        if (killer.IsLocalPlayer())
            Hud.ShowKillCount(killer.playerMissionProgress.NoOfKills);
    }

    /// <summary>Markers stay off until the local player has landed.</summary>
    protected static void ShowMarker(PlayerManager player)
    {
        // Needs a local player who no longer has a parachute bag, and skips that player's own
        // marker.
        if (GameManager.instance.LocalPlayer is { } local && !local.playerParachuteBag.Exists() && player != local)
            player.HudNavigationElementEnable(true);
    }

    /// <summary>
    /// Relies on the id written by RegisterPlayer. UnregisterPlayer leaves that id in place.
    /// </summary>
    protected Team? TeamOf(PlayerManager player) => GetTeam(player.playerId.TeamId);

    /// <summary>Ranks the local team's survivors from 1, by kills.</summary>
    protected void RankSurvivorsByKills()
    {
        // Kills of 5, 2 and 2 give ranks 1, 2 and 3: ties do not share a rank but keep their order
        // in the list, because the sort is stable.
        var rank = 1;
        foreach (
            var player in MariTeamNaJivataPlayerNuListApo().OrderByDescending(p => p.playerMissionProgress.NoOfKills)
        )
            player.survivalRank = rank++;
    }

    /// <summary>
    /// Receives a list that is already cleared, so an implementation only has to add to it.
    /// </summary>
    protected abstract void ListOpponents(List<Team> opponents);

    /// <summary>Runs before a new member is added.</summary>
    protected virtual void OnJoining(PlayerManager player) { }

    /// <summary>Runs once a new member has its team id.</summary>
    protected virtual void OnJoined(PlayerManager player) { }

    /// <summary>Shows a new member as friend or foe. The local player meets all who joined the team earlier.</summary>
    protected virtual void Introduce(Team team, PlayerManager player)
    {
        if (!team.aalocalPlayerNiTeamChe)
        {
            player.HuLocalPlayerNiTeamMaNathi();
            ShowMarker(player);
            return;
        }
        // If the local player joins two earlier members, all three are marked as friends, since
        // those two were shown as foes before the flag was set. Someone who joins later is handled
        // alone.
        foreach (var mate in player.IsLocalPlayer() ? team.PlayerList : [player])
        {
            mate.HuLocalPlayerNiTeamMaChu();
            ShowMarker(mate);
        }
        Hud.FillPlayerLifeSyncPrefabs(team.PlayerList);
    }

    protected virtual void OnTeamMateLeft(Team team, PlayerManager player) { }

    private static void TellVoiceChat(Team team, PlayerManager newcomer)
    {
        // The local player's own join passes this test because RegisterPlayer has set the flag by
        // then.
        if (!team.aalocalPlayerNiTeamChe || VoiceChatManager.Instance.OrNull() is not { } voice)
            return;
        if (newcomer.IsLocalPlayer())
            voice.SetTeamToken(team.TeamId);
        // Sends the ids of the whole team at each join, not just the newcomer's.
        voice.PlayersInMyTeam(team.PlayerList.ConvertAll(member => member.playerId.Id));
    }
}
