/*
 * Restores team, kills and grenade readiness for whichever player it serves, but holsters, outfit,
 * death crate and weapon for a remote human alone. Restore passes over a value heard live since
 * the last pass.
 */
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Net.Rejoining;

/// <summary>The stored state of a player in the arena.</summary>
public sealed class GunModeRoomPropertyPlayerDataPlayerManager(PlayerManager player) : RoomPlayerData(player)
{
    protected override void GetRoomPropertyData()
    {
        Restore<int>(StoredValue.Team, playerManager.playerId.RpcSetReceivedPlayerTeamId);
        if (IsRemoteHuman)
        {
            RestoreLooks();
            Restore<int>(StoredValue.WeaponId, RestoreWeapon);
        }
        Restore<int>(StoredValue.Kills, playerManager.ReceiveKillCount);
        Restore<bool>(StoredValue.GrenadeReady, playerManager.ReceiveGrenadeReady);
    }
}
