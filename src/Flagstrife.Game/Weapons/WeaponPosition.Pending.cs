/*
 * Holds the vectors and flags that place one weapon, as plain data without logic. They cover its
 * own transform, the offsets of its model and laser drawer, its holster pose, the IK targets for
 * hands and arms, and a separate transform for the UI.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponPosition
{
    public Vector3 localPosition;
    public Vector3 localRotation;
    public Vector3 localScale;
    public Vector3 modelLocalPosition;
    public Vector3 modelLocalRotation;
    public Vector3 laserDrawerLocalPosition;
    public Vector3 laserDrawerLocalRotation;
    public Vector3 holsterWeaponPosition;
    public Vector3 holsterWeaponRotation;
    public Vector3 holsterWeaponScale;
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
    public Vector3 ui_localPosition;
    public Vector3 ui_localRotation;
    public Vector3 ui_localScale;
}
