/*
 * Handles the weapon side of a player: what happens before and after a shot, whether the aim ray
 * has found something to fire at, and how grenade readiness and holster changes reach others.
 * OnLaserHitSomething filters a ray hit, asks the ability parameters whether it may be fired at,
 * and then triggers the weapon. PreFireEvent and FireEvent bracket the shot itself, turning the
 * body first and applying recoil afterwards. Grenade readiness is kept in a static flag on
 * WeaponSetManager, which is raised at once but lowered after a delay.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Player.Animation.Ik;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    private const float GrenadeReleaseDelay = 1.5f;

    public PlayerManager? targetPlayerScript;

    public void SwitchOnLaser(bool on) => weaponManager.EnableLaserBeamRaycast(on);

    /// <summary>Runs before each shot. From the hip in third person, the body turns to where the camera looks.</summary>
    public void PreFireEvent()
    {
        fpsController.FireEvent();
        if (!IsLocalPlayer() || !InThirdPerson || inputTrigger.isAimerStarted)
            return;
        // Without a raycast camera the body's own forward is compared with itself, so there is
        // nothing to turn by.
        var angle = Utility.AngleAroundAxis(
            Transform.Forward,
            weaponManager.laserBeam.RaycastCameraTransform?.Forward ?? Transform.Forward,
            Vector3.Up
        );
        playerRotation.ApplyRotationValues(angle, true);
    }

    public void PreFireEventForThirdPersonAnimation()
    {
        // With no weapon in hand the comparison is null > 0, which is false, so the animation is
        // skipped just as with an empty magazine.
        if (InThirdPerson && !inputTrigger.isAimerStarted && weaponManager.currentWeapon?.CurrentAmmo > 0)
            Animation.PreFireEvent();
    }

    public void PreFireWhenReloading() => PreFireEventForThirdPersonAnimation();

    /// <summary>Runs after each shot, and applies its recoil.</summary>
    public void FireEvent()
    {
        playerUiManager?.FireEvent();
        if (weaponManager.currentWeapon is { } weapon && weapon.GetWeaponType() == WeaponType.Range)
        {
            // Read once, so that the chase camera and the vertical rotation below get the same
            // recoil. In third person both receive it, in first person only the vertical rotation.
            var (push, kick, accumulation) = (
                weapon.GetCameraPositionRecoil(),
                weapon.GetCameraRotationRecoil(),
                weapon.GetCameraRecoilAccumulation()
            );
            if (InThirdPerson)
            {
                thirdPersonCamera.tpsControl.OrNull()?.AddSecondaryAdditionalForce(push, kick, accumulation);
                Animation.Get<PlayerAimIk>()?.OnAddForce(weapon.GetPositionRecoil(), weapon.GetRotationRecoil());
            }
            playerVerticalRotation.AddSecondaryAdditionalForce(push, kick, accumulation);
        }
        crosshairController?.FireEvent();
    }

    /// <summary>
    /// This component sits on the avatar's root, so comparing roots rules out the player's own
    /// colliders unless allowSelfFire is set.
    /// </summary>
    public bool HasLaserHitTarget(SceneObject other, bool allowSelfFire) =>
        layerOfTarget.Contains(other.Layer) && (allowSelfFire || other.Transform.Root != Transform);

    /// <summary>Pulls the trigger when the aim ray rests on an opponent.</summary>
    /// <param name="checkedBefore">The caller knows that this is <see cref="targetPlayerScript"/>.</param>
    public void OnLaserHitSomething(Collider other, bool checkedBefore)
    {
        if (IsKnockedDownByVehicle || !IsLocalOrBot || !(checkedBefore || HasLaserHitTarget(other.SceneObject, false)))
            return;
        // If the remembered target has been destroyed since, the root of the collider that was hit
        // is judged instead.
        var isOpponent =
            checkedBefore && targetPlayerScript.Exists()
                ? playerAbilityParameters.CanFire(this, targetPlayerScript)
                : playerAbilityParameters.CanFire(this, other.Transform.Root.SceneObject);
        if (!isOpponent)
            return;
        // Comes before the reload check, so a bot that is reloading still reports itself to the
        // minimap.
        if (IsAI)
            minimapsItemsController.PlayerActiveThayo();
        if (fpsController.isReloading)
            return;
        Animation.PreFireEvent();
        weaponManager.TriggerWeaponFire();
    }

    public void SetTargetPlayerScript(string playerUniqueId) => targetPlayerScript = FindPlayer(playerUniqueId);

    /// <summary>"Caught the player": the local player's crosshair shows its name. A dead player's is not shown.</summary>
    public void PlayerPakdayo(PlayerManager targetPlayer)
    {
        if (
            IsLocalPlayer()
            && targetPlayer.IsAlive()
            && targetPlayer.HudNavigationElement.OrNull() is { indicatorAvailable: true } element
        )
            element.Indicator?.ShowName();
    }

    public void SendExplosionHealth(int usedExplosionId, int health, int shooterId) =>
        Mediator.SendExplosionHealth(usedExplosionId, health, shooterId);

    public void SendGrenadeReady(bool ready)
    {
        // Drops a pending release first. Released at 0 s and readied again at 1 s, the old call
        // would otherwise clear the flag at 1.5 s while a grenade is ready.
        CancelCall(nameof(SetGrenadeReadyLate));
        if (ready)
            WeaponSetManager.grenadeReady = true;
        else
            CallLater(SetGrenadeReadyLate, GrenadeReleaseDelay);
        playerDataPlayerManager.SendGrenadeReady(ready);
        Mediator.Twin?.SendGrenadeReady(ready);
    }

    /// <summary>
    /// Applies a state without sending it on through the twin, and leaves the static flag alone.
    /// </summary>
    public void ReceiveGrenadeReady(bool ready)
    {
        playerDataPlayerManager.SendGrenadeReady(ready);
        Animation.GrenadeReady(ready);
    }

    /// <summary>"Picked up a non-launcher weapon", in place of the previous one.</summary>
    public void NonLauncherItemPickKari(WeaponInstance weaponId, WeaponInstance previousWeaponId)
    {
        if (!IsLocalPlayer())
            return;
        holsterController.HolsterMathiNonLauncherHathMaLo(previousWeaponId);
        holsterController.HathMathiNonLauncherHolsterMaMuko(weaponId);
        // Sent last, so that the holster data includes both changes above.
        weaponManager.SendFullHolsterDataToOthers();
    }

    /// <summary>"Threw the non-launcher weapon away."</summary>
    public void NonLaucherFekiDidhu(WeaponInstance weaponId)
    {
        if (!IsLocalPlayer())
            return;
        holsterController.HolsterMathiNonLauncherHathMaLo(weaponId);
        weaponManager.SendFullHolsterDataToOthers();
    }

    private static void SetGrenadeReadyLate() => WeaponSetManager.grenadeReady = false;
}
