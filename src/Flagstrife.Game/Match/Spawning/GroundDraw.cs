using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Match.Spawning;

/// <summary>Finds random places on dry ground by casting rays down.</summary>
public static class GroundDraw
{
    /// <summary>Enough to find a tenth of a circle that is dry, and still an end when none of it is.</summary>
    private const int MaxDraws = 100;

    /// <summary>A whole number of degrees.</summary>
    public static float RandomYaw => Chance.Range(0, 360);

    /// <summary>Draws origins until one lies above dry ground; null when none does.</summary>
    /// <param name="drawOrigin">Gives a random point above the ground.</param>
    /// <param name="acceptVoid">An origin with nothing below it is taken as it is.</param>
    public static Vector3? Find(Func<Vector3> drawOrigin, bool acceptVoid = false)
    {
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            var origin = drawOrigin();
            if (!Cast(origin, out var hit))
            {
                if (acceptVoid)
                    return origin;
            }
            else if (hit.Collider.Tag != GameTags.Water)
                return hit.Point;
        }
        return null;
    }

    /// <summary>Like <see cref="Find"/>, but settles for whatever lies below the centre, be it water.</summary>
    public static PlayerSpawnPos Around(Vector3 centre, Func<Vector3> drawOffset, bool acceptVoid = false) =>
        new(
            Find(() => centre + drawOffset(), acceptVoid) ?? (Cast(centre, out var hit) ? hit.Point : centre),
            RandomYaw
        );

    private static bool Cast(Vector3 origin, out RaycastHit hit) =>
        Physics.Raycast(origin, Vector3.Down, out hit, mask: PlayerSpawner.mask, triggers: false);
}
