namespace Flagstrife.Game.Weapons.Tuning;

public sealed class GrenadeLauncherCommonData : GenericShooterCommonData
{
    /// <summary>What a grenade is launched with.</summary>
    public float fireForce;
}
