using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Core.Components;

/// <summary>An effect that is copied, not pooled, and removes itself once it has played.</summary>
public sealed class DestroyAfter : Script
{
    [Authored]
    public float seconds = 3f;

    protected override void OnCreate() => SceneObject.Destroy(seconds);
}
