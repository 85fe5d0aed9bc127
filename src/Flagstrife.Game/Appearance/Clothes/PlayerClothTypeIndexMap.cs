using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Appearance.Clothes;

/// <summary>A body slot and the material to show on it.</summary>
public readonly record struct EnableClothIndex(int index, string materialName);

/// <summary>The slots that a cloth fills, and those that it covers.</summary>
public sealed record ClothTypeToIndexMap(int clothId, List<EnableClothIndex> enableCloths, List<int> disablecloths)
    : ICatalogueRow
{
    int ICatalogueRow.Key => clothId;
}

/// <summary>What each cloth does to a body's slots. A cloth of the other body, or an unknown one, does nothing.</summary>
public sealed class PlayerClothTypeIndexMap : DataHolder<PlayerClothTypeIndexMap>
{
    public List<ClothTypeToIndexMap> maleClothTypeToIndexMaps = [];
    public List<ClothTypeToIndexMap> femaleClothTypeToIndexMaps = [];

    public ClothTypeToIndexMap GetClothTypeToIndexMap(int clothId, bool isMale)
    {
        var rows = isMale ? maleClothTypeToIndexMaps : femaleClothTypeToIndexMaps;
        return rows.ElementAtOrDefault(rows.IndexOfKey(clothId)) ?? new(0, [], []);
    }

    public List<EnableClothIndex> GetEnableIndexesOfClothId(int clothId, bool isMale) =>
        GetClothTypeToIndexMap(clothId, isMale).enableCloths;

    public List<int> GetDisableIndexesOfClothId(int clothId, bool isMale) =>
        GetClothTypeToIndexMap(clothId, isMale).disablecloths;

    /// <summary>The slot that stands for a full-body cloth: the first that it fills.</summary>
    public int GetFullBodyIndexOfClothId(int clothId, bool isMale) =>
        GetEnableIndexesOfClothId(clothId, isMale)[0].index;
}
