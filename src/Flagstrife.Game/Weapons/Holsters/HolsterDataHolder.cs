using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Holsters;

/// <summary>Where the holsters sit on each body. The order of a list is that of the full holster string.</summary>
public sealed class HolsterDataHolder : DataHolder<HolsterDataHolder>
{
    public List<WeaponHolsterPosition> maleHolsterPositions = [];
    public List<WeaponHolsterPosition> femaleHolsterPositions = [];
}

/// <summary>One holster's place under the holster controller. Rotations are Euler angles.</summary>
public sealed class WeaponHolsterPosition
{
    public string holsterName = "";
    public int weaponIndex;
    public WeaponCategory weaponCategory;
    public Vector3 withBagLocalPosition;
    public Vector3 withBagLocalRotation;
    public Vector3 withoutBagLocalPosition;
    public Vector3 withoutBagLocalRotation;
}
