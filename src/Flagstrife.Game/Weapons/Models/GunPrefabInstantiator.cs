using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Models;

/// <summary>Loads a weapon object's model when it is first held, and moves the object between its holder and the scene root.</summary>
public sealed class GunPrefabInstantiator : Script
{
    /// <summary>Where the weapon object belongs while it is held.</summary>
    [Authored]
    public Transform parent;

    [Authored]
    public WeaponCommonProperties weaponCommonProperties;

    /// <summary>Null until the model has arrived.</summary>
    public GunData? gun;

    private AssetHandle<SceneObject>? _handle;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) _heldPose;

    private WeaponCommonProperties Weapon => weaponCommonProperties;

    /// <summary>Remembers the pose that the weapon was given under its holder.</summary>
    public void GunInitializationCallback() =>
        _heldPose = (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);

    public void OnPreEnable()
    {
        if (Transform.Parent == parent)
            return;
        if (!Weapon.dontDetachFromParent)
            Transform.SetParent(parent, keepWorldPose: false);
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = _heldPose;
    }

    /// <summary>Out of the rig, an unheld weapon costs nothing when the player moves.</summary>
    public void OnPreDisable()
    {
        if (!Weapon.dontDetachFromParent)
            Transform.SetParent(null, keepWorldPose: false);
    }

    public void LoadSkin(byte skinId) => gun?.LoadSkin(new WeaponInstance(Weapon.weaponId, skinId));

    protected override void OnEnable()
    {
        if (_handle is null)
            SetGun();
        else
            Weapon.LoadSkin();
    }

    protected override void OnDestroy() => _handle?.Release();

    private void SetGun()
    {
        var location =
            Weapon.characterType == CharacterType.FPS
                ? GunPrefabManager.Instance?.GetFPSGunResource(Weapon.weaponId)
                : GunPrefabManager.Instance?.GetTPSGunResource(Weapon.weaponId);
        if (location is not null)
            _handle = AssetCatalogue.InstantiateAsync(location, Transform).Then(Mount);
    }

    private void Mount(SceneObject? model)
    {
        gun = model.OrNull()?.Get<GunData>();
        if (gun is null)
            return;
        Weapon.LoadSkin();
        gun.Transform.LocalRotation = Quaternion.Identity;
        // The meshes come first, as the kind may move a part to the other hand.
        Weapon.SetMeshesOfWeapon(gun.SceneObject);
        Weapon.SetReferencesInWeapon(gun.gunReferences);
        if (Weapon.Placement is not { } pose)
            return;
        (gun.Transform.LocalPosition, gun.Transform.LocalAngles) = (pose.modelLocalPosition, pose.modelLocalRotation);
        Weapon.laserDrawer?.SetParent(gun.Transform);
        if (Weapon.Muzzle is not { } muzzle)
            return;
        muzzle.SetParent(gun.Transform);
        if (gun.gunReferences.ElementAtOrDefault(GunData.MuzzlePart) is { } barrelEnd)
            muzzle.Position = barrelEnd.Transform.Position;
    }
}
