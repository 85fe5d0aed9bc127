/*
 * Answers each lookup of a player's weapon position with null, so callers must handle a missing
 * one.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Weapons;

[Pending]
public partial class WeaponPositionDataHolder : DataHolder<WeaponPositionDataHolder>
{
    public WeaponPosition? GetPlayerWeaponPositionsOfId(int playerId, int weaponId) => null;
}
