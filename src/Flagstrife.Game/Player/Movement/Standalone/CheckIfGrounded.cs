/*
 * Casts a short ray down in each frame and publishes the result in isGrounded, isOnTerrain and
 * hitInfo for others to read.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Player.Movement.Standalone;

/// <summary>Probes for ground under its object in every frame.</summary>
public sealed class CheckIfGrounded : Script
{
    private const float ProbeLift = 0.1f;

    [Authored]
    public float m_GroundCheckDistance = 0.1f;

    public bool isGrounded;
    public bool isOnTerrain;
    public RaycastHit hitInfo;

    protected override void OnFrame()
    {
        // The lift uses up part of the length: a distance of 0.3 reaches 0.2 below the object.
        isGrounded = Physics.Raycast(
            Transform.Position + Vector3.Up * ProbeLift,
            -Vector3.Up,
            out hitInfo,
            m_GroundCheckDistance
        );
        // The hit has a collider to read only when the ray met something.
        isOnTerrain = isGrounded && hitInfo.Collider.Tag == GameTags.Terrain;
    }
}
