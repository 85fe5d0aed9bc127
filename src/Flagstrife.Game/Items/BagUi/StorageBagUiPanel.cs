using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Weapons.Loadout;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.BagUi;

/// <summary>The bag screen. It is filled when it opens, and follows pickups and weapon changes only while it is open.</summary>
public sealed partial class StorageBagUiPanel : Component
{
    private const float GramsPerUnit = 1000f;

    [Authored]
    public Canvas storageBagCanvas;

    [Authored]
    public Text storageBagWeightText;

    [Authored]
    public RectTransform dropTouchArea;

    /// <summary>Follows the pointer during a drag.</summary>
    [Authored]
    public Image dragGhost;

    /// <summary>How far the nearby list moves to clear the slots and the centre message.</summary>
    [Authored]
    public Vector2 nearbyListShift;

    public bool isStoragBagOpen { get; private set; }

    public void OnStorageBagClicked()
    {
        if (isStoragBagOpen)
        {
            CloseStorageBag();
            return;
        }
        isStoragBagOpen = true;
        SetStoragebagWeight();
        RefillLists();
        RefillSlots();
        Show(true);
        ReleaseButton(Hud.fireLSimpleButton);
        ReleaseButton(Hud.fireRSimpleButton);
        if (WeaponSetManager.grenadeReady)
            Hud.explosionPickupUi.CancelFireClicked();
    }

    public void CloseStorageBag()
    {
        isStoragBagOpen = false;
        Show(false);
        ClearLists();
        HideGhost();
    }

    public void SetStoragebagWeight()
    {
        if (LocalPlayer is not { } player)
            return;
        var load = MathF.Round(player.StorageBagCurrentWeight() / GramsPerUnit, 2);
        storageBagWeightText.Value =
            $"<size=11>{Translations.Get("Backpack")}:</size>\n<size=20>{load}/{player.bagWeightCapacity / GramsPerUnit}</size>";
    }

    /// <summary>A row or slot has been let go over the drop area.</summary>
    public void DropMe(BagDraggable dragged)
    {
        if (dragged is StorageBagItem row)
            Drop(row, row.Item.quantity);
        else if (dragged.detectedItemData is { } item)
        {
            StoragebagDroppedItemManager.DropItem(item);
            RefillSlots();
        }
    }

    internal void ShowGhost(Sprite? sprite, Vector2 screenPoint)
    {
        dragGhost.Sprite = sprite;
        dragGhost.Transform.Position = new Vector3(screenPoint, 0f);
        SetDragging(true);
    }

    internal void HideGhost() => SetDragging(false);

    /// <summary>A finger that was firing must not go on doing so under the screen.</summary>
    private static void ReleaseButton(Component button) =>
        UiEvents.Send<IPointerUpHandler>(
            button.SceneObject,
            new PointerEvent(),
            static (it, pointer) => it.OnPointerUp(pointer)
        );

    /// <summary>The nearby list comes in front of the open screen, so that loot can be clicked straight into the bag.</summary>
    private void Show(bool shown)
    {
        storageBagCanvas.SetShown(shown);
        var list = NearbyList.itemStoreCanvas;
        list.OverrideSorting = shown;
        ((RectTransform)list.Transform).AnchoredPosition = shown ? nearbyListShift : Vector2.Zero;
    }

    private void SetDragging(bool isDragging)
    {
        dragGhost.SceneObject.SetActive(isDragging);
        dropTouchArea.SceneObject.SetActive(isDragging);
        itemScrollRect.Enabled = !isDragging;
    }
}
