/*
 * Writes the state of bags, armour and helmets into a drop's payload tokens, from which DropLook
 * later reads the skins. The two public overloads gather the same values from different places,
 * the data holders or the player, and both hand them to AddGearState. That method keeps only the
 * tokens that suit the item's kind.
 */
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Player;
using Flagstrife.Protocol.Items;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Drops;

public sealed partial class DroppedItemManager
{
    /// <summary>Notes the state of a bag, armour or helmet that is as good as new. Other items have none.</summary>
    public static void AddPayloadDataForItem(int itemId, DroppedItemData data, int skinId)
    {
        // Both holders are asked with this value whatever the item is; AddGearState then uses the
        // health that fits the kind and ignores the other.
        var id = ItemCatalogue.GetItemData(itemId).value;
        AddGearState(
            itemId,
            data,
            skinId,
            skinId,
            ArmourDataHolder.Instance.GetArmourDataOf(id).health,
            HelmetDataHolder.Instance.GetHelmetDataOf(id).health
        );
    }

    /// <summary>Notes the state of the gear as the player wears it.</summary>
    public static void AddPayloadDataForItem(int itemId, DroppedItemData data, PlayerManager player) =>
        AddGearState(
            itemId,
            data,
            player.playerStorageBag.currentSkinId,
            player.playerArmour.currentSkinId,
            player.playerHealth.GetRawArmourHealth(),
            player.playerHealth.GetRawHelmetHealth()
        );

    private static void AddGearState(
        int itemId,
        DroppedItemData data,
        int bagSkin,
        int armourSkin,
        float armourHealth,
        float helmetHealth
    )
    {
        switch (ItemCatalogue.GetItemData(itemId).giftItems)
        {
            case GiftItems.StorageBags:
                Put(DroppedDataPayloadTokens.StorageBagSkinPayload, bagSkin);
                break;
            case GiftItems.Armour:
                Put(DroppedDataPayloadTokens.ArmourHealthPayload, armourHealth);
                Put(DroppedDataPayloadTokens.ArmourSkinPayload, armourSkin);
                break;
            // A helmet records its health but no skin.
            case GiftItems.Helmet:
                Put(DroppedDataPayloadTokens.HelmetHealthPayload, helmetHealth);
                break;
        }

        // A token holds one byte: fractions are cut off and values out of range are clamped, so
        // 87.6 becomes 87, 300 becomes 255 and -1 becomes 0. A skin of 255 or more is thus read
        // back by DropLook.SkinOf as skin 0.
        void Put(DroppedDataPayloadTokens token, float value) => data.pl[(byte)token] = byte.CreateSaturating(value);
    }
}
