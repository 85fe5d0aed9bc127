using Flagstrife.Game.Ui.Store.Panels;

namespace Flagstrife.Game.Ui.Store.Others;

/// <summary>The store's tab of other items: 0 emotes, 1 death crates, 3 sprays.</summary>
public sealed class OtherStorePanel : StoreSubTabHub<IOtherStore>, IOtherStore
{
    public const int Tab = 5;
    public const int EmotesTab = 0;
    public const int LootBoxTab = 1;
    public const int GraffitiTab = 3;

    /// <summary>The label under which the sub-tabs' clicks are logged.</summary>
    public static string Label(int tab) =>
        tab switch
        {
            0 => "Others_Emotes",
            1 => "Others_DeathCrate",
            2 => "Others_Shuriken",
            3 => "Others_Graffiti",
            _ => "Others",
        };

    protected override string? TabLabel(int tab) => Label(tab);
}

/// <summary>The inventory's tab of other items, laid out as the store's.</summary>
public sealed class OtherInventoryPanel : InventorySubTabHub<IOtherInventory>, IOtherInventory
{
    protected override string? TabLabel(int tab) => OtherStorePanel.Label(tab);
}
