/*
 * Turns a player's local events into calls for the other clients. Each send packs its values in a
 * fixed order and takes one of two routes: Tell goes straight to the others, while TellTeam and a
 * few direct sends go to the master alone. Both routes pass through SendIfDriven, so these methods
 * may be called on a remote copy without anything going out. Damage to a prop takes neither route
 * and is handed to ExplosionManager.
 */
using Flagstrife.Game.Player;
using Flagstrife.Game.Weapons.Explosions;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Game.Net.Players;

/// <summary>Carries the player hub's actions and counters between the clients.</summary>
public sealed partial class PlayerManagerNet : PlayerTwin, IPlayerManagerParticipant
{
    /// <summary>
    /// Being master is not enough: once this client has left the transport the answer is false,
    /// even if IsMaster still holds. ExecuteRpc relies on this to guard a restart.
    /// </summary>
    public bool IsServer() => !HasLeftTransport && IsMaster;

    /// <summary>
    /// This is a request, not the restart itself: the master's copy receives it and calls
    /// GameManager's RpcRestartGame, provided that IsServer holds there.
    /// </summary>
    public void RestartGame() => SendIfDriven(PlayerCall.RestartGame, RpcTarget.MasterClient);

    public void RespawnPlayer() => SendIfDriven(PlayerCall.Respawn, RpcTarget.MasterClient);

    /// <summary>
    /// Kills go to the master alone, unlike the life, death and headshot counts below, which Tell
    /// sends to the other clients directly.
    /// </summary>
    public void SendKillCount(int killCount) => SendIfDriven(PlayerCall.KillCount, RpcTarget.MasterClient, killCount);

    public void SendLifeCount(int lifeCount) => Tell(PlayerCall.LifeCount, lifeCount);

    public void SendSurvivalRank(int rank) => Tell(PlayerCall.SurvivalRank, rank);

    public void SendDeathCount(int deathCount) => Tell(PlayerCall.DeathCount, deathCount);

    public void SendHeadShotCount(int headshotCount) => Tell(PlayerCall.HeadShotCount, headshotCount);

    public void SendAvailabilityMessage() => Tell(PlayerCall.Availability);

    public void Crouching(bool start) => Tell(PlayerCall.Crouching, start);

    public void Proning(bool start) => Tell(PlayerCall.Proning, start);

    public void Jump() => Tell(PlayerCall.Jump);

    public void ClimbingLadder(bool start) => Tell(PlayerCall.ClimbingLadder, start);

    public void ClimbingWall(float wallClimbHeight) => Tell(PlayerCall.ClimbingWall, wallClimbHeight);

    public void Swimming(bool start) => Tell(PlayerCall.Swimming, start);

    public void SendPlayerLandingState(int state, int payload) => Tell(PlayerCall.LandingState, state, payload);

    public void SendItemPickUp() => Tell(PlayerCall.ItemPickUp);

    public void SendDanceAnimationId(int animationId) => Tell(PlayerCall.Dance, animationId);

    public void SendMarkLocation(Vector3 pos, string markLocationData, int teamId) =>
        TellTeam(PlayerCall.MarkLocation, pos, markLocationData, teamId);

    public void SendMinimapMarkLocation(Vector3 pos, string markLocationData, int teamId) =>
        TellTeam(PlayerCall.MinimapMark, pos, markLocationData, teamId);

    public void SendRemoveMinimapMarkLocation(string markLocationData, int teamId) =>
        TellTeam(PlayerCall.RemoveMinimapMark, markLocationData, teamId);

    public void SendStorageBagId(int bagId, int bagSkinId) => Tell(PlayerCall.StorageBag, bagId, bagSkinId);

    public void SendArmourId(int armourId, int armourSkinId, float health) =>
        Tell(PlayerCall.Armour, armourId, armourSkinId, health);

    public void SendHelmetId(int helmetId, float health) => Tell(PlayerCall.Helmet, helmetId, health);

    public void SendVoiceMessage(string voiceMessageData, int teamId) =>
        TellTeam(PlayerCall.VoiceMessage, voiceMessageData, teamId);

    public void SendFriendId(int fTypeId, string friendId, string friendName) =>
        Tell(PlayerCall.FriendId, fTypeId, friendId, friendName);

    public void SendGrenadeReady(bool ready) => Tell(PlayerCall.GrenadeReady, ready);

    /// <summary>
    /// The id is narrowed to 16 bits, so it has to lie between -32768 and 32767 to arrive
    /// unchanged. The receiving case reads a short, so the cast and that read must change together.
    /// </summary>
    public void SendPrintGraffiti(int id, Vector3 origin, Vector3 direction) =>
        Tell(PlayerCall.Graffiti, (short)id, origin, direction);

    /// <summary>Only the owner's client reports the damage to a prop, so that it counts once.</summary>
    public void SendExplosionHealth(int usedExplosionId, int health, int shooterId)
    {
        // With no ExplosionManager present the report is dropped quietly, as the null-conditional
        // call does nothing.
        if (IsLocalPlayer())
            ExplosionManager.Instance?.SendExplosionHealth(usedExplosionId, health, shooterId);
    }

    /// <summary>The room refuses a call on another's view, so a remote copy does not even try.</summary>
    private void Tell(byte method, params object?[] arguments) => SendIfDriven(method, RpcTarget.Others, arguments);

    /// <summary>A mark or a quick message goes to the match, which passes it on to the sender's team alone.</summary>
    private void TellTeam(byte method, params object?[] arguments) =>
        SendIfDriven(method, RpcTarget.MasterClient, arguments);
}
