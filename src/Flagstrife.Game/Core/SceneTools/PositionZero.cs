using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Core.SceneTools;

/// <summary>Puts a transform back at its parent's origin whenever this is enabled.</summary>
public sealed class PositionZero : Script
{
    [Authored]
    public Transform transform;

    protected override void OnEnable() => transform.LocalPosition = Vector3.Zero;
}
