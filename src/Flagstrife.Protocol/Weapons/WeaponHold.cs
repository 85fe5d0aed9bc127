namespace Flagstrife.Protocol.Weapons;

/// <summary>
/// Where a first-person weapon is held, relative to the eye. At zero the eye looks through a gun's sights, so guns
/// of one class can share a hold.
/// </summary>
public sealed class WeaponHold
{
    public Vector3 normalPosition;
    public Vector3 normalRotation;
    public Vector3 aimPosition;
    public Vector3 runPosition;
    public float runXRotation;
    public float runYRotation;
    public Vector3 retractPos;
}
