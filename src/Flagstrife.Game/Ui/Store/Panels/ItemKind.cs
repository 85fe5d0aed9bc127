using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Ui.Store.Panels;

/// <summary>
/// What the store and the inventory panel of one kind of item agree on: its catalogue rows, what the player owns and
/// wears, and how the store names and pictures it. A button's <see cref="ItemButton.Key"/> is its rental key.
/// </summary>
public abstract class ItemKind
{
    protected static GameData Record => DataManager.Instance.Gamedata;

    /// <summary>The reward kind under which its rentals and missions are kept.</summary>
    public abstract RewardItem Reward { get; }

    /// <summary>The store's tab of the kind.</summary>
    public abstract int StoreTab { get; }

    /// <summary>The sub-tab of the kind in its tab's hub, or -1 for a tab of its own.</summary>
    public virtual int SubTab => -1;

    /// <summary>Whether the player equips an item of it; an emote or a spray is only had.</summary>
    public virtual bool IsEquipped(ItemButton button) => false;

    public virtual bool CanEquip => true;

    /// <summary>Whether equipping must reach the disk at once.</summary>
    public virtual bool SavesAtOnce => true;

    /// <summary>What the panels show when the inventory holds none of it.</summary>
    public virtual string EmptyTitle => "";

    public abstract CommonParameters RecordOf(ItemButton button);

    /// <summary>Whether the player owns it for good; a rental is told apart.</summary>
    public abstract bool IsOwned(ItemButton button);

    public abstract string Title(ItemButton button);

    public abstract string PopupIcon(ItemButton button);

    /// <summary>The name that the rent popup gives the item, as the catalogue writes it.</summary>
    public virtual string PopupName(ItemButton button) => Title(button);

    /// <summary>Whether a rent paid in currency is logged; the rent card's and the video's always are.</summary>
    public virtual bool LogsCurrencyRent => true;

    /// <summary>Whether the way back from the mission that rewards an item leads to its store, or to the main menu.</summary>
    public virtual bool ReturnsFromMissionToStore => true;

    /// <summary>The label of the rent events, by the list's open category.</summary>
    public abstract string AnalyticsLabel(int category);

    /// <summary>The label of a click on a category, or null when such a click is not logged.</summary>
    public virtual string? CategoryLabel(int category) => null;

    public virtual void Equip(ItemButton button) { }

    public StoreOffer OfferOf(ItemButton button) => StoreOffer.Of(RecordOf(button)) with { Name = Title(button) };

    public bool IsRented(ItemButton button) => Rentals.StoreRentals.IsRented(Reward, button.Key);

    public bool IsHad(ItemButton button) => IsOwned(button) || IsRented(button);
}
