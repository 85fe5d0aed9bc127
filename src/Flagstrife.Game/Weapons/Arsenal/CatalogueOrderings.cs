using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Arsenal;

/// <summary>Sorts a catalogue's rows by ascending id. Lookups do not depend on the order.</summary>
public abstract class IdOrdering<TRow>(Func<TRow, int> id) : IComparer<TRow>
    where TRow : class
{
    public int Compare(TRow? x, TRow? y) => Nullable.Compare<int>(x is null ? null : id(x), y is null ? null : id(y));
}

public sealed class WeaponDataOrderingClass() : IdOrdering<WeaponUpgradeData>(row => row.weaponId);

public sealed class WeaponPositionDataOrderingClass() : IdOrdering<WeaponPosition>(row => row.weaponId);

public sealed class PlayerWeaponPositionDataOrderingClass() : IdOrdering<PlayerWeaponPositions>(row => row.playerId);
