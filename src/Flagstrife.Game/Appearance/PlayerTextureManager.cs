/*
 * Keeps a table from path to material and number of uses. Both ways of loading end in
 * LoadMaterialAtPath, which adds one use, and each RemoveMaterial takes one away until the entry
 * goes.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Appearance;

/// <summary>Counts the uses of materials that are loaded by path: canopies, throwing stars, burnt vehicles.</summary>
public sealed class PlayerTextureManager : EngineSystem
{
    private readonly Dictionary<string, (Material? Material, int Uses)> _inUse = [];

    public event Action? unloadMaterial;

    public static PlayerTextureManager Instance => Runtime.Get<PlayerTextureManager>();

    public static void GamePlayEnded() => Instance._inUse.Clear();

    public Material? LoadMaterialAtPath(string path)
    {
        var (material, uses) = _inUse.GetValueOrDefault(path);
        // A load that gave null is counted too, and is tried again at the next request.
        material ??= Resources.Load<Material>(path);
        _inUse[path] = (material, uses + 1);
        return material;
    }

    public void LoadMaterialAtPathAsync(string path, Action<Material?> callback)
    {
        // A known path calls back before this method returns, an unknown one after the load.
        if (_inUse.ContainsKey(path))
            callback(LoadMaterialAtPath(path));
        else
            Resources.LoadAsync<Material>(path).Then(_ => callback(LoadMaterialAtPath(path)));
    }

    public void RemoveMaterial(string path)
    {
        // Two uses become one; the last use leaves the entry removed, and an unknown path changes
        // nothing.
        if (_inUse.Remove(path, out var entry) && entry.Uses > 1)
            _inUse[path] = (entry.Material, entry.Uses - 1);
    }

    public void ClothChanged() => unloadMaterial?.Invoke();
}
