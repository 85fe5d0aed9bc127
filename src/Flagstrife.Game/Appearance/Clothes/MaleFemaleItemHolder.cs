/*
 * Maps a loot item to its male or female cloth and material, and a cloth back to its items. The
 * forward getters search the list by crateItemId through GetMaleFemaleToCrate, while
 * GetItemIdsFromClothId uses two lookups built on first use.
 */
using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Appearance.Clothes;

/// <summary>An item of loot that stands for one cloth of each body.</summary>
public sealed record MaleFemaleToCrate : ICatalogueRow
{
    public int crateItemId { get; init; }
    public int maleItemId { get; init; }
    public int feMaleItemId { get; init; }
    public string? maleItemMaterialName { get; init; }
    public string? feMaleItemMaterialName { get; init; }

    int ICatalogueRow.Key => crateItemId;
}

/// <summary>Translates between loot item ids and cloth ids. An unknown item gives cloth 0 and no material.</summary>
public sealed class MaleFemaleItemHolder : DataHolder<MaleFemaleItemHolder>
{
    public List<MaleFemaleToCrate> maleFemaleToCrates = [];

    /// <summary>
    /// Built once and then kept, so rows added to the list after the first use are not found. A
    /// lookup allows several items for one cloth and gives an empty sequence for an unknown one.
    /// </summary>
    private ILookup<int, int> MaleToCrateId =>
        field ??= maleFemaleToCrates.ToLookup(row => row.maleItemId, row => row.crateItemId);

    private ILookup<int, int> FemaleToCrateId =>
        field ??= maleFemaleToCrates.ToLookup(row => row.feMaleItemId, row => row.crateItemId);

    public int GetIndex(int crateItemId) => maleFemaleToCrates.IndexOfKey(crateItemId);

    /// <summary>
    /// Tells a real row from the empty one that GetMaleFemaleToCrate gives for an unknown item.
    /// </summary>
    public bool IsMaleFemaleCrateIdContaines(int crateItemId) => GetIndex(crateItemId) >= 0;

    public MaleFemaleToCrate GetMaleFemaleToCrate(int crateItemId) => maleFemaleToCrates.RowOrEmpty(crateItemId);

    public int GetMaleFemaleClothIdFromCrateId(int crateItemId, bool isMale) =>
        isMale ? GetMaleFemaleToCrate(crateItemId).maleItemId : GetMaleFemaleToCrate(crateItemId).feMaleItemId;

    public string? GetMaleFemaleMaterialNameFromCrateId(int crateItemId, bool isMale) =>
        isMale
            ? GetMaleFemaleToCrate(crateItemId).maleItemMaterialName
            : GetMaleFemaleToCrate(crateItemId).feMaleItemMaterialName;

    /// <summary>
    /// Copies into a new list, so callers may change it. If items 101 and 102 both have male cloth
    /// 7, asking for 7 gives both, in row order.
    /// </summary>
    public List<int> GetItemIdsFromClothId(int clothId, bool isMale) =>
        [.. (isMale ? MaleToCrateId : FemaleToCrateId)[clothId]];
}
