using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Camera.Effects;

/// <summary>Faces a target for as long as the target is further along the world's z axis.</summary>
public sealed class Mapping : Script
{
    [Authored]
    public Transform target;

    protected override void OnLateFrame()
    {
        if (Transform.Position.Z < target.Position.Z)
            Transform.LookAt(target.Position);
    }
}
