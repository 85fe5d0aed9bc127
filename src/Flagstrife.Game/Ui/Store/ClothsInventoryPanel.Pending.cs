/*
 * Accepts a call to change the player's gender and does nothing with it.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Store;

[Pending]
public partial class ClothsInventoryPanel : Script
{
    public void ChangePlayerGender(int gender) { }
}
