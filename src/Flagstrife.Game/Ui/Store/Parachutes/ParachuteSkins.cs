/*
 * Supplies the parachute rules that the store and inventory panels both use through one shared
 * Instance. It holds no state of its own: names come from the catalogue, while unlocks and the
 * equipped id are read from Record.
 */
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Parachutes;

/// <summary>The parachute canopies; the equipped one opens over the player after the drop.</summary>
public sealed class ParachuteSkins : ItemKind
{
    public static readonly ParachuteSkins Instance = new();

    public const int Tab = 4;

    /// <summary>Where the models and pictures of the canopies are.</summary>
    public const string Folder = "ParachuteSkin/";

    public override RewardItem Reward => RewardItem.ParachuteSkin;

    public override int StoreTab => Tab;

    /// <summary>
    /// Zero or more makes the panels open this sub-tab when they lead to the store.
    /// </summary>
    public override int SubTab => 0;

    public override CommonParameters RecordOf(ItemButton button) =>
        ParachuteSkinDataHolder.Instance.GetParachuteSkinDataOf(button.itemId).cParams;

    public override bool IsOwned(ItemButton button) => Record.unlockParachuteSkinId.Contains(button.itemId);

    public override bool IsEquipped(ItemButton button) => Record.equipedParachuteSkinId == button.itemId;

    /// <summary>
    /// Only sets the id; the store's panel saves the game data after calling this.
    /// </summary>
    public override void Equip(ItemButton button) => Record.equipedParachuteSkinId = button.itemId;

    public override string Title(ItemButton button) => RecordOf(button).itemName;

    /// <summary>
    /// Item 7 gives "ParachuteSkin/7", the same path that ModelPreview builds to load the model.
    /// </summary>
    public override string PopupIcon(ItemButton button) => Folder + button.itemId;

    public override string AnalyticsLabel(int category) => "ParachuteSkin";

    public override bool LogsCurrencyRent => false;
}
