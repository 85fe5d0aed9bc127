/*
 * Adds landing state and lives to what is restored, and remembers the last landing state so that a
 * repeat for late joiners can store it again. Gear, landing state and grenade readiness are
 * applied to remote humans only; kills, lives and team to whichever player it serves.
 */
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Net.Rejoining;

/// <summary>The stored state of a player on the large maps, where there are landings, lives and vehicles.</summary>
public sealed class RoomPropertyPlayerDataPlayerManager(PlayerManager player) : RoomPlayerData(player)
{
    private const int Unknown = -1;

    /// <summary>
    /// Stays -1 until the first landing state is sent, and a full repeat stores that -1 too.
    /// </summary>
    private int _landingState = Unknown;

    protected override int? LandingState => _landingState;

    public override void SendPlayerLandingState(int state)
    {
        _landingState = state;
        base.SendPlayerLandingState(state);
    }

    protected override void GetRoomPropertyData()
    {
        if (IsRemoteHuman)
        {
            RestoreLooks();
            Restore<int>(StoredValue.LandingState, state => playerManager.ReceivePlayerLandingState(state, Unknown));
            Restore<int>(StoredValue.WeaponId, RestoreWeapon);
            Restore<bool>(StoredValue.GrenadeReady, playerManager.ReceiveGrenadeReady);
        }
        Restore<int>(StoredValue.Kills, playerManager.ReceiveKillCount);
        Restore<int>(StoredValue.Lives, playerManager.ReceiveLifeCount);
        // Read directly and not through Restore, so a team heard live does not hold it back.
        if (TeamId is not TeamIds.None and var team)
            playerManager.playerId.RpcSetReceivedPlayerTeamId(team);
    }

    protected override void RepeatForLateJoiners()
    {
        // The vehicle handlers say again where the player sits.
        playerManager.Initialization();
        base.RepeatForLateJoiners();
    }

    protected override void OnWeaponConfirmed() => playerManager.EnablePlayerDetector();
}
