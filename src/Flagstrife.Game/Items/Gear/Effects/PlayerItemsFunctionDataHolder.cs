using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Items.Gear.Effects;

public sealed class PlayerItemFunction : ICatalogueRow
{
    public int id { get; init; }
    public ItemFunctionData function { get; init; } = new();

    int ICatalogueRow.Key => id;
}

/// <summary>What each helmet does for its wearer. An unknown id gives a record of zeros.</summary>
public sealed class PlayerItemsFunctionDataHolder : DataHolder<PlayerItemsFunctionDataHolder>
{
    public List<PlayerItemFunction> playerHealmetFunctions = [];

    public int GetIndexFromClothId(int id) => playerHealmetFunctions.IndexOfKey(id);

    public int GetItemIdFromClothId(int id) => playerHealmetFunctions.RowOrEmpty(id).id;

    public ItemFunctionData GetItemFunctionDataFromClothId(int id) => playerHealmetFunctions.RowOrEmpty(id).function;
}
