/*
 * Puts a weapon on screen and on its owner's body: it toggles meshes, places the third-person
 * model, feeds arm and hand targets to the body's IK and plays the throw animations.
 * SetThirdPersonWeapon stores the pose record first. Enabling the object then builds the missing
 * IK targets from that record and hands them over, and disabling it clears them. The animation
 * controller and the weapon kind are optional, and calls meant for them are skipped when they are
 * absent.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Animation.Ik;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Throwing;

namespace Flagstrife.Game.Weapons;

public sealed partial class WeaponCommonProperties
{
    /// <summary>
    /// Seconds from enabling the first-person view to posing the body for its weapon. Disabling the
    /// view sooner cancels the pose, so a quick switch does not show a weapon already put away.
    /// </summary>
    private const float FirstPersonBodyPoseDelay = 0.5f;
    private const float SideThrowSeconds = 0.5f;

    // The targets of the body's hands and arms. Those that the template leaves out come from the pose record.
    [Authored]
    public Transform? leftHandIkPosition;

    [Authored]
    public Transform? leftArmIkPosition;

    [Authored]
    public Transform? rightHandIkPosition;

    [Authored]
    public Transform? rightArmIkPosition;

    /// <summary>How this weapon sits on the owner's body. Third person only.</summary>
    public WeaponPosition? weaponPosition;

    private Renderer[] _meshes = [];

    /// <summary>The pose record, when it has a placement.</summary>
    public WeaponPosition? Placement => weaponPosition is { } pose && pose.localScale != Vector3.Zero ? pose : null;

    private PlayerAimIk? AimIk => thirdPersonAnimationController?.playerAimIk;

    public void HideWeaponMesh() => SceneObject.SetActive(false);

    public void ShowWeaponMesh() => SceneObject.SetActive(true);

    /// <summary>
    /// Inactive children are included, so parts that are switched off now still obey later mesh
    /// toggles. The new renderers bring their own enabled state, so the owner's hidden state is
    /// applied again at once.
    /// </summary>
    public void SetMeshesOfWeapon(SceneObject model)
    {
        _meshes = model.GetAllInChildren<Renderer>(includeInactive: true);
        HideMeshesIfOwnerDoes();
    }

    /// <summary>
    /// Leaves the object active, unlike HideWeaponMesh, so the IK targets stay set while the
    /// renderers are off.
    /// </summary>
    public void EnableWeaponMeshesOnly(bool enable)
    {
        foreach (var mesh in _meshes)
            mesh.Enabled = enable;
    }

    public void EnableWeaponCamera(bool enable) => _kind?.WeaponCamera?.Enabled = enable;

    public void LoadSkin() => gunPrefabInstantiator?.LoadSkin(currentGunInstanceProperty.skinId);

    /// <summary>Attaches the object to its holder and activates it.</summary>
    public void TakeInHand()
    {
        gunPrefabInstantiator?.OnPreEnable();
        SceneObject.SetActive(true);
        CallDoNormal();
    }

    /// <summary>
    /// Reverses the order of TakeInHand: the object goes inactive first and the instantiator's hook
    /// follows. A ready call still pending from the draw is not cancelled, but it checks ActiveSelf
    /// when it arrives.
    /// </summary>
    public void PutAway()
    {
        SceneObject.SetActive(false);
        gunPrefabInstantiator?.OnPreDisable();
    }

    public void ApplyThirdPersonAnimations()
    {
        thirdPersonAnimationController?.WeaponChange(weaponId);
        thirdPersonAnimationController?.SetFireSpeed(Record.tpsFAnimSpeed);
    }

    public void ApplyIkTransforms() =>
        AimIk?.SetIKTransforms(leftArmIkPosition, leftHandIkPosition, rightArmIkPosition, rightHandIkPosition);

    public void ReadyToThrowExplosive() => thirdPersonAnimationController?.GrenadeReady(true);

    public void CancelThrowExplosive() => thirdPersonAnimationController?.GrenadeReady(false);

    public void ThrowExplosive()
    {
        thirdPersonAnimationController?.SetTrigger(Constants.FireTrigger);
        CancelThrowExplosive();
    }

    /// <summary>Replays another player's throw.</summary>
    public void ThrowExplosive(throwgrenade explosive)
    {
        explosive.throwstuff();
        thirdPersonAnimationController?.SetTrigger(Constants.FireTrigger);
    }

    /// <summary>Lowers the weapon while the other hand throws.</summary>
    public IEnumerator<Wait> SetThrowGrenade(throwgrenade thrower)
    {
        // As an iterator, this does nothing until it is first advanced, so the caller must run it
        // as a coroutine. The part after the wait has to run too, or the weapon stays lowered.
        // CanAim ends up true whatever it was before.
        _kind?.Retract = true;
        thrower.SceneObject.SetActive(true);
        thirdPersonAnimationController?.SetTrigger(Constants.GrenadeThrowTrigger);
        thrower.throwstuff();
        yield return Wait.Seconds(SideThrowSeconds);
        _kind?.Retract = false;
        _kind?.CanAim = true;
        thrower.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ResetWeaponCameraFov();
        if (_kind?.Inventory.weaponManager.IsAI == true)
            TotalAmmo = BotReserve;
        if (!IsThirdPerson)
        {
            this.InvokeActionCancelOnDisable(ApplyThirdPersonAnimations, FirstPersonBodyPoseDelay);
            return;
        }
        // The targets must exist before ApplyIkTransforms passes them on. On later enables the
        // ones already made are kept.
        CreateIkObjects();
        ApplyThirdPersonAnimations();
        ApplyIkTransforms();
        HideMeshesIfOwnerDoes();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Frees the body's arms from a weapon that is no longer held. When two weapons share one
        // animation controller, the old one must be disabled before the new one is enabled, or
        // this call wipes the new targets.
        if (IsThirdPerson)
            AimIk?.SetIKTransforms(null, null, null, null);
    }

    /// <summary>
    /// Only hides. Once the owner's meshes show again, someone has to call
    /// EnableWeaponMeshesOnly(true).
    /// </summary>
    private void HideMeshesIfOwnerDoes()
    {
        if (thirdPersonAnimationController is { player.hideMeshes: true })
            EnableWeaponMeshesOnly(false);
    }

    /// <summary>
    /// The record is stored even when its scale is zero. The template's own transform then stands,
    /// but CreateIkObjects can still use the record's hand and arm targets.
    /// </summary>
    private void SetThirdPersonWeapon(int playerPrefabId)
    {
        weaponPosition = WeaponPositionDataHolder.Instance.GetPlayerWeaponPositionsOfId(playerPrefabId, weaponId);
        if (Placement is not { } pose)
            return;
        (Transform.LocalPosition, Transform.LocalAngles, Transform.LocalScale) = (
            pose.localPosition,
            pose.localRotation,
            pose.localScale
        );
        laserDrawer?.LocalPosition = pose.laserDrawerLocalPosition;
        laserDrawer?.LocalAngles = pose.laserDrawerLocalRotation;
    }

    /// <summary>
    /// A target that is already set wins over the record, and the same test stops repeated enables
    /// from making duplicates. Arm targets have no rotation in the record, so their angles stay
    /// zero.
    /// </summary>
    private void CreateIkObjects()
    {
        if (weaponPosition is not { } pose)
            return;
        if (pose.leftHandIk)
            leftHandIkPosition ??= IkTarget("LeftHandIkObj", pose.leftHandIkPosition, pose.leftHandIkRotation);
        if (pose.leftArmIk)
            leftArmIkPosition ??= IkTarget("LeftArmIkObj", pose.leftArmIkPosition);
        if (pose.rightHandIk)
            rightHandIkPosition ??= IkTarget("RightHandIkObj", pose.rightHandIkPosition, pose.rightHandIkRotation);
        if (pose.rightArmIk)
            rightArmIkPosition ??= IkTarget("rightArmIkObj", pose.rightArmIkPosition);
    }

    private Transform IkTarget(string name, Vector3 position, Vector3 angles = default)
    {
        // The target is a child of the weapon, so the record's positions and angles are relative
        // to the weapon and the hands follow it.
        var target = new SceneObject(name, Transform).Transform;
        (target.LocalPosition, target.LocalAngles) = (position, angles);
        return target;
    }
}
