/*
 * Answers every visibility question with true, so callers that ask cull nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets;

[Pending]
public partial class InstanceRenderer : Script
{
    public static bool IsInFrustumFixedDistanceWithScope(Vector3 point, float distance, float radius) => true;
}
