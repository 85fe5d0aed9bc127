/*
 * Supplies the default rules for one avatar: what its death and respawn set off, which messages
 * and icons the local player gets, and the figures for bots, sounds and the parachute. A death
 * runs through PlayerDied1, 2 and 3, and a respawn starts with the new position and goes on in
 * delayed steps. Those steps go through After, so they lapse with the avatar. IsOffline and
 * HasTeamMessages are the switches that a mode overrides to turn whole groups of rules at once.
 * Lasting state is kept on playerManager, such as respawnHandler, which HideBody uses to call off
 * a waiting respawn.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Match.Strategies;

/// <summary>The rules of an avatar's life that most modes share. A mode overrides what it does differently.</summary>
public abstract class PlayerStrategy(PlayerManager player) : IGameModePlayerManager
{
    protected const float WeaponSetUpDelay = 1f;

    private const float RespawnProtection = 2f;
    /// <summary>
    /// Seconds, counted from the call to EnablePlayerSkin.
    /// </summary>
    private const float BotShowDelay = 2f;
    private const int SoonestBotRespawn = 5;
    /// <summary>
    /// The longest wait in whole seconds, itself included in the draw.
    /// </summary>
    private const int LatestBotRespawn = 7;

    public PlayerManager playerManager { get; } = player;

    protected static GameCommonData Common => CommonDataHolder.Instance.gameCommonData;

    /// <summary>Offline this client deals the damage that online is the master's to deal.</summary>
    protected virtual bool IsOffline => false;

    /// <summary>Whether marks and quick messages of team-mates are shown.</summary>
    protected virtual bool HasTeamMessages => true;

    /// <summary>
    /// Looked up at each use, and null while there is no hub or no local player, so callers have to
    /// allow for both.
    /// </summary>
    private static PlayerManager? LocalPlayer => GameManager.instance.OrNull()?.LocalPlayer;

    /// <summary>
    /// This asks about the local player, not about the avatar that these rules belong to. Without a
    /// local player the comparison with true gives false.
    /// </summary>
    private static bool HasLocalPlayerLanded => LocalPlayer?.parachuteController.localPlayerLanded == true;

    private static MiniMapMarking? Marking => GameManager.instance.OrNull()?.miniMapMarking;

    /// <summary>
    /// Death is final by default. A mode in which players come back has to override this, or a
    /// player waiting to respawn counts as out.
    /// </summary>
    public virtual bool IsPlayerKnockedOut() => !playerManager.IsAlive();

    public virtual void HuLocalPlayerNiTeamMaChu()
    {
        // The local player's own avatar also belongs to the team, but must not be marked as a
        // team-mate.
        if (playerManager.IsLocalPlayer())
            return;
        playerManager.miniMapItem.ShowItem();
        playerManager.miniMapItem.ClampIcon(MinimapIconType.Simple, false, Common.clampedIconUpdateInterval);
        NameAsTeamMate();
    }

    public virtual void PlayerDied1() { }

    public virtual void PlayerDied2() => MissionsManager.Instance?.SurvivalTimeSave();

    /// <summary>Online this starts the watch for the master's order to respawn.</summary>
    public virtual void PlayerDied3() => playerManager.playerDataPlayerManager.PlayerDied();

    /// <summary>Leaves a death box. That of a remote player is placed by its own client.</summary>
    public virtual void DropItemsOnDeath()
    {
        // IsLocalOrBot keeps the box to the client that runs the avatar. Without it each client
        // would place one for the same death.
        if (playerManager.IsLocalOrBot)
            DroppedItemManager.Instance.OrNull()?.PlaceDroppingItem(DroppedItemType.PlayerDeath, playerManager, "");
    }

    public virtual void RespawnPlayerResetPosition() =>
        playerManager.ResetPlayerPosition(GameManager.instance.GetNextSpawnPosition(playerManager));

    /// <summary>The local player becomes open to damage only when next on the ground after the protection.</summary>
    public virtual void OnRespawnedInDamageHandler() =>
        After(
            RespawnProtection,
            () =>
            {
                // The flag is set for any avatar, but a bot is opened to damage in this same step,
                // two seconds after the call.
                playerManager.damageHandler.allowTakeDamageEnable = true;
                if (playerManager.IsAI)
                    playerManager.damageHandler.EnableTakeDamage();
            }
        );

    public virtual void OnPlayerRespawnInWeaponManager() =>
        After(
            WeaponSetUpDelay,
            () =>
            {
                // Looked up when the step runs and not when it is planned, so it is the instance
                // of that moment.
                var weapons = WeaponSetManager.Instance;
                // The default weapon is asked for before the weapon data is loaded.
                weapons.WeaponChangeRequest(weapons.DefaultHathMaApvanuWeapon());
                playerManager.weaponManager.LoadWeaponData();
            }
        );

    public virtual void RespawnPlayer() { }

    public virtual void RespawnPlayerLateAction()
    {
        UpdateManager.gamePlayExitUiCommand.Execute();
        UpdateManager.playerPlayingCommand.Execute();
    }

    /// <summary>Online a bot appears late, so that it is not seen before it has reached its new place.</summary>
    public virtual void EnablePlayerSkin()
    {
        // A bot is recognised by either flag, IsAI or isNetworkedAi. Human players, and everyone
        // offline, appear at once.
        if (!IsOffline && (playerManager.IsAI || playerManager.isNetworkedAi))
            After(BotShowDelay, playerManager.EnablePlayerSkin);
        else
            playerManager.EnablePlayerSkin();
    }

    public virtual void RoundCompleted() { }

    public virtual void SendLifeCount(int lifeCount) { }

    public virtual void ReceiveLifeCount(int lifeCount) { }

    public void ReceiveMarkLocation(Vector3 pos, string data, int teamId)
    {
        // The team is checked on the receiving side, as in the three methods below, so a message
        // from another team may arrive but has no effect.
        if (AcceptsMessagesOf(teamId))
            playerManager.MarkLocationReceived(pos, data);
    }

    public void ReceiveMinimapMarkLocation(Vector3 pos, string data, int teamId)
    {
        if (AcceptsMessagesOf(teamId))
            Marking?.ReceiveMinimapMarkLocation(pos, data);
    }

    public void ReceiveRemoveMinimapMarkLocation(string data, int teamId)
    {
        if (AcceptsMessagesOf(teamId))
            Marking?.ReceiveRemoveMinimapMarkLocation(data);
    }

    public void ReceiveVoiceMessage(string data, int teamId)
    {
        if (AcceptsMessagesOf(teamId))
            UiReferences.VoiceChatStore.OrNull()?.PlayVoiceChatMessage(data, false, -1);
    }

    public void ShowEnemyPlayerMinimapIcon()
    {
        // Goes through the virtual test, so a mode that overrides IsShowFireIcons changes this
        // icon too.
        if (IsShowFireIcons())
            playerManager.minimapsItemsController.ShowEnemyMinimapIconForEnemyDetector();
    }

    /// <summary>
    /// The pattern also fails on a null fpsController, so an avatar without one shows no footsteps.
    /// Otherwise it must be upright and the local player must have landed.
    /// </summary>
    public virtual bool IsShowFootSteps() =>
        playerManager.fpsController is { proning: false, crouching: false } && HasLocalPlayerLanded;

    public virtual bool IsShowFireIcons() => HasLocalPlayerLanded;

    public void StepIncrement() => playerManager.playerHealth.StepIncrementExecution();

    /// <summary>
    /// The flag passed on tells the health code whether this client may deal the play area's damage
    /// itself.
    /// </summary>
    public virtual void PlayerHealthUpdate() => playerManager.playerHealth.RestrictedAreaEffectOnHealth(IsOffline);

    public void TakeDamageAction(DamageParameters hit)
    {
        // Online the hit is dropped here, because the master deals the damage and it would
        // otherwise count twice.
        if (IsOffline)
            playerManager.playerHealth.TakeDamageAction(hit);
    }

    /// <summary>
    /// The three bot speeds are not virtual: they change through the avatar's commonData and not
    /// through a mode's override.
    /// </summary>
    public float GetAiIdleSpeed() => playerManager.commonData.aiIdleSpeed;

    public float GetAiAlertSpeed() => playerManager.commonData.aiAlertSpeed;

    public float GetAiRunSpeed() => playerManager.commonData.aiRunSpeed;

    public virtual float GetMaxTimeBetweenBursts() => 2f;

    public virtual float GetMaxHoldTimeOnHoldPoint() => 10f;

    public float GetLocomotionParamHorMultiplier() => 1f;

    public virtual float GetLocomotionParamVerMultiplier() => 1f;

    /// <summary>
    /// Zero unless a mode overrides it.
    /// </summary>
    public virtual float GetCreateSoundDistance() => 0f;

    public virtual float GetFlyingGravity() => playerManager.commonData.flyingGravity;

    public virtual float GetParachuteLandingGravity() => playerManager.commonData.parachuteGravity;

    public virtual int GetParachuteOpenDistance() => 80;

    /// <summary>
    /// Read from the shared game data, unlike the two gravities above, which come from the avatar's
    /// own commonData.
    /// </summary>
    public virtual float GetBakeBoxDestroyDistance() => Common.classicShortBakeBoxDestroyDistance;

    /// <summary>Runs a step later, unless the avatar is gone by then, and gives its handle.</summary>
    protected int After(float seconds, Action step) => playerManager.InvokeActionCancelOnDestroy(step, seconds);

    /// <summary>Online the master orders every respawn.</summary>
    protected void RespawnOfflineBotSoon(Action respawn)
    {
        // One is added because the upper bound is left out of the draw: Range(5, 8) gives 5, 6 or
        // 7 seconds. The handle is kept so that HideBody can cancel the respawn.
        if (IsOffline && playerManager.IsAI)
            playerManager.respawnHandler = After(Chance.Range(SoonestBotRespawn, LatestBotRespawn + 1), respawn);
    }

    protected void NameAsTeamMate()
    {
        // An avatar without a navigation element, or with a destroyed one, is left unnamed.
        if (playerManager.HudNavigationElement.OrNull() is not { } indicator)
            return;
        indicator.indicatorName = playerManager.playerId.PlayerName;
        indicator.isLocalPlayerTeamIndicator = true;
    }

    /// <summary>Takes another player's dead body out of the world and off the map.</summary>
    protected void HideBody()
    {
        playerManager.HudNavigationElementEnable(false);
        // A respawn still waiting would otherwise run later on a body that has been taken out of
        // the world.
        playerManager.CancelInvokeAction(playerManager.respawnHandler);
        playerManager.DisablePlayerSkin();
        // Colliders and collision are switched off along with the skin, so that the unseen body
        // does not stand in anyone's way.
        playerManager.DisableColldiers();
        playerManager.DisableCollision();
        playerManager.miniMapItem.HideItem();
        playerManager.miniMapFootStepItem.HideItem();
        // Records the hidden state for other code, once the skin, the collision and both map icons
        // are off.
        playerManager.isPlayerHidden = true;
    }

    /// <summary>
    /// With a local player in team 2, a message of team 2 passes and one of team 3 does not. While
    /// there is no local player to compare with, any team passes. If HasTeamMessages is false,
    /// nothing does.
    /// </summary>
    private bool AcceptsMessagesOf(int teamId) =>
        HasTeamMessages && (LocalPlayer is not { } local || local.playerId.TeamId == teamId);
}
