/*
 * Keeps the worn armour's id and skin id, both -1 until something assigns them, beside an authored
 * list of item loaders.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Dressing;

namespace Flagstrife.Game.Items;

[Pending]
public partial class PlayerArmour : Script
{
    public void SetArmour(int id, int skinId, float health) { }

    public void DisableAllArmour() { }

    public int currentArmourId = -1;

    [Authored]
    public List<PlayerItemLoader> armourItemLoaders = [];
    public int currentSkinId = -1;
}
