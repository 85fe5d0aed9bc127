namespace Flagstrife.Game.Data.Catalogues;

/// <summary>An item that comes in several skins.</summary>
public abstract class SkinnedItem : CatalogueItem
{
    public List<SkinParameter> skinParameters { get; init; } = [];

    public bool HasSkin(int skinId) => skinId >= 0 && skinId < skinParameters.Count;

    /// <exception cref="ArgumentOutOfRangeException">The item has no such skin.</exception>
    public CommonParameters Skin(int skinId) => skinParameters[skinId].cParams;
}
