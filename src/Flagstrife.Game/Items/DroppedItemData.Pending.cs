/*
 * Carries a drop's type and contents as plain mutable fields; its collections start empty rather
 * than null, so a fresh record can be filled at once.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Weapons;

namespace Flagstrife.Game.Items;

[Pending]
public partial class DroppedItemData
{
    public string i = "";
    public DroppedItemType t;
    public int pln;
    public Dictionary<ushort, byte> pi = [];
    public Dictionary<WeaponInstance, byte> w = [];
    public Dictionary<WeaponInstance, byte> c = [];
}
