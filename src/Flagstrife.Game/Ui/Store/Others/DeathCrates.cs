/*
 * Supplies the rules by which the store and inventory panels handle death crates: catalogue row,
 * ownership, equipping and names. Both panels read the shared Instance, which holds no state of
 * its own; answers come from the button's id, the catalogue and the player's record. Rentals are
 * left to the base class.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>The looks of the crate that a player leaves at death. Having one only makes its look available.</summary>
public sealed class DeathCrates : ItemKind
{
    public static readonly DeathCrates Instance = new();

    public override RewardItem Reward => RewardItem.Lootbox;

    public override int StoreTab => OtherStorePanel.Tab;

    public override int SubTab => OtherStorePanel.LootBoxTab;

    public override bool SavesAtOnce => false;

    public override string EmptyTitle => "Loot Box";

    public override CommonParameters RecordOf(ItemButton button) =>
        LootboxDataHolder.Instance.GetLootboxDataOf(button.itemId).cParams;

    /// <summary>
    /// Covers permanent unlocks only; IsHad in the base class adds rentals.
    /// </summary>
    public override bool IsOwned(ItemButton button) => Record.unlockLootBoxId.Contains(button.itemId);

    public override bool IsEquipped(ItemButton button) => Record.equipedLootBoxId == button.itemId;

    /// <summary>
    /// Replaces the one stored id, so the former crate stops being equipped; saving is left to the
    /// caller.
    /// </summary>
    public override void Equip(ItemButton button) => Record.equipedLootBoxId = button.itemId;

    public override string Title(ItemButton button) => Translations.Get(RecordOf(button).itemName);

    public override bool ReturnsFromMissionToStore => false;

    /// <summary>The title is translated; the popup names it as the catalogue does.</summary>
    public override string PopupName(ItemButton button) => RecordOf(button).itemName;

    public override string PopupIcon(ItemButton button) => Constants.LootboxPath + button.itemId;

    public override string AnalyticsLabel(int category) => "Others_DeathCrate";
}
