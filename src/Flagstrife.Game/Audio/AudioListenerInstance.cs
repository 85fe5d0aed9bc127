using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Audio;

/// <summary>Carries the ears after whoever the player is or watches. Without a target it stays where it is.</summary>
public sealed class AudioListenerInstance : ComponentBase
{
    public Transform? target;

    public static AudioListenerInstance? Instance
    {
        get => field.OrNull();
        private set;
    }

    public void SetTarget(Transform? targetTransform) => target = targetTransform;

    protected override void OnCreate()
    {
        if (Instance is not null)
            return;
        Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnLateFrame()
    {
        if (target.Exists())
            (Transform.Position, Transform.Rotation) = (target.Position, target.Rotation);
    }
}
