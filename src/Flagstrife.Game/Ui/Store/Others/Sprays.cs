using Flagstrife.Engine.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>The sprays; each that the player has is sprayed three times a match. There is nothing to equip.</summary>
public sealed class Sprays : ItemKind
{
    public static readonly Sprays Instance = new();

    public override RewardItem Reward => RewardItem.Graffiti;

    public override int StoreTab => OtherStorePanel.Tab;

    public override int SubTab => OtherStorePanel.GraffitiTab;

    public override bool CanEquip => false;

    public override string EmptyTitle => "Graffiti";

    public override CommonParameters RecordOf(ItemButton button) =>
        GraffitiDataHolder.Instance.GetGraffitiDataOf(button.itemId).cParams;

    public override bool IsOwned(ItemButton button) => Record.unlockedGraffitiIds.Contains(button.itemId);

    public override string Title(ItemButton button) => Translations.Get(RecordOf(button).itemName);

    public override bool ReturnsFromMissionToStore => false;

    /// <summary>The title is translated; the popup names it as the catalogue does.</summary>
    public override string PopupName(ItemButton button) => RecordOf(button).itemName;

    public override string PopupIcon(ItemButton button) => Constants.GraffitiIcon + button.itemId;

    public override string AnalyticsLabel(int category) => "Others_Graffiti";
}
