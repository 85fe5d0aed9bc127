using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>Loads, shows, removes and releases one asset of a streamed object.</summary>
public abstract class AssetLoadBehaviour : Component
{
    /// <summary>The asset's key in the catalogue.</summary>
    [Authored]
    public string Reference = "";

    /// <summary>Set by <see cref="Load"/>; only the unit clears it.</summary>
    public bool IsLoading { get; set; }

    public abstract bool IsLoaded { get; }

    public abstract void Load();

    public abstract void Apply();

    public abstract void Remove();

    /// <summary>Releases the asset, or gives up a load still in progress.</summary>
    public abstract void Unload();
}

public abstract class AssetLoadBehaviour<TAsset> : AssetLoadBehaviour
    where TAsset : class
{
    private AssetHandle<TAsset>? _handle;

    public override bool IsLoaded => _handle is { IsDone: true };

    protected TAsset? Asset => _handle?.Result;

    public override void Load() => (_handle, IsLoading) = (AssetCatalogue.LoadAsync<TAsset>(Reference), true);

    public override void Unload()
    {
        _handle?.Release();
        _handle = null;
    }
}
