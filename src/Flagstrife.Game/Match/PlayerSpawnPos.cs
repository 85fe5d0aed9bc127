using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Match;

/// <summary>Where a player's feet go, and the yaw in degrees.</summary>
public record struct PlayerSpawnPos(Vector3 position, float yRot)
{
    public readonly Quaternion Rotation => Quaternion.Euler(0f, yRot, 0f);
}
