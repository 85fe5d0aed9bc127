/*
 * Gives the pickup code short names for the player, the screens and the catalogues, and keeps the
 * player's own lists in step with what was just given. The properties hold nothing: each read goes
 * to its source again, so callers see the current instance and must expect a null local player.
 * NoteCarried branches on the kind of gift, because guns, ammo, non-launchers and other items are
 * tracked in different ways.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Items.BagUi;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Details;
using Flagstrife.Game.Items.Nearby;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Game.Items;

/// <summary>What the code for picking up and dropping keeps reaching for.</summary>
internal static class Looting
{
    public static PlayerManager? LocalPlayer => InGamePlayUi.LocalPlayer;
    public static InGamePlayUi Hud => UiReferences.InGamePlayUi;
    public static ItemsBagStore Carried => UiReferences.ItemsBagStore;
    public static StorageBagUiPanel BagScreen => UiReferences.StorageBagUiPanel;
    public static ItemInteractionUi NearbyList => UiReferences.ItemInteractionUi;
    public static ItemDataHolder ItemCatalogue => ItemDataHolder.Instance;
    public static WeaponUpgradeDataHolder Armoury => WeaponUpgradeDataHolder.Instance;
    public static WeaponSetManager Arms => WeaponSetManager.Instance;
    public static ItemInformationGetter ItemInformation => DataManager.Instance.itemInformationGetter;

    /// <summary>
    /// False as well while there is no local player.
    /// </summary>
    public static bool LocalBodyIsMale => LocalPlayer?.playerPrefabId == PlayerManager.MalePrefabId;

    /// <summary>Enters what has just been given in the lists from which it is weighed and dropped.</summary>
    public static void NoteCarried(PlayerManager player, DetectedItemData taken)
    {
        var item = taken.itemData;
        switch (item.giftItems)
        {
            case GiftItems.Weapon:
                // No id is noted for a gun. It changes which slots are free, so the listed rows
                // are asked again whether they can be picked.
                NearbyList.RefreshItems();
                break;
            case GiftItems.Ammo:
                player.AddAmmoToPickupList(item.ammoCategory);
                break;
            case GiftItems.NonLauncher:
                // Several items may give one weapon, and it is dropped under the id of the first.
                var carriedId = ItemCatalogue.GetItemId(item.value, GiftItems.NonLauncher);
                if (!player.pickedItemIds.Contains(carriedId))
                    player.pickedItemIds.Add(carriedId);
                break;
            default:
                // One entry per unit: a quantity of 3 adds the id three times, and 0 adds nothing.
                player.pickedItemIds.AddRange(Enumerable.Repeat(taken.itemId, taken.quantity));
                break;
        }
    }

    /// <summary>
    /// Silent when there is no audio manager.
    /// </summary>
    public static void PlayGrab() => AudioManager.Instance.OrNull()?.PlaySfx(Constants.Grab, true, true);
}
