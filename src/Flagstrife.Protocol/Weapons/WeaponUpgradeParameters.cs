namespace Flagstrife.Protocol.Weapons;

/// <summary>A weapon's numbers at one upgrade level.</summary>
public struct WeaponUpgradeParameters
{
    /// <summary>Of one pellet. Only a shot's first pellet can find the head.</summary>
    public float damage;
    public float headDamage;
    public int clipsize;
    public float spreadNormal;
    public float spreadAim;

    /// <summary>The reserve that a bot starts with.</summary>
    public int ammo;
}
