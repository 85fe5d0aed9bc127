/*
 * Describes one weapon as data: its id, categories, timings, sounds, poses and recoil ranges.
 * WeaponUpgradeDataHolder keeps these records in a list, and auto fire reads weaponType, kind and
 * ammoCategory to decide whether a gun may shoot by itself.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponUpgradeData
{
    public string name = "";
    public CommonDataType commonDataType;
    public float fireTime;
    /// <summary>
    /// The key that WeaponUpgradeDataHolder searches by.
    /// </summary>
    public int weaponId;
    public WeaponKind kind;
    public WeaponCategory weaponCategory;
    public AmmoCategory ammoCategory;
    public WeaponType weaponType;
    /// <summary>
    /// A struct held by value: changes made to a copy in a local variable do not reach this record.
    /// </summary>
    public WeaponUpgradeParameters defaultParameters;
    public short deathImpactForce;
    public string fireSound = "";
    public bool useScopeImage;
    public float reloadTime;
    public float hitPoints;
    public float runXRotation;
    public float runYRotation;
    public Vector3 runPosition;
    public Vector3 normalPosition;
    public Vector3 aimPosition;
    public Vector3 retractPos;
    public Vector3 normalRotation;
    public float tpsFAnimSpeed;
    public RandomVectorRange positionRecoil = new();
    public RandomVectorRange rotationRecoil = new();
    public RandomVectorRange positionCameraRecoil = new();
    public RandomVectorRange rotationCameraRecoil = new();
    public float cameraRecoilAccumulation;
}
