/*
 * Keeps the worn bag's id and skin id, both -1 until something assigns them, beside an authored
 * list of item loaders.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;

namespace Flagstrife.Game.Items;

[Pending]
public partial class PlayerStorageBag : Script
{
    public void SetBagStorages(int id, int skinId) { }

    public void DisableAllBags() { }

    [Authored]
    public List<PlayerItemLoader> storageBagItemLoaders = [];
    public int currentStorageBagId = -1;
    public int currentSkinId = -1;
}
