using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

/// <summary>What the dispatcher asks of a weapon kind. Kinds derive from <see cref="WeaponBase"/>.</summary>
public interface IWeaponFunctions
{
    // The four inputs last one frame: the dispatcher sets them and the kind's frame step clears them.
    bool FireInput { get; set; }
    bool ReloadInput { get; set; }
    bool ThrowGrenadeInput { get; set; }
    bool AimInput { get; set; }

    /// <summary>The kind counts its clip and reserve in this.</summary>
    WeaponInstanceProperties WeaponInstance { get; set; }
    bool CanFire { get; set; }

    /// <summary>The weapon is pulled back and may neither fire nor aim.</summary>
    bool Retract { get; set; }
    bool CanAim { get; set; }

    /// <summary>The kind acts on its own input. Without authority it only replays what the hub tells it.</summary>
    bool HasAuthorityToUse { get; set; }

    /// <summary>Aiming shows the full-screen scope image.</summary>
    bool HasAimImage { get; set; }
    float FireAnimSpeed { get; set; }
    float SpreadNormal { get; set; }
    float SpreadAim { get; set; }
    float NormalFov { get; set; }
    float AimFov { get; set; }
    float WeaponNormalFov { get; set; }
    float WeaponAimFov { get; set; }

    /// <summary>Metres a second between poses.</summary>
    float MoveSpeed { get; set; }
    float FOVSpeed { get; set; }
    float RunXrotation { get; set; }
    float RunYrotation { get; set; }
    Vector3 Runposition { get; set; }
    Vector3 NormalPosition { get; set; }
    Vector3 AimPosition { get; set; }
    Vector3 RetractPos { get; set; }
    Transform? Muzzle { get; set; }
    SceneCamera? WeaponCamera { get; }
    string FireSound { get; set; }
    AmmoCategory AmmoCategory { get; set; }

    /// <summary>The owner's selector.</summary>
    weaponselector Inventory { get; }

    void fire();
    void reload();
    void ThrowGrenade();
    void UpdateDamage(float damage);
    void UpdateHeadDamage(float headDamage);
    void UpdateClipSize(int clipSize);
    void UpdateAmmoCount(WeaponInstanceProperties instance);
    void SetPlayerAuthorityStatus(bool isLocal);
    void InitializePlayerAuthority();

    /// <summary>Hands over the parts of the loaded model, in the order that the kind defines.</summary>
    void SetReferences(IReadOnlyList<Component?> parts);

    /// <summary>Makes the weapon ready in the hand.</summary>
    void doNormal();

    /// <summary>Puts the weapon away before a switch.</summary>
    void doRetract();
    void SetCommonData(CommonData? commonData);
}

/// <summary>A kind that replays another player's projectile from the pose that was sent.</summary>
public interface IWeaponFunctionsExtended : IWeaponFunctions
{
    void fire(Vector3 position, Quaternion rotation);
}
