namespace Flagstrife.Game.Data.Catalogues;

/// <summary>Something that the player can own or rent.</summary>
public abstract class CatalogueItem : ICatalogueRow
{
    public CommonParameters cParams { get; init; }

    int ICatalogueRow.Key => cParams.id;
}
