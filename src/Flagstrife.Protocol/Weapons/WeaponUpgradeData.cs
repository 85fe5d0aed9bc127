namespace Flagstrife.Protocol.Weapons;

/// <summary>One row of the weapon catalogue, as both the clients and the match server read it.</summary>
public sealed class WeaponUpgradeData
{
    public string name = "";
    public int weaponId;
    public WeaponKind kind;
    public WeaponCategory weaponCategory;
    public AmmoCategory ammoCategory;
    public WeaponType weaponType;

    /// <summary>Chooses the tuning record, the sound category and the body's pose.</summary>
    public CommonDataType commonDataType;

    /// <summary>The class line of the store and the inventory.</summary>
    public string gunClass = "";

    /// <summary>What the weapon uses in play.</summary>
    public WeaponUpgradeParameters defaultParameters;

    /// <summary>By upgrade level.</summary>
    public List<WeaponUpgradeParameters> weaponUpgradeParameters = [];

    /// <summary>Rays in a shot.</summary>
    public int pellets = 1;
    public short deathImpactForce;
    public string fireSound = "";

    /// <summary>Aiming shows a full-screen scope in place of the model's sights.</summary>
    public bool useScopeImage;

    /// <summary>Seconds.</summary>
    public float reloadTime;

    /// <summary>Seconds between shots.</summary>
    public float fireTime;

    /// <summary>Credited to the shooter for each hit.</summary>
    public float hitPoints;

    /// <summary>The speed of the body's fire animation.</summary>
    public float tpsFAnimSpeed = 1f;
    public WeaponHold hold = new();
    public WeaponRecoil recoil = new();

    public Vector3 normalPosition => hold.normalPosition;
    public Vector3 normalRotation => hold.normalRotation;
    public Vector3 aimPosition => hold.aimPosition;
    public Vector3 runPosition => hold.runPosition;
    public float runXRotation => hold.runXRotation;
    public float runYRotation => hold.runYRotation;
    public Vector3 retractPos => hold.retractPos;

    public RandomVectorRange positionRecoil => recoil.position;
    public RandomVectorRange rotationRecoil => recoil.rotation;
    public RandomVectorRange positionCameraRecoil => recoil.cameraPosition;
    public RandomVectorRange rotationCameraRecoil => recoil.cameraRotation;
    public float cameraRecoilAccumulation => recoil.cameraAccumulation;

    /// <summary>A row that only keeps the place of an id that no weapon has.</summary>
    public bool IsUnused => name.Length == 0;
}
