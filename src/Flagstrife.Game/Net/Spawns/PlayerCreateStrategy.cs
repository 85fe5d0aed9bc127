/*
 * Works out how many bots a room lacks, divides them among its members, and translates between a
 * spawn order's team value and a player's team or squad fields. Derived classes supply the need
 * and may replace the squad size, shares and free seats that the common methods combine.
 * NetPlayerInstantiation drives it, from loading the waiting area, through the local player's
 * order, to the start of the match.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Net.Spawns;

/// <summary>What the modes' ways of creating online players share.</summary>
public abstract class PlayerCreateStrategy(NetPlayerInstantiation instantiator) : IGameModePlayerCreate
{
    /// <summary>This client came by a private room, where players choose their team.</summary>
    public static bool IsCreatingOrJoining =>
        NetworkManager.Instance is { IsCreatingServer: true } or { IsJoining: true };

    public NetPlayerInstantiation Instantiator => instantiator;

    protected static int RoomSize => GameModeManager.Instance.NoOfOnlinePlayerForCurrentMode;
    protected static int TeamSize => RoomSize / 2;

    /// <summary>With the master.</summary>
    protected static int ActiveMembers => NetworkManager.GetPlayerList().Count(member => !member.IsInactive);

    /// <summary>The size of squad that a matchmade player asks for. Null in a mode without squads.</summary>
    protected virtual int? PreferredSquadSize => null;

    protected virtual int BotTeamValue => TeamIds.None;
    protected virtual bool HasTwoTeams => false;

    /// <summary>Among how many the bots are shared.</summary>
    protected virtual int Shares => ActiveMembers;

    /// <summary>
    /// Taking the larger count keeps a seat for an active member whose player is not in the scene
    /// yet.
    /// </summary>
    protected virtual int FreeSeats => RoomSize - Math.Max(ActiveMembers, GameManager.totalPlayersInScene);

    public abstract int NoOfAiRequiredForTeam(int teamId);

    public void SpawnRequiredAiAfterMatchMaking()
    {
        // Without two teams, the answer for team one stands for the whole room.
        var need = NoOfAiRequiredForTeam(TeamIds.TeamOne) + (HasTwoTeams ? NoOfAiRequiredForTeam(TeamIds.TeamTwo) : 0);
        // Whole division drops the remainder: a need of 10 with 12 free seats and 4 shares gives 2
        // each. Zero shares would otherwise divide by zero.
        var share = Shares == 0 ? 0 : Math.Min(need, FreeSeats) / Shares;
        foreach (var member in NetworkManager.GetPlayerList())
        {
            if (!member.IsInactive && member.ActorNumber != Online.Room!.MasterActor)
                OnlinePlayerSpawner.Instance.SendSpawnAiOnNetwork(member, share, BotTeamValue);
        }
        // MustFillRoom reads this property, so setting it keeps the start routine from filling the
        // room again.
        NetPropertiesHelper.SetMatchMakingCompletedAndSpawningPrefabsProperty(completed: true, spawning: false);
    }

    public int SpawnRequiredAiAfterPlayerDisconnects()
    {
        if (
            Instantiator.matchmakingTimeOutRunning
            || !NetPropertiesHelper.GetMatchMakingCompletedProperty()
            || !Online.IsMaster
        )
            return 0;
        return HasTwoTeams ? TopUp(TeamIds.TeamOne) + TopUp(TeamIds.TeamTwo) : NoOfAiRequiredForTeam(TeamIds.TeamOne);

        // Need can exceed room in a team: three bots' worth of missing lives with one free place
        // gives 1.
        int TopUp(int teamId) => Math.Min(NoOfAiRequiredForTeam(teamId), FreePlacesIn(teamId));
    }

    /// <summary>
    /// The flag travels with the order and describes its sender, not this client.
    /// </summary>
    public void SetPreTeamIdentity(PlayerManager player, int teamIdentity, bool creatingOrJoining)
    {
        var hasSquads = PreferredSquadSize is not null;
        if (creatingOrJoining || !hasSquads)
            player.playerId.TeamId = teamIdentity;
        if (hasSquads)
            player.playerId.preferableNoOfPlayersInTeam = teamIdentity;
    }

    /// <summary>
    /// A matchmade player in a squad mode sends a squad size, and any other the selected team id.
    /// SetPreTeamIdentity tells them apart by the same two conditions, so both methods must change
    /// together.
    /// </summary>
    public int GetPreTeamIdentity() =>
        !IsCreatingOrJoining && PreferredSquadSize is { } size ? size : NetworkManager.Instance!.mySelectedTeamId;

    public virtual bool HideUiBeforeMatchStartTimerOver()
    {
        UiReferences.ItemInteractionUi.OrNull()?.ResetAllPickedItemList();
        UpdateManager.gamePlayExitUiCommand.Execute();
        return true;
    }

    public bool ShouldProceedAhead() => NetPropertiesHelper.GetGameStartProperty();

    /// <summary>
    /// With nothing to load, permission comes at once. An override must also lead to
    /// AllowLocalPlayer, or the start routine keeps waiting.
    /// </summary>
    public virtual void LoadWaitingArea(Vector3 waitingAreaPos) => AllowLocalPlayer();

    /// <summary>
    /// A team that is not found counts as empty, so in a room of 20 it has 10 free places.
    /// </summary>
    protected static int FreePlacesIn(int teamId) =>
        TeamSize - (TeamManager.Instance.GetTeam(teamId)?.NoOfPlayers ?? 0);

    protected void AllowLocalPlayer() => Instantiator.createLocalPlayerAllowed = true;
}
