using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Core.Components;

/// <summary>Names a template in the asset catalogue, typed by the component that callers want from it.</summary>
public class ComponentReference<T>(string key)
    where T : Component
{
    public string Key => key;

    /// <summary>Completes with the template's own component, or null.</summary>
    public AssetHandle<T> LoadAssetAsync() =>
        AssetCatalogue.LoadAsync<Template, T>(AssetCatalogue.Locate<Template>(key), template => template.Root.Get<T>());

    /// <summary>Completes with a new instance's component. Releasing the handle destroys the instance.</summary>
    public AssetHandle<T> InstantiateAsync(Transform? parent = null, bool instantiateInWorldSpace = false) =>
        AssetCatalogue.InstantiateAsync(
            AssetCatalogue.Locate<Template>(key),
            parent,
            instantiateInWorldSpace,
            instance => instance.Get<T>()
        );

    public bool ValidateAsset(object? asset) =>
        (asset is Template template ? template.Root : asset as SceneObject)?.Get<T>() is not null;
}
