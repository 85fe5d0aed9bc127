using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Core;

/// <summary>A script of which the first one created is the <see cref="Instance"/>. Later ones are reported and left running.</summary>
public abstract class Singleton<T> : Script
    where T : Singleton<T>
{
    public static T? Instance
    {
        get => field.OrNull();
        set;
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
