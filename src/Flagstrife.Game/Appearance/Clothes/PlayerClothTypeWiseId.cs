using Flagstrife.Game.Data.Catalogues;

namespace Flagstrife.Game.Appearance.Clothes;

/// <summary>A category's clothes, and the categories that come off when one of them goes on.</summary>
public sealed record ClothCategoryWiseId(
    ClothCategory category,
    List<int> clothIds,
    List<ClothCategory> disableCategory
) : ICatalogueRow
{
    int ICatalogueRow.Key => (int)category;
}

/// <summary>The categories of each body. One that allows a single cloth at a time takes itself off.</summary>
public sealed class PlayerClothTypeWiseId : DataHolder<PlayerClothTypeWiseId>
{
    public List<ClothCategoryWiseId> maleCategoryWiseIds = [];
    public List<ClothCategoryWiseId> femaleCategoryWiseIds = [];

    public int GetIndex(ClothCategory category, bool isMale) => Rows(isMale).IndexOfKey((int)category);

    public List<int> GetClothIdsForCategory(ClothCategory category, bool isMale) =>
        Find(category, isMale)?.clothIds ?? [];

    public List<ClothCategory> GetDisableCategoryForCategory(ClothCategory category, bool isMale) =>
        Find(category, isMale)?.disableCategory ?? [];

    /// <summary>Every other cloth that cannot be worn together with one.</summary>
    public IEnumerable<int> RivalsOf(int clothId, bool isMale) =>
        GetDisableCategoryForCategory(ClothsDataHolder.Instance.GetClothCategoryOfCloth(clothId), isMale)
            .SelectMany(category => GetClothIdsForCategory(category, isMale))
            .Where(other => other != clothId)
            .Distinct();

    private List<ClothCategoryWiseId> Rows(bool isMale) => isMale ? maleCategoryWiseIds : femaleCategoryWiseIds;

    private ClothCategoryWiseId? Find(ClothCategory category, bool isMale) =>
        Rows(isMale).ElementAtOrDefault(GetIndex(category, isMale));
}
