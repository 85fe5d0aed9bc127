using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Player.Movement;

/// <summary>Eases a character past the edge or the wall that has stopped it.</summary>
public static class MoveHelper
{
    /// <summary>A move that covers less than this share of its way is blocked.</summary>
    private const float BlockedShare = 0.1f;
    private const float SlideSpeed = 0.5f;
    private const float FlatGroundNormalY = 0.95f;

    // In radii of the character.
    private const float FeelerSpread = 0.65f;
    private const float FeelerLength = 3f;

    /// <summary>Feelers whose lengths differ by less than this have met a wall square on.</summary>
    private const float SquareTolerance = 0.1f;

    /// <summary>Moves for one frame at the velocity <paramref name="delta"/>.</summary>
    public static void Move(
        CharacterController controller,
        Vector3 delta,
        float characterRadius,
        int groundLayer,
        Vector3 groundNormal
    )
    {
        var start = controller.Transform.Position;
        var motion = delta * UpdateManager.deltaTime;
        controller.Move(motion);
        if (SquareDistance(controller.Transform.Position - start) >= SquareDistance(motion * BlockedShare))
            return;

        var ahead = controller.Transform.Position;
        controller.Transform.Position = start;
        var course = delta.Flat.Normalized;
        var centre = start + Vector3.Up * (groundNormal.Y >= FlatGroundNormalY ? 0.1f : 0.2f);
        var aside = Vector3.Cross(Vector3.Up, course) * characterRadius * FeelerSpread;
        var right = Feel(centre + aside, course, characterRadius * FeelerLength, groundLayer);
        var left = Feel(centre - aside, course, characterRadius * FeelerLength, groundLayer);

        var slide = (left, right) switch
        {
            ({ } one, { } other) => Choose(one, other),
            _ => (left ?? right)?.Slide,
        };

        // Pushing on ahead again at walking pace would slide along the obstacle no faster than the move just made, and
        // at a run far slower, holding the player at a wall met nearly square: that move stands.
        if (slide is null)
        {
            controller.Transform.Position = ahead;
            return;
        }
        controller.Move((slide.Value * SlideSpeed).WithY(delta.Y) * UpdateManager.deltaTime);
    }

    public static Vector3 Scale(Vector3 vector, float scale) => (vector * scale).WithY(vector.Y);

    public static float SquareDistance(Vector3 vector) => vector.Flat.LengthSquared();

    public static Vector3 AlongNormal(Vector3 normal, Vector3 direction) => Vector3.ProjectOnPlane(direction, normal);

    /// <summary>Null in a corner, square on to a wall or against a hillside, where the character keeps pushing ahead.</summary>
    private static Vector3? Choose(Feeler one, Feeler other)
    {
        if (one.OnTerrain || other.OnTerrain)
            return one.OnTerrain == other.OnTerrain ? null : (one.OnTerrain ? other : one).Slide;
        if (one.Angle * other.Angle <= 0f || MathF.Abs(one.Distance - other.Distance) <= SquareTolerance)
            return null;
        return (MathF.Abs(one.Angle) > MathF.Abs(other.Angle) ? one : other).Slide;
    }

    private static Feeler? Feel(Vector3 origin, Vector3 course, float length, int mask)
    {
        if (!Physics.Raycast(origin, course, out var hit, length, mask, triggers: false))
            return null;
        var slide = Vector3.Cross(hit.Normal, Vector3.Up);
        if (Vector3.Dot(slide, course) < 0f)
            slide = -slide;
        var angle = Utility.AngleAroundAxis(-course, slide, Vector3.Up);
        return new Feeler(slide, angle, hit.Distance, hit.Collider.Tag == GameTags.Terrain);
    }

    private readonly record struct Feeler(Vector3 Slide, float Angle, float Distance, bool OnTerrain);
}
