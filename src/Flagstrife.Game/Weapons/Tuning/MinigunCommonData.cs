using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Weapons.Tuning;

/// <summary>The sounds, the spin and the first-person clips of the rotary gun.</summary>
public sealed class MinigunCommonData : CommonData
{
    public string servosound = "";
    public string reloadSound = "";

    /// <summary>Degrees a second about the barrels' own axes, for each unit of barrel speed.</summary>
    public Vector3 barrelrotatedirection;
    public float barrelRotateSpeed;

    /// <summary>The barrel speed above which the servo is heard.</summary>
    public float speedForBarrelSound = 40f;
    public string fireAnimName = "";
    public string reloadAnimName = "";
    public string readyAnimName = "";
    public string hideAnimName = "";
}
