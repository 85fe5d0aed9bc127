using System.Diagnostics.CodeAnalysis;
using System.Runtime;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Appearance;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Weapons.Models;

namespace Flagstrife.Game.Core.Utilities;

/// <summary>Small functions that the whole game shares.</summary>
public static partial class Utility
{
    public const string BridgeSceneName = "MemoryProvider";
    private const float BridgeSeconds = 2f;

    /// <summary>
    /// Registers a manager from its create hook. When a live one is registered already, the newcomer's object is
    /// destroyed at the end of the frame and the result is false.
    /// </summary>
    public static bool InitializeSingleton<T>(
        [NotNull] ref T? singletonInstance,
        T scriptInstance,
        bool dontDestroyOnLoad
    )
        where T : Component
    {
        if (singletonInstance.Exists())
        {
            scriptInstance.SceneObject.Destroy();
            return false;
        }

        singletonInstance = scriptInstance;
        if (dontDestroyOnLoad)
            scriptInstance.SceneObject.KeepAcrossScenes();
        return true;
    }

    /// <param name="sceneName">The scene that replaces the current one.</param>
    /// <param name="asyncLoad">Returns before the scene has loaded.</param>
    /// <param name="useMemoryrovider">Drops the match's caches and goes by way of an empty bridge scene.</param>
    public static void LoadScene(string sceneName, bool asyncLoad = false, bool useMemoryrovider = false)
    {
        if (useMemoryrovider)
        {
            GunPrefabManager.Instance?.GamePlayEnded();
            SpriteManager.GamePlayEnded();
            PlayerTextureManager.GamePlayEnded();
            Routine.Run(LoadSceneAsync(sceneName));
        }
        else if (asyncLoad)
            Scene.LoadAsync(sceneName);
        else
            Scene.Load(sceneName);
    }

    /// <summary>
    /// The steps that load the bridge scene, collect there what the scene left behind, rest, load the scene and collect
    /// what its building left.
    /// </summary>
    public static IEnumerator<Wait> LoadSceneAsync(string sceneName)
    {
        var bridge = Scene.LoadAsync(BridgeSceneName);
        yield return Wait.Until(() => bridge.IsDone);
        // The scene left is out of the world but in memory until a full collection, and so are the renderer's copies
        // of its pictures and meshes, which go with the first frame after it: collected only once the menu or the
        // next map had loaded, they had stood beside what replaced them (some 50 MB at a match's return to the menu).
        GC.Collect();
        yield return Wait.Seconds(BridgeSeconds);
        var load = Scene.LoadAsync(sceneName);
        yield return Wait.Until(() => load.IsDone);
        // Building a map leaves some 90 MB of working arrays, which stood beside the renderer's copies and the
        // players that the next frames load. Compacted and handed back here, in a frame that the loading screen
        // covers, they are not.
        CollectAll();
    }

    /// <summary>
    /// A full collection that compacts the large objects too and hands all free room back: for the frames that a
    /// loading screen covers, after work whose garbage the next frames would not reuse.
    /// </summary>
    public static void CollectAll()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>The last direct child with exactly that name.</summary>
    public static SceneObject? GetChildOfName(Transform? parent, string name) =>
        parent?.Children.LastOrDefault(child => child.Name == name)?.SceneObject;

    public static void AppendSiblingIndexToName(Transform parent)
    {
        foreach (var child in parent.Children)
            child.SceneObject.Name += child.SiblingIndex;
    }

    // A shift counts modulo 32, so an unknown layer name, which is layer -1, acts on the unused layer 31.
    public static int AddLayerToMask(int mask, int layer) => mask | (1 << layer);

    public static int AddLayerToMask(int mask, string layerName) => AddLayerToMask(mask, Layers.IndexOf(layerName));

    public static int RemoveLayerFromMask(int mask, int layer) => mask & ~(1 << layer);

    public static int RemoveLayerFromMask(int mask, string layerName) =>
        RemoveLayerFromMask(mask, Layers.IndexOf(layerName));

    public static int ToggleLayerFromMask(int mask, string layerName) => mask ^ (1 << Layers.IndexOf(layerName));

    public static bool IsInLayerMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
