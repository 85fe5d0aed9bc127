/*
 * Registers a singleton through Utility while the slot holds no live instance; otherwise it keeps
 * the holder, destroys the newcomer's whole scene object and returns false.
 */
using System.Diagnostics.CodeAnalysis;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Core.Utilities;

public static class UiUtility
{
    /// <summary>Like <see cref="Utility.InitializeSingleton"/>, but a duplicate is destroyed at once.</summary>
    public static bool InitializeSingleton<T>(
        [NotNull] ref T? singletonInstance,
        T scriptInstance,
        bool dontDestroyOnLoad
    )
        where T : Component
    {
        if (!singletonInstance.Exists())
            return Utility.InitializeSingleton(ref singletonInstance, scriptInstance, dontDestroyOnLoad);
        scriptInstance.SceneObject.DestroyNow();
        return false;
    }
}
