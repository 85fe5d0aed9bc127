using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Items.BagUi;

/// <summary>A slot of the bag screen, for a weapon or a piece of gear.</summary>
public sealed class StorageBagDragItem : BagDraggable
{
    /// <summary>Shown while the slot is empty.</summary>
    [Authored]
    public SceneObject emptyMark;

    [Authored]
    public SceneObject? equippedMark;

    [Authored]
    public Text? nameText,
        ammoCategoryText;

    /// <summary>A gun's ammunition, or what is left of an armour or helmet.</summary>
    [Authored]
    public Text? detailsText;

    public void Show(
        DetectedItemData? item,
        Sprite? icon = null,
        string name = "",
        string details = "",
        string ammoCategory = ""
    )
    {
        detectedItemData = item;
        itemIcon.Sprite = icon;
        emptyMark.SetActive(item is null);
        equippedMark?.SetActive(false);
        nameText?.Value = name;
        detailsText?.Value = details;
        ammoCategoryText?.Value = ammoCategory;
    }
}
