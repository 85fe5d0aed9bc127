/*
 * Brings a jump to its end and gives the player back to normal play. PlayerLanded closes the
 * flight, sends the Landing stage and puts the canopy away for any player; for the local one
 * LandLocalPlayer also restores sound, camera and, if he is alive, control. HandBackControl then
 * schedules RestoreView and Equip, while Recover follows on its own timer. _respawnParachute
 * separates the first jump, which starts the match and empties the bag, from later ones.
 * AbandonJump is the short way out for a jump that never reached the ground.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Game.Assets.Looks;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Places;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Player.Skydiving;

public sealed partial class ParachuteController
{
    private const int NoPayload = -1;
    private const int NoPlace = -1;

    /// <summary>The island's places are numbered after those of the other map.</summary>
    private const int IcelandPlaceOffset = 10;

    private const float ViewBackDelay = 0.1f;
    private const float EquipDelay = 1f;
    private const float RecoverySeconds = 2f;
    private const float GroundAmbienceVolume = 0.05f;
    private const float GroundFogHeight = 600f;
    private const float GroundFogStart = 40f;

    /// <summary>
    /// Keeps the first place found, so later landings do not overwrite the stored one.
    /// </summary>
    private int _landingPlaceId = NoPlace;
    private bool _survivalClockStarted;

    public void PlayerLanded(bool fromDeath)
    {
        // Read before fallHeight is zeroed below, so the animator gets the last height measured in
        // the fall.
        Body.animator.SetFloat(BodyParameters.FallHeight, Walker.fallHeight);
        Body.animator.SetBool(BodyParameters.Grounded, true);
        Body.Flying(false);
        if (!_respawnParachute)
            playerManager.parachute.OrNull()?.SceneObject.SetActive(false);
        // A repeated landing only refreshes the animation above. A death goes through the whole
        // sequence even when the stage is already Landing.
        if (mState == DiverState.Landing && !fromDeath)
            return;

        Walker.fallHeight = 0f;
        // Fly compares its own flight with this field, so clearing it ends the routine.
        _flight = null;
        EnterState(DiverState.Landing, NoPayload);
        if (!_respawnParachute && !GameManager.IsPrivateRoomScene)
            BeginPlaying();
        playerManager.InvokeActionCancelOnDestroy(Recover, RecoverySeconds);

        Body.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        var weapons = playerManager.weaponManager;
        // A local player back from a respawn jump does not get the weapon shown here, and nobody
        // does while swimming.
        if (!(IsLocal && _respawnParachute) && weapons.currentWeaponAvailable && !playerManager.isSwimming)
            weapons.ShowCurrentWeapon(true, 0f);
        PutCanopyAway();
        Tweens.Cancel(SceneObject);

        if (IsLocal)
            LandLocalPlayer();
        else if (!playerManager.IsAI)
            playerManager.characterController.Enabled = false;
        playerManager.playerParachuteBag.UnloadParachuteBagMesh();
    }

    private void BeginPlaying()
    {
        // The first landing of any player starts play, so the click is logged only if the local
        // player's landing is that one. A finished round is not set back to Playing.
        if (GameManager.gameState is GameState.Playing or GameState.RoundCompleted)
            return;
        if (IsLocal)
        {
            AnalyticsLogger.LogClick(AnalyticsLogger.PlayerLandedEventName, "gameMode", Mode.ToString());
            if (!DataManager.Instance.Gamedata.gameSettings.qualitySettingsAnalyticsSent)
                DynamicQualitySettings.RecordDynamicQuality();
        }
        GameManager.gameState = GameState.Playing;
    }

    private void Recover()
    {
        // A respawn may have begun the next jump in the meantime.
        if (IsInTheAir)
            return;
        // Undoes what StartLandingFromHelicopter set, two seconds after touchdown.
        Walker.landing = false;
        playerManager.holsterController.EnableHolster(true);
    }

    private void PutCanopyAway()
    {
        DoriDekhado(false);
        if (playerManager.parachute.OrNull()?.SceneObject is not { } canopy)
            return;
        // In the other modes the canopy is only switched off and can be shown again with its skin
        // by the next jump.
        if (Mode == GameMode.BattleRoyaleTeam)
            canopy.Destroy();
        else
            canopy.SetActive(false);
    }

    /// <summary>A player who is shot in the air can respawn without ever having landed.</summary>
    private void AbandonJump()
    {
        // Stops Fly at its next step. No stage is sent here; ResetFullParachuteController sets
        // mState itself afterwards.
        _flight = null;
        Body.Flying(false);
        Body.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        PutCanopyAway();
        if (IsLocal)
            StopJumpSounds();
    }

    private void StopJumpSounds()
    {
        // Both sounds loop, so they play on until stopped by the ids kept when they were started.
        AudioManager.Instance.StopSfx(Constants.ParachuteSound, _canopySoundId);
        AudioManager.Instance.StopSfx(Constants.WindSound, _windId);
    }

    private void LandLocalPlayer()
    {
        StopJumpSounds();
        if (Mode == GameMode.BattleRoyaleTeam)
            PBRSetup.Instance?.SetUpFog(GroundFogHeight, GroundFogStart);
        GameManager.inAirPlane = false;
        localPlayerLanded = true;
        playerManager.gameethaydamagenailevanu = false;
        // A player who died in the air gets his view back below, but not his control.
        if (playerManager.IsAlive())
            HandBackControl();

        // The player's camera comes on before the chase camera goes, so there is a view
        // throughout.
        playerManager.GetCurrentCameraController().EnableCamera(true);
        parachuteCameraController.OrNull()?.SceneObject.Destroy();
        // EnterState writes to this camera whenever the field is not null, so the reference must
        // not outlive the object.
        parachuteCameraController = null;
        playerManager.playerRotation.SetYawAsPerPlayerRotation();
    }

    private void HandBackControl()
    {
        Walker.ResetCharacterController();
        // Damage stays off during the first jump and is switched on here; a respawn jump leaves
        // that setting alone.
        if (!_respawnParachute)
        {
            GameManager.canDisableOtherPlayerAnimator = true;
            playerManager.damageHandler.EnableTakeDamage();
        }
        playerManager.PlayerLanded();
        Walker.PlayerLanded();
        playerManager.playerVerticalRotation.PlayerLanded();
        playerManager.thirdPersonCamera.tpsControl?.PlayerLanded();
        playerManager.ShowMinimapIconsOfCamera(true);
        Walker.gravity = playerManager.commonData.gravity;
        // The view returns after 0.1 seconds and the guns follow at one second, so Equip finds the
        // view restored.
        playerManager.InvokeActionCancelOnDestroy(RestoreView, ViewBackDelay);
        playerManager.InvokeActionCancelOnDestroy(Equip, EquipDelay);
    }

    private void RestoreView()
    {
        if (playerManager.isSwimming)
            return;
        if (!_respawnParachute)
            playerManager.weaponManager.DoNormalForCurrentWeapon();
        // Counterpart of the Execute call in StartLocalDive. It asks for the default mode, not the
        // current one.
        if (GameManager.defaultCameraMode == CameraMode.FPS)
            _landingCameraModeCommand.OnPlayerRespawn();
    }

    private void Equip()
    {
        // The player may have gone during the delay.
        if (!GameManager.localPlayerAvailable)
            return;
        if (!playerManager.isSwimming)
            DrawFirstGun();
        RecordLandingPlace();
        if (!_respawnParachute)
            EmptyTheBag();
        // Runs once per controller, so a later landing does not restart the survival time.
        if (!_survivalClockStarted && Mode != GameMode.FlagstrifeTeam)
        {
            _survivalClockStarted = true;
            GameManager.gamePlayTime = GameManager.survivalTime = InternetTimeFetcher.GetCurrentDateTime();
        }
        Hud.gunStatus.SetWeaponAmmoText();
        Hud.ThirdJaminParUtaryo();
        GameManager.instance.backGroundAudioSource?.Volume = GroundAmbienceVolume;
    }

    private void DrawFirstGun()
    {
        playerManager.weaponManager.weaponselector.CanSwitch = true;
        // The first primary gun is preferred, then the first secondary one; with neither, the
        // hands stay as they are.
        if (WeaponSetManager.Instance.PrimaryGuns.Count > 0)
            Hud.gunStatus.OnPrimaryWeaponButtonClicked(0);
        else if (WeaponSetManager.Instance.SecondaryGuns.Count > 0)
            Hud.gunStatus.OnSecondaryWeaponButtonClicked(0);
    }

    private void RecordLandingPlace()
    {
        if (_landingPlaceId != NoPlace)
            return;
        // Outside the known places nothing is stored, and a later landing may still fill the
        // field. Place 3 is stored as 3, or as 13 on the island.
        var place = AreaTesting.Index(Transform.Position);
        if (place == NoPlace)
            return;
        _landingPlaceId = GameManager.activeSceneName == Constants.IcelandMapName ? place + IcelandPlaceOffset : place;
        SettingsStore.SetInt(Constants.LandedPlaceName, _landingPlaceId);
    }

    /// <summary>Nothing that was picked up in the waiting area comes along, not even a gun that waits for free hands.</summary>
    private void EmptyTheBag()
    {
        AmmoManager.Instance.ResetAllAmmo();
        UiReferences.ItemsBagStore.OrNull()?.ResetAllPickedItems();
        UiReferences.ItemInteractionUi.OrNull()?.ResetAllPickedItemList(endsPickups: true);
        playerManager.weaponManager.LoadWeaponData();
        // Has to follow the resets above, so that the display shows the emptied bag.
        Hud.SetBagStoragePercentage(playerManager.BagStoragePercentage());
        Hud.SetGraffitiUsageCount();
        Hud.BadhaPlayerNuNavigationHudDekhado(true);
    }
}
