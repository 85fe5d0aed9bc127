/*
 * Keeps the scope's picture in step with aiming, reloading, weapon changes and death, and passes
 * other events on to the rings, the damage display and the kill rewards. Two flags carry the
 * scope's state: the wish to show it, and whether it is really on screen. Calls with fromOutside
 * set change the wish, while a reload only hides the picture, so that ReloadCompleted can bring it
 * back. AmLocalPlayer must run before the first reload, as it gives the reload ring that callback.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud.Aiming;

/// <summary>The part of the HUD that the local player carries: the scope's picture, progress rings and the ladder icon.</summary>
public sealed class PlayerUiManager : ComponentBase
{
    private const float MuzzleFlashSeconds = 0.05f;

    [Authored]
    public DamageHUD? damageHud;

    [Authored]
    public KillRewardShower? killRewardShower;

    [Authored]
    public ReloadingIndicatorUI reloadIndicatorUi;

    [Authored]
    public FireIndicatorUi fireIndicatorUi;

    [Authored]
    public Canvas ladderIcon;

    [Authored]
    public Image aimImage;

    [Authored]
    public Image? muzzleflashImage;

    /// <summary>"The aim image is to be shown". A reload hides the picture but keeps this wish.</summary>
    private bool _aimImageDekhadvaniche;
    /// <summary>
    /// Whether the picture is truly visible; the kick, the muzzle flash and the settling depend on
    /// it.
    /// </summary>
    private bool _aimImageEnabled;
    private WeaponType _weaponType;

    public void AmLocalPlayer(PlayerManager player) => reloadIndicatorUi.Initialize(this);

    public void AmNotLocalPlayer() => SceneObject.Destroy();

    public void FireEvent()
    {
        if (!_aimImageEnabled)
            return;
        ShotKick.Kick(aimImage.Transform);
        muzzleflashImage?.SceneObject.SetActive(true);
        CallLater(HideMuzzleFlash, MuzzleFlashSeconds);
    }

    public void StartReloading(float reloadTime)
    {
        // Other weapon types get no ring, but their reload hides the scope all the same.
        if (_weaponType == WeaponType.Range)
            reloadIndicatorUi.StartReloading(reloadTime);
        LocalPlayerNotAiming(false);
    }

    /// <summary>
    /// The image keeps its last sprite while hidden, so that sprite is shown again, provided the
    /// wish still stands.
    /// </summary>
    public void ReloadCompleted() => LocalPlayerAiming(aimImage.Sprite, false);

    /// <param name="scope">None for a weapon that aims without a picture.</param>
    /// <param name="fromOutside">The player began to aim; otherwise only an earlier wish is taken up again.</param>
    public void LocalPlayerAiming(Sprite? scope, bool fromOutside)
    {
        // A weapon without a picture clears the wish here, so a later reload cannot bring back the
        // scope of an earlier weapon.
        if (fromOutside)
            _aimImageDekhadvaniche = scope is not null;
        if (!_aimImageDekhadvaniche || scope is null)
            return;
        aimImage.SceneObject.SetActive(true);
        aimImage.Sprite = scope;
        // Read back from the scene, because the image stays unseen while one of its parents is
        // inactive.
        _aimImageEnabled = aimImage.SceneObject.ActiveInHierarchy;
    }

    public void LocalPlayerNotAiming(bool fromOutside)
    {
        if (fromOutside)
            _aimImageDekhadvaniche = false;
        aimImage.SceneObject.SetActive(false);
        _aimImageEnabled = false;
    }

    public void OnWeaponChanged(int clipSize, int currentAmmo, WeaponType weaponType)
    {
        _weaponType = weaponType;
        // Drops the wish only; the picture itself is hidden by LocalPlayerNotAiming.
        _aimImageDekhadvaniche = false;
    }

    public void StartFireAnimation(float delay, Action? afterDelay) =>
        fireIndicatorUi.StartFireAnimation(delay, afterDelay);

    public void StopFireAnimation() => fireIndicatorUi.Stop();

    public void DamageTaken(DamageParameters damage) => damageHud?.DamageTaken(damage);

    public void YouKilledEnemy(bool isHeadShot) => killRewardShower?.ShowKillReward(isHeadShot);

    public void EnableLadderIcon(bool enable) => ladderIcon.Enabled = enable;

    public void OnLocalPlayerDied()
    {
        // Stopping the rings also drops what was to follow them, so neither the delayed shot nor
        // the return of the scope happens after death.
        reloadIndicatorUi.Stop();
        fireIndicatorUi.Stop();
        LocalPlayerNotAiming(true);
    }

    public void OnRoundCompleted()
    {
        // Clears the wish too, so that the scope does not come back when OnGameRestart activates
        // the object again.
        LocalPlayerNotAiming(true);
        SceneObject.SetActive(false);
    }

    public void OnGameRestart() => SceneObject.SetActive(true);

    // Other parts of the game announce these; this display has nothing to show for them.
    public void EnableGunClipIndicator(bool enable) { }

    public void PlayerPakdayo() { }

    public void PlayerBhagiGayo(PlayerManager? target) { }

    public void OnLocalPlayerRespawned() { }

    public void OnCameraModeChanged() { }

    protected override void OnFrame()
    {
        if (_aimImageEnabled)
            ShotKick.Settle(aimImage.Transform);
    }

    private void HideMuzzleFlash() => muzzleflashImage?.SceneObject.SetActive(false);
}
