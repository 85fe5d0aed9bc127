/*
 * Gives a mode its hooks for one player's deaths, respawns, marks and damage. Every member has a
 * default body, so an implementer writes only those it needs; the rest do nothing, and
 * IsPlayerKnockedOut answers false. A member left at its default can be called only through the
 * interface type.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Match;

[Pending]
public partial interface IGameModePlayerManager
{
    bool IsPlayerKnockedOut() => false;
    void HuLocalPlayerNiTeamMaChu() { }

    void PlayerDied1() { }

    void PlayerDied2() { }

    void PlayerDied3() { }

    void DropItemsOnDeath() { }

    void ReceiveLifeCount(int lifeCount) { }

    void ReceiveMarkLocation(Vector3 pos, string data, int teamId) { }

    void ReceiveMinimapMarkLocation(Vector3 pos, string data, int teamId) { }

    void ReceiveRemoveMinimapMarkLocation(string data, int teamId) { }

    void ReceiveVoiceMessage(string data, int teamId) { }

    void RespawnPlayer() { }

    void RespawnPlayerLateAction() { }

    void RespawnPlayerResetPosition() { }

    void RoundCompleted() { }

    void EnablePlayerSkin() { }

    void OnRespawnedInDamageHandler() { }

    void PlayerHealthUpdate() { }

    void TakeDamageAction(DamageParameters hit) { }

    void StepIncrement() { }
}
