using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Core.Components;

/// <summary>A script of which the first one created is the <see cref="Instance"/>. Later ones are reported and left running.</summary>
public abstract class Singleton<T> : Script
    where T : Singleton<T>
{
    private static readonly SceneSlot<T> InstanceSlot = new();

    public static T? Instance
    {
        get => InstanceSlot.Value;
        set => InstanceSlot.Value = value;
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            Instance = (T)this;
        else
            Log.Error($"Got a second instance of the class {GetType().FullName}");
        OnAwake();
    }

    /// <summary>The subclass's part of the create hook.</summary>
    protected virtual void OnAwake() { }
}
