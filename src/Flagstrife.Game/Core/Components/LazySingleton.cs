using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Core.Components;

/// <summary>A script that is found in the scene on first use, or else created to last for the run.</summary>
public abstract class LazySingleton<T> : Script
    where T : LazySingleton<T>, new()
{
    /// <summary>Null once an instance has been destroyed, so that shutting down cannot create another.</summary>
    public static T? Instance
    {
        get
        {
            var slot = Runtime.Get<Slot>();
            if (slot.ApplicationIsQuitting)
                return null;
            if (!slot.Instance.Exists())
                slot.Instance = Scene.Find<T>() ?? Create();
            return slot.Instance;
        }
    }

    protected override void OnDestroy() => Runtime.Get<Slot>().ApplicationIsQuitting = true;

    private static T Create()
    {
        var holder = new SceneObject($"(singleton) {typeof(T).FullName}");
        holder.KeepAcrossScenes();
        return holder.Add<T>();
    }

    private sealed class Slot : EngineSystem
    {
        public T? Instance { get; set; }

        public bool ApplicationIsQuitting { get; set; }
    }
}
