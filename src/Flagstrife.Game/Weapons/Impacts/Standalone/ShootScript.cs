using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Weapons.Impacts.Standalone;

/// <summary>Fires an unpooled tracer along its own right axis at each click.</summary>
public sealed class ShootScript : Script
{
    /// <summary>It carries a rigid body.</summary>
    [Authored]
    public Template tracer;

    [Authored]
    public Transform tracerSpawnPoint;

    [Authored]
    public float tracerSpeed;

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.MouseLeft))
            return;
        var shot = tracer.Spawn(tracerSpawnPoint.Position, tracerSpawnPoint.Rotation);
        shot.Require<Rigidbody>().Velocity = Transform.Right * tracerSpeed;
    }
}
