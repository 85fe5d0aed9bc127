/*
 * Answers item queries with fixed values: no item can be stored in a bag, weights are 0, ammo has
 * item id -1, and GetItemData makes a new ItemData each time.
 */
using Flagstrife.Engine;
using Flagstrife.Game.Weapons;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Items;

[Pending]
public partial class ItemDataHolder
{
    public static ItemDataHolder Instance { get; } = new();

    public bool ItemCanBeStoredInBag(int id) => false;

    public float GetItemWeightForStorage(int id) => 0f;

    public int GetItemIdForAmmoCategory(AmmoCategory category) => -1;

    public ItemData GetItemData(int id) => new();

    public static void Unload() { }
}
