using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Match.Strategies;

/// <summary>What in one avatar's life depends on the mode. A bot here is one that this client runs.</summary>
public interface IGameModePlayerManager
{
    PlayerManager playerManager { get; }

    /// <summary>Whether the player is out of the match for good.</summary>
    bool IsPlayerKnockedOut();

    /// <summary>The player turns out to be in the local player's team.</summary>
    void HuLocalPlayerNiTeamMaChu();

    /// <summary>The first step of a death, before the teams hear of it.</summary>
    void PlayerDied1();

    /// <summary>The second step, for the local player only.</summary>
    void PlayerDied2();

    /// <summary>The third step, before the kill feed hears of it.</summary>
    void PlayerDied3();
    void DropItemsOnDeath();

    /// <summary>The first step of a respawn, for the local player and bots.</summary>
    void RespawnPlayerResetPosition();
    void OnRespawnedInDamageHandler();
    void OnPlayerRespawnInWeaponManager();
    void RespawnPlayer();

    /// <summary>Half a second after the local player's respawn.</summary>
    void RespawnPlayerLateAction();
    void EnablePlayerSkin();
    void RoundCompleted();

    void SendLifeCount(int lifeCount);
    void ReceiveLifeCount(int lifeCount);
    void ReceiveMarkLocation(Vector3 pos, string data, int teamId);
    void ReceiveMinimapMarkLocation(Vector3 pos, string data, int teamId);
    void ReceiveRemoveMinimapMarkLocation(string data, int teamId);
    void ReceiveVoiceMessage(string data, int teamId);

    /// <summary>The player, an enemy, has given itself away by firing.</summary>
    void ShowEnemyPlayerMinimapIcon();
    bool IsShowFootSteps();
    bool IsShowFireIcons();

    void StepIncrement();

    /// <summary>Each frame, for the local player and bots.</summary>
    void PlayerHealthUpdate();
    void TakeDamageAction(DamageParameters hit);

    float GetAiIdleSpeed();
    float GetAiAlertSpeed();
    float GetAiRunSpeed();
    float GetMaxTimeBetweenBursts();

    /// <summary>Seconds for which a bot holds a cover point.</summary>
    float GetMaxHoldTimeOnHoldPoint();
    float GetLocomotionParamHorMultiplier();
    float GetLocomotionParamVerMultiplier();
    float GetCreateSoundDistance();
    float GetFlyingGravity();
    float GetParachuteLandingGravity();

    /// <summary>The height above ground, in metres, at which the canopy opens by itself.</summary>
    int GetParachuteOpenDistance();

    /// <summary>The height above ground, in metres, below which the hub's bake box goes.</summary>
    float GetBakeBoxDestroyDistance();
}
