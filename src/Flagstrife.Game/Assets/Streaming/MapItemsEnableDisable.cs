/*
 * Flips groups of a map's objects between shown and hidden. Map objects only have their renderers
 * switched, trees and grass have whole scene objects set active or inactive, and skinned meshes go
 * through a flag on GameManager. The private flags begin as true and are not read from the
 * objects, so the first call for each group hides it.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Assets.Streaming;

/// <summary>Debug switches that hide groups of a map's objects, to measure what they cost.</summary>
public sealed class MapItemsEnableDisable : Script
{
    [Authored]
    public Renderer[] mapObjects = [];

    [Authored]
    public SceneObject[] tree0 = [];

    [Authored]
    public SceneObject[] tree1 = [];

    [Authored]
    public SceneObject[] grass = [];

    private bool _mapObjects = true;
    private bool _tree0 = true;
    private bool _tree1 = true;
    private bool _grass = true;
    private bool _skinnedMeshes = true;

    public void ToggleMapObjects()
    {
        _mapObjects = !_mapObjects;
        foreach (var renderer in mapObjects)
            renderer.Enabled = _mapObjects;
    }

    public void ToggleTree0Objects() => Toggle(ref _tree0, tree0);

    public void ToggleTree1Objects() => Toggle(ref _tree1, tree1);

    public void ToggleGrassObjects() => Toggle(ref _grass, grass);

    public void ToggleSkinnedMeshObjects() => GameManager.enableAllSkinnedMeshes = _skinnedMeshes = !_skinnedMeshes;

    /// <summary>
    /// The flag is static and outlives this script, so a value left by an earlier toggle is reset
    /// here.
    /// </summary>
    protected override void OnStart() => GameManager.enableAllSkinnedMeshes = true;

    /// <summary>
    /// Takes the flag by reference so that the caller's field itself flips.
    /// </summary>
    private static void Toggle(ref bool shown, SceneObject[] group)
    {
        shown = !shown;
        foreach (var member in group)
            member.SetActive(shown);
    }
}
