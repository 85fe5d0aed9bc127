/*
 * Groups an icon and three texts that describe one selected item; the sprite handed in may be
 * null, the name and the item may not.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Items;

[Pending]
public partial class SelectedItemDetailsPopup : Script
{
    public Image itemIcon;
    public Text titleText;
    public Text capacityText;
    public Text descriptionText;

    public void SetSelectedItem(Sprite? icon, string itemName, DetectedItemData item) { }

    public void ResetSelectedItem() { }
}
