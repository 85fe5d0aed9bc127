namespace Flagstrife.Engine.Assets;

/// <summary>One entry of the <see cref="AssetCatalogue"/>. The same key may appear under several labels.</summary>
public sealed class AssetLocation
{
    internal AssetLocation(string label, string key, LazyAsset asset) => (Label, Key, Asset) = (label, key, asset);

    public string Label { get; }

    public string Key { get; }

    /// <summary>How many handles hold the asset now.</summary>
    public int HoldCount => Holds.Count;

    internal LazyAsset Asset { get; }

    internal List<AssetHandle> Holds { get; } = [];

    public override string ToString() => $"{Label}/{Key}";
}
