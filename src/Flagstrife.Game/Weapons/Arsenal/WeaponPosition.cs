using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Weapons.Arsenal;

/// <summary>How one weapon sits on one body. Rotations are Euler angles.</summary>
public sealed class WeaponPosition : ICatalogueRow
{
    public int weaponId;

    // The model in the menu character's hand.
    public Vector3 ui_localPosition;
    public Vector3 ui_localRotation;
    public Vector3 ui_localScale;

    // The third-person weapon object in the fist. A scale of zero leaves it where it is.
    public Vector3 localPosition;
    public Vector3 localRotation;
    public Vector3 localScale;

    // The model and the start of the aim line inside that object.
    public Vector3 modelLocalPosition;
    public Vector3 modelLocalRotation;
    public Vector3 laserDrawerLocalPosition;
    public Vector3 laserDrawerLocalRotation;

    // The model in its holster.
    public Vector3 holsterWeaponPosition;
    public Vector3 holsterWeaponRotation;
    public Vector3 holsterWeaponScale;

    // The targets of the wrists and the hints of the elbows, in the weapon object's space.
    public bool leftHandIk;
    public Vector3 leftHandIkPosition;
    public Vector3 leftHandIkRotation;
    public bool leftArmIk;
    public Vector3 leftArmIkPosition;
    public bool rightHandIk;
    public Vector3 rightHandIkPosition;
    public Vector3 rightHandIkRotation;
    public bool rightArmIk;
    public Vector3 rightArmIkPosition;

    int ICatalogueRow.Key => weaponId;
}
