using System.Diagnostics.CodeAnalysis;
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

    /// <summary>The steps that load the bridge scene, rest there, and then begin to load a scene.</summary>
    public static IEnumerator<Wait> LoadSceneAsync(string sceneName)
    {
        var bridge = Scene.LoadAsync(BridgeSceneName);
        yield return Wait.Until(() => bridge.IsDone);
        yield return Wait.Seconds(BridgeSeconds);
        Scene.LoadAsync(sceneName);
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
