/*
 * Holds the mask id and the consumable counts as plain fields, which start at 0;
 * ResetAllPickedItems leaves them unchanged.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items;

[Pending]
public partial class ItemsBagStore : Script
{
    public void ResetAllPickedItems() { }

    public int maskId;
    public int pickedMedkit;
    public int pickedEnergyDrink;
    public int pickedPainKiller;
    public int pickedGrenade;
    public int pickedSoundwave;
    public int pickedSmokebomb;
    public int pickedFlashbomb;
}
