namespace Flagstrife.Game.Weapons;

/// <summary>One copy of a weapon, carried in one slot. The local player's two views count in the same object.</summary>
public sealed class WeaponInstanceProperties
{
    /// <summary>Rounds in the clip.</summary>
    public int currentammo;

    /// <summary>Rounds in reserve.</summary>
    public int ammo;

    public byte skinId;

    /// <summary>The position in the weapon set's primary or secondary list.</summary>
    public int currentGunIndex;
}
