namespace Flagstrife.Game.Data.Catalogues.Cosmetics;

/// <summary>A look for the crate that is left where a player dies.</summary>
public sealed class LootboxData : CatalogueItem
{
    public int itemId { get; init; }
}
