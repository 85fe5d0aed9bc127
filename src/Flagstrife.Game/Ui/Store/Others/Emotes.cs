using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>The emotes, which the character dances in the lobby and in matches. There is nothing to equip.</summary>
public sealed class Emotes : ItemKind
{
    public static readonly Emotes Instance = new();

    /// <summary>Every emote's picture in the rent popup.</summary>
    public const string PopupPicture = "DanceAnimation/0";

    /// <summary>The list's pictures, by id.</summary>
    public const string Folder = "DanceAnimation/";

    public override RewardItem Reward => RewardItem.DanceAnimation;

    public override int StoreTab => OtherStorePanel.Tab;

    public override int SubTab => OtherStorePanel.EmotesTab;

    public override bool CanEquip => false;

    public override string EmptyTitle => "Emote";

    public override CommonParameters RecordOf(ItemButton button) =>
        DanceAnimationDataHolder.Instance.GetDanceAnimationDataOf(button.itemId).cParams;

    public override bool IsOwned(ItemButton button) => Record.unlockPlayerDanceAnimationId.Contains(button.itemId);

    public override string Title(ItemButton button) => RecordOf(button).itemName;

    public override bool ReturnsFromMissionToStore => false;

    public override string PopupIcon(ItemButton button) => PopupPicture;

    public override string AnalyticsLabel(int category) => "Others_Emotes";
}
