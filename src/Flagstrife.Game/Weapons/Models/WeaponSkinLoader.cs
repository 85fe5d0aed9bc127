using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Weapons.Models;

/// <summary>Puts a skin's material on a weapon model, which stays hidden until its first one has arrived.</summary>
public abstract class WeaponSkinLoader : Script
{
    private byte? _skinId;
    private AssetHandle<Material>? _handle;

    public Material? loadedMaterial { get; private set; }

    /// <summary>The renderer that wears the skin.</summary>
    protected abstract Renderer? Wearer { get; }

    /// <summary>A newer request supersedes one that is still loading.</summary>
    public void LoadSkin(WeaponInstance weapon)
    {
        if (weapon.skinId == _skinId || Wearer is not { } wearer)
            return;
        if (loadedMaterial is null)
            SceneObject.SetActive(false);
        UnloadMaterial();
        _skinId = weapon.skinId;
        if (PrefabManager.Instance?.GetWeaponMaterialLocation(weapon.ToString(".")) is not { } location)
            return;
        var handle = _handle = AssetCatalogue.LoadAsync<Material>(location);
        handle.Then(material =>
        {
            if (material is null || handle != _handle || !this.Exists())
                return;
            wearer.Material = loadedMaterial = material;
            OnSkinArrived();
        });
    }

    public void UnloadMaterial()
    {
        _handle?.Release();
        (_handle, _skinId) = (null, null);
    }

    protected virtual void OnSkinArrived() => SceneObject.SetActive(true);

    /// <summary>A model waits hidden for its skin, and may go before it was ever shown.</summary>
    protected override bool IsAlwaysToldOfDestruction => true;

    protected override void OnDestroy() => UnloadMaterial();
}
