/*
 * Turns clicks on the selected row's buttons into drops and uses. Each click reads
 * BagScreen.Selected afresh and does nothing without a selection. The use button is checked again
 * every frame, since health and the healing state can change while the row stays open.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Protocol.Items;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.BagUi;

/// <summary>The buttons that open under the selected row.</summary>
public sealed class StorageBagItemChild : Script
{
    [Authored]
    public SceneObject useButton;

    public void DropClicked()
    {
        if (BagScreen.Selected is { Item.quantity: > 1 } row)
            BagScreen.dropQuantityPopup.EnableQuantityPopup(row);
        else
            DropAllClicked();
    }

    public void DropAllClicked()
    {
        if (BagScreen.Selected is { } row)
            BagScreen.Drop(row, row.Item.quantity);
    }

    public void UseClicked()
    {
        if (BagScreen.Selected is not { } row)
            return;
        StoragebagDroppedItemManager.UseItem(row.Item);
        // The rows are not changed here: the HUD gets the recount as a callback, replacing
        // whatever was set before.
        Hud.usedActionComplete = BagScreen.RecountItems;
    }

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame() => useButton.SetActive(BagScreen.Selected is { } row && CanUse(row.Item.Kind));

    private static bool CanUse(GiftItems kind)
    {
        int? threshold = kind switch
        {
            GiftItems.Injection => InGamePlayUi.Tuning.medKitHealthThreshold,
            GiftItems.EnergyDrink => InGamePlayUi.Tuning.energyDrinkHealthThreshold,
            GiftItems.PainKiller => InGamePlayUi.Tuning.painKillerHealthThreshold,
            _ => null,
        };
        // A kind without a threshold, or no local player, makes this a comparison with null, which
        // is false and hides the button.
        return !Hud.isApplyingMedkit && LocalPlayer?.playerHealth.GetRawHealthValue() < threshold;
    }
}
