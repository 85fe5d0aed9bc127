namespace Flagstrife.Engine.Collisions;

/// <summary>The axes along and about which a body may not move: the world's, but for <see cref="LocalRotationZ"/>.</summary>
[Flags]
public enum FrozenAxes
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,

    /// <summary>About the body's own z axis, whichever way it faces, so that a bike cannot fall on its side.</summary>
    LocalRotationZ = 64,
}
