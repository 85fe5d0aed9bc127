using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Player.Movement.Standalone;

/// <summary>Moves its object at a constant velocity.</summary>
public sealed class ConstantMovement : Script
{
    [Authored]
    public Vector3 movementVector;

    protected override void OnFrame() => Transform.Position += movementVector * Clock.Delta;
}
