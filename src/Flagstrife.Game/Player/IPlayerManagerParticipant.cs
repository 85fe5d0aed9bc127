/*
 * Lists what the hub can ask a player's twin to pass on, from counts and stance to health,
 * equipment, map marks and voice. Apart from IsServer, the calls declared here return nothing, so
 * a caller learns no outcome from them.
 */
using Flagstrife.Game.Net;

namespace Flagstrife.Game.Player;

/// <summary>What a player tells the room. The hub asks; its twin transmits.</summary>
public interface IPlayerManagerParticipant : IPlayerParticipant
{
    bool IsServer();
    void RestartGame();
    void RespawnPlayer();
    void SendKillCount(int killCount);
    void SendLifeCount(int lifeCount);
    void SendSurvivalRank(int rank);
    void SendDeathCount(int deathCount);
    void SendHeadShotCount(int headshotCount);
    void SendAvailabilityMessage();
    /// <summary>
    /// For the calls that take start, true begins the state and false ends it.
    /// </summary>
    void Crouching(bool start);
    void Proning(bool start);
    void Jump();
    void ClimbingLadder(bool start);
    void ClimbingWall(float wallClimbHeight);
    void Swimming(bool start);
    void SendExplosionHealth(int usedExplosionId, int health, int shooterId);
    void SendPlayerLandingState(int state, int payload);
    void SendItemPickUp();
    void SendDanceAnimationId(int animationId);
    void SendMarkLocation(Vector3 pos, string markLocationData, int teamId);
    void SendMinimapMarkLocation(Vector3 pos, string markLocationData, int teamId);
    /// <summary>
    /// Carries no position, so the mark has to be found by its data and team.
    /// </summary>
    void SendRemoveMinimapMarkLocation(string markLocationData, int teamId);
    void SendStorageBagId(int bagId, int bagSkinId);
    /// <summary>
    /// Armour and helmet send their health along with the id, which a bag does not.
    /// </summary>
    void SendArmourId(int armourId, int armourSkinId, float health);
    void SendHelmetId(int helmetId, float health);
    void SendVoiceMessage(string voiceMessageData, int teamId);
    void SendFriendId(int fTypeId, string friendId, string friendName);
    void SendGrenadeReady(bool ready);
    void SendPrintGraffiti(int id, Vector3 origin, Vector3 direction);
}
