/*
 * Takes the player through death, respawn and the reuse of bots, all built around the _isAlive
 * flag. MakePlayerDead runs the death sequence once per life, in an order its later steps depend
 * on. RespawnPlayerReceived brings a dead body back through ComeBack, which sets the flag again by
 * way of MakePlayerLive. RecylceAi and ReceiveRecycleAi clear the flag without raising the death
 * events, and ReuseAi returns a bot under a new name through the same ComeBack path.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    private const float RespawnLateActionDelay = 0.5f;
    private const float BotReuseSeconds = 10f;

    /// <summary>Shows no weapon on the kill line.</summary>
    private const int NoWeapon = -1;

    public int noOfLifes;
    public int survivalRank;

    /// <summary>The routine of a pending respawn, which the mode and room strategies start and cancel.</summary>
    public int respawnHandler;
    public bool aiRecycled;
    public bool aiSpawnerReusingStarted;

    private bool _isAlive = true;
    /// <summary>
    /// Set at each death and kept through the respawn, so that AwardMedals can recognise a revenge
    /// kill; it is cleared there once the medal is given.
    /// </summary>
    private SceneObject? _myLastKiller;

    public bool IsAlive() => _isAlive;

    /// <param name="dontCheckCanfire">Skips the rule that team-mates cannot hurt each other.</param>
    public void Damage(DamageParameters damageParameters, bool dontCheckCanfire = false) =>
        damageHandler.Damage(damageParameters, dontCheckCanfire);

    public void MakePlayerDead(bool isHeadShot, bool callTeamEvent)
    {
        // Runs even for a player who is already dead, unlike everything below the check.
        fuelCount = 0;
        if (!_isAlive)
            return;
        // Cleared before any event is raised, so a handler that calls back into this method stops
        // at the check above.
        _isAlive = false;
        // The crosshair may have just shown this player's name; the medal for the kill goes where it stood.
        HudNavigationElement.OrNull()?.Indicator?.HideName();
        prePlayerDiedEvent?.Invoke();
        FallDown();
        if (callTeamEvent)
        {
            gameModePlayerManager.PlayerDied1();
            teamPlayerDead?.Invoke(this);
        }
        ReleaseEmote();
        // Dropped without being run: ReleaseEmote has already freed the movement, and
        // InterruptDance would send a stop and schedule a second release.
        interruptAction = null;
        // Must be read before CountOwnDeath and AnnounceDeath, which both decide by it who gets
        // the blame.
        _myLastKiller = playerHealth.GetLastAmmoShooter();
        if (IsLocalOrBot)
            CountOwnDeath();

        Animation.DancingAnimationPuruThayuAction();
        DisableCollision();
        OnPlayerDied();
        if (IsLocalPlayer())
            ShowOwnDeath();
        Array.ForEach(_vehicleHandlers, handler => handler.OnPlayerDied());
        if (callTeamEvent)
        {
            gameModePlayerManager.PlayerDied3();
            AnnounceDeath(isHeadShot);
        }
        if (!IsAI)
            damageHandler.headShotOccured = null;
        // The drop comes before RemoveAllPickedItem, while the picked items are still there to be
        // dropped.
        if (callTeamEvent)
            gameModePlayerManager.DropItemsOnDeath();
        RemoveAllPickedItem();
    }

    public void DeathAnimationCompleted() => playerViewManager.HidePlayer();

    public void OnPlayerDied()
    {
        playerDied?.Invoke();
        SwimTrigger(false);
        if (playerId.IsLocalPlayer())
            NamedEvents.Raise(SceneObject, "PlayerDead");
    }

    /// <summary>Only the twin has anything to do here: it asks the master.</summary>
    public void RespawnPlayer() { }

    /// <summary>The order to respawn. A living player is only shown.</summary>
    public void RespawnPlayerReceived()
    {
        if (!_isAlive)
        {
            // The position is reset before ComeBack, so the respawn handlers run with the body
            // already moved. Other players' bodies are not moved here.
            if (IsLocalOrBot)
                gameModePlayerManager.RespawnPlayerResetPosition();
            ComeBack();
        }
        ShowPlayerLate();
    }

    public void OnPlayerRespawnedListener()
    {
        // The reset below runs for a living player too; only the revival is skipped.
        if (!_isAlive)
            MakePlayerLive();
        // Bots of either kind keep the gear they wear, while people come back without bag, armour
        // and helmet.
        if (!IsAI && !isNetworkedAi)
        {
            playerStorageBag.DisableAllBags();
            playerArmour.DisableAllArmour();
            playerHelmet.DisableAllHelmet();
        }
        if (IsLocalPlayer())
        {
            isInWater = false;
            playerConfig.GiveEquippedCloths();
            crosshairController?.ChangeCrosshairColor(Color.White);
            SwitchOnLaser(true);
            weaponManager.laserBeam.OnPlayerRespawned();
            CallLater(gameModePlayerManager.RespawnPlayerLateAction, RespawnLateActionDelay);
        }
        if (IsLocalOrBot)
            damageHandler.OnPlayerRespawned();
        else
            parachuteController.OrNull()?.ResetFullParachuteController(true);
        isRoundLimitReached = false;
    }

    public void OnPlayerRespawned()
    {
        playerRespawned?.Invoke();
        if (playerId.IsLocalPlayer())
            NamedEvents.Raise(SceneObject, "PlayerRespawn");
    }

    /// <summary>
    /// Undoes what CountOwnDeath switched off: the collision collider for the local player, and the
    /// character controller for the local player and bots.
    /// </summary>
    public void MakePlayerLive()
    {
        _isAlive = true;
        if (IsLocalPlayer())
        {
            collisionDetectorCollider.SetActive(true);
            playerHealth.SetMinimapMarking();
        }
        if (IsLocalOrBot)
            characterController.Enabled = true;
        EnablePlayer();
    }

    /// <summary>Takes a bot out of play without a death, to be reused.</summary>
    public void RecylceAi()
    {
        if (!IsAI && !isNetworkedAi)
            return;
        aiRecycled = true;
        _isAlive = false;
        // Stays off until ReuseAi or ReuseAiOffline turns the detector on again.
        playerDetector.SceneObject.SetActive(false);
        targetScript?.myAIBaseScript?.OnAIDied();
    }

    public void ReceiveRecycleAi()
    {
        _isAlive = false;
        playerViewManager.HidePlayer();
    }

    /// <summary>Reserves this body for a while, so that the recycler does not pick it twice.</summary>
    public void AiReusingStarted()
    {
        aiSpawnerReusingStarted = true;
        CallLater(() => aiSpawnerReusingStarted = false, BotReuseSeconds);
    }

    public void ReuseAiOffline(string playerName)
    {
        if (!IsAI)
            return;
        // The bot is marked dead even if it was alive, because OnPlayerRespawnedListener calls
        // MakePlayerLive only for a dead one.
        aiRecycled = aiSpawnerReusingStarted = _isAlive = false;
        playerId.ReSetPlayerSceneObjectName(playerName);
        ComeBack();
        ShowPlayerLate();
        EnablePlayerDetector();
    }

    public void ReuseAi(string playerName)
    {
        // The offline path revives the bot whatever its state. The other path goes through
        // RespawnPlayerReceived, which revives it only if recycling or a death has cleared
        // _isAlive.
        if (GameModeManager.Instance.isOfflineCampaignMode)
        {
            ReuseAiOffline(playerName);
            return;
        }
        playerId.ReSetPlayerSceneObjectName(playerName);
        RespawnPlayerReceived();
        EnablePlayerDetector();
    }

    private void ComeBack()
    {
        // Comes first so that the playerRespawned handlers and the mode find the player alive and
        // reset.
        OnPlayerRespawnedListener();
        OnPlayerRespawned();
        gameModePlayerManager.RespawnPlayer();
    }

    private void FallDown()
    {
        // A player who dies in the air plays no falling animation and is hidden at once, just as
        // when the animation has ended.
        if (!fpsController.isGrounded)
        {
            DeathAnimationCompleted();
            return;
        }
        Animation.Death(playerHealth.GetDamageDirectionInt());
        if (IsLocalPlayer() && fpsController.landing)
            parachuteController.PlayerLanded(true);
    }

    private void CountOwnDeath()
    {
        damageHandler.OnPlayerDied();
        // A player who killed himself gets no death in the match count, but an unknown killer
        // still counts. With 3 deaths so far, a suicide sends 3 again and any other death sends 4.
        // The saved Deaths total below rises in both cases for the local player.
        if (_myLastKiller != SceneObject)
            playerMissionProgress.NoOfDeaths++;
        SendDeathCount(playerMissionProgress.NoOfDeaths);
        _eventkill = 0;
        playerRoundProgress.ResetData();
        characterController.Enabled = false;
        // Bots stop here; the rest touches saved data, the HUD and the camera, which belong to the
        // local player.
        if (!IsLocalPlayer())
            return;

        damageHandler.DisableTakeDamage();
        collisionDetectorCollider.SetActive(false);
        DataManager.Instance.Gamedata.Deaths++;
        InGameEvents.Instance.OrNull()?.ResetAllValues();
        UiReferences.ItemInteractionUi.ResetAllPickedItemList();
        weaponManager.laserBeam.OnPlayerDied();
        playerUiManager?.OnLocalPlayerDied();
        // The camera must be on before ShowOwnDeath starts the death effect on it, so this method
        // has to run first.
        _currentCamera?.EnableCamera(true);
        gameModePlayerManager.PlayerDied2();
    }

    private void ShowOwnDeath()
    {
        Hud.DisableCarDriverEntry();
        Hud.DisableCarPassengerEntry();
        setDeadEffectCameraCommand?.Execute();
        // Uses the field and not GetCurrentCameraController, so before a view has been chosen
        // there is no effect rather than one on the orbit camera.
        _currentCamera?.StartDeadEffect(
            Transform,
            time: 10f,
            IsPlayerKnockedOut(),
            isDeadEffect: true,
            forward: 1f,
            upValue: 1f,
            rightValue: 2f,
            lookHeight: 1f
        );
    }

    private void AnnounceDeath(bool isHeadShot)
    {
        var (source, cause) = (
            playerHealth.GetDamageParameters().sourceId,
            playerHealth.GetDamageParameters().damageType
        );
        // A bomb, a turret or a tornado belongs to nobody, so its victim stands in, as with the play area.
        var killer =
            source == Common.bombId || source == Common.turretId || source == Common.tornadoId ? this
            : _myLastKiller.Exists() ? FindPlayer(_myLastKiller.Name)
            : null;
        // Reached when the last shooter is gone or his name matches no known player.
        if (killer is null)
        {
            ExplainDeathByNobody(cause);
            return;
        }

        // Sources shown on the kill line under their own id instead of a gun's. They also let a
        // player be named as his own killer, as with his own grenade.
        ReadOnlySpan<int> namedSources =
        [
            Common.grenadeId,
            Common.soundWaveId,
            Common.vehicleId,
            Common.bikeId,
            Common.tankId,
            Common.helicopterId,
            Common.helicopterMissileId,
            Common.bombId,
            Common.turretId,
            Common.tornadoId,
            Common.restrictedAreaId,
        ];
        // A fall credits nobody: the gun in the victim's own hand did not kill him.
        if (killer == this && !namedSources.Contains(source))
        {
            ExplainDeathByNobody(cause);
            return;
        }
        // A grenade is shown as a grenade even if the thrower now holds a rifle. For a source not
        // in the list, the line shows the weapon the killer holds at this moment.
        var weaponUsed = namedSources.Contains(source) ? source : killer.weaponManager.currentWeaponId.weaponId;
        var shooter =
            source == Common.restrictedAreaId ? "Playzone"
            : source == Common.bombId ? "Redzone"
            : source == Common.turretId ? "Turret"
            : source == Common.tornadoId ? "Tornado"
            : killer.playerId.PlayerName;
        isHeadShot &= !fpsController.emptyHand;

        // Raised for the death of any player with a named killer; the steps after it are for the
        // local player's death screen.
        onePlayerDied?.Invoke(playerId.PlayerName, shooter, weaponUsed, isHeadShot);
        if (!IsLocalPlayer())
            return;
        playerDiedInformation?.Invoke(playerId.PlayerName, shooter, weaponUsed, isHeadShot);
        if (!UiReferences.RespawningUiPanel.Exists())
            return;
        // The hazards took the victim as killer above, so they reach the second branch and get a
        // text. A player killed by his own grenade gets neither a place nor a cause.
        if (killer != this)
            UiReferences.RespawningUiPanel.SetKillerPlace(Transform.Position, killer.Transform.Position);
        else if (HazardCause(source) is { } hazard)
            UiReferences.RespawningUiPanel.SetCause(Translations.Get(hazard));
    }

    /// <summary>What the line under the names says of a death by what belongs to nobody, whose name is no person's.</summary>
    private static string? HazardCause(int source) =>
        source == Common.restrictedAreaId ? "death.play-area"
        : source == Common.bombId ? "death.red-zone"
        : source == Common.turretId ? "death.turret"
        : source == Common.tornadoId ? "death.tornado"
        : null;

    /// <summary>The death screen names what killed the local player when nobody did, though the kill feed stays silent.</summary>
    private void ExplainDeathByNobody(DamageParameters.DamageType cause)
    {
        if (IsLocalPlayer())
            playerDiedInformation?.Invoke(
                playerId.PlayerName,
                Translations.Get(cause == DamageParameters.DamageType.drop ? "death.fall" : "death.mishap"),
                NoWeapon,
                false
            );
    }

    private static PlayerManager? FindPlayer(string uniqueId) =>
        UpdateManager.playerObjectProvider.GetPlayer(uniqueId, out var player) ? player : null;
}
