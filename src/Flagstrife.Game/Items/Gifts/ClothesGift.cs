/*
 * Turns a crate id into the cloth id for the local player's body and enables it through
 * playerConfig; unknown crates and crates without a variant for that body are ignored.
 */
using Flagstrife.Game.Appearance.Clothes;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.Gifts;

/// <summary>Puts on, for this match only, the variant of a cloth that fits the player's body.</summary>
internal sealed class ClothesGift : IItemGift
{
    public void GiveGift(ItemPayload payload)
    {
        var variants = MaleFemaleItemHolder.Instance;
        if (LocalPlayer is not { } player || !variants.IsMaleFemaleCrateIdContaines(payload.First))
            return;
        var clothId = variants.GetMaleFemaleClothIdFromCrateId(payload.First, LocalBodyIsMale);
        if (clothId == -1)
            return;
        player.playerConfig.EnableClothItem([clothId]);
        player.playerConfig.CheckAllowPlayerItems([clothId]);
        // Of the clothes, only a mask is also recorded in the carried store.
        if (ClothsDataHolder.Instance.GetClothCategoryOfCloth(clothId) == ClothCategory.Mask)
            Carried.maskId = clothId;
    }
}
