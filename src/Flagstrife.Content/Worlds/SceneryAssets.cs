using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Content.Worlds;

/// <summary>
/// What a map's scenery makes for itself and would otherwise keep for the whole run: its blueprints' meshes and the
/// catalogue entries of its streamed buildings. When the last scenery goes, they go with it.
/// </summary>
public sealed class SceneryAssets : Script
{
    private static int _living;

    private readonly List<string> _labels = [];

    /// <summary>The catalogue label whose entries this map made, forgotten with it.</summary>
    public void Own(string label)
    {
        if (!_labels.Contains(label))
            _labels.Add(label);
    }

    protected override void OnCreate() => _living++;

    protected override void OnDestroy()
    {
        _labels.ForEach(AssetCatalogue.Unregister);
        if (--_living == 0)
            BlueprintMeshes.ForgetAll();
    }
}
