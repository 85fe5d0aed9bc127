/*
 * Loads one weapon's model under this mount and places both from the position data of the given
 * body. SetCurrentWeapon releases the earlier model and starts an asynchronous load; Show does the
 * rest when the model arrives. The IK targets are children of the mount, not of the model, so they
 * outlast a release and serve the next load.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Models;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Appearance.Menu;

/// <summary>The mount of one weapon in a menu character's hand.</summary>
public sealed class UiWeaponCommonProperties : Script
{
    [Authored]
    public PlayerBodyReference playerBodyReference;

    /// <summary>
    /// UiPlayerWeapon finds the mount by this id, which also selects the model, the placement and
    /// the saved skin.
    /// </summary>
    [Authored]
    public int weaponId;

    /// <summary>
    /// Each is made the first time it is needed, and stays null while the position data does not
    /// use that limb.
    /// </summary>
    private Transform? _leftHand,
        _leftArm,
        _rightHand,
        _rightArm;
    private AssetHandle<SceneObject>? _model;

    /// <param name="playerId">The body model id.</param>
    public void SetCurrentWeapon(int playerId)
    {
        // Done before the placement is looked up, so a body without one ends with an empty mount
        // and not with the earlier model.
        ReleaseWeapon();
        if (WeaponPositionDataHolder.Instance.GetPlayerWeaponPositionsOfId(playerId, weaponId) is not { } place)
            return;
        _model = AssetCatalogue.InstantiateAsync(GunPrefabManager.Instance?.GetTPSGunResource(weaponId), Transform);
        _model.Then(model =>
        {
            // A load that yields nothing leaves the mount's pose and IK targets untouched.
            if (model is not null)
                Show(model, place);
        });
    }

    /// <summary>Also gives up a model that is still loading.</summary>
    public void ReleaseWeapon() => _model?.Release();

    private void Show(SceneObject model, WeaponPosition place)
    {
        var skinId = DataManager.Instance.Gamedata.equippedWeaponSkin.GetValueOrDefault(weaponId);
        model.Get<GunData>()?.LoadSkin(new WeaponInstance(weaponId, skinId));
        (model.Transform.LocalPosition, model.Transform.LocalAngles, model.Transform.LocalScale) = (
            place.modelLocalPosition,
            place.modelLocalRotation,
            Vector3.One
        );
        (Transform.LocalPosition, Transform.LocalAngles, Transform.LocalScale) = (
            place.ui_localPosition,
            place.ui_localRotation,
            place.ui_localScale
        );

        _leftHand ??= IkTarget(place.leftHandIk, "LeftHandIkObj", place.leftHandIkPosition, place.leftHandIkRotation);
        _leftArm ??= IkTarget(place.leftArmIk, "LeftArmIkObj", place.leftArmIkPosition);
        _rightHand ??= IkTarget(
            place.rightHandIk,
            "RightHandIkObj",
            place.rightHandIkPosition,
            place.rightHandIkRotation
        );
        _rightArm ??= IkTarget(place.rightArmIk, "RightArmIkObj", place.rightArmIkPosition);
        // The arm comes before the hand on each side. All four have the same type, so the compiler
        // would not notice a swap.
        playerBodyReference.uiPlayerAimIk?.SetIkTransforms(_leftArm, _leftHand, _rightArm, _rightHand);
        // Comes last, so that a mount that was inactive appears with its skin, pose and targets
        // already set.
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// The arm targets are given no angles and so get zero rotation.
    /// </summary>
    private Transform? IkTarget(bool isUsed, string name, Vector3 position, Vector3 angles = default)
    {
        if (!isUsed)
            return null;
        var target = new SceneObject(name, Transform).Transform;
        (target.LocalPosition, target.LocalAngles) = (position, angles);
        return target;
    }
}
