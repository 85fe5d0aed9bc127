using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Collisions.Dynamics;

/// <summary>The outcome of a move. <c>Correction</c> is the push out of overlaps, which is no part of the velocity.</summary>
internal readonly record struct CharacterMove(Vector3 Travel, Vector3 Correction, CollisionFlags Flags);

/// <summary>Moves a character in three sweeps: up, across, down. One motor serves all characters in turn.</summary>
internal sealed class CharacterMotor(CollisionWorld world)
{
    /// <summary>Metres backed off after each hit, so that the next sweep clears seams between flush surfaces.</summary>
    private const float Backoff = 1e-3f;
    private const float MinSkin = 5e-3f;
    private const float MinMotion = 1e-5f;
    private const float MinLift = 0.03f;
    private const int MaxSlides = 5;

    /// <summary>Faces steeper than 65 degrees are walls that a falling character slips down; gentler ones hold it.</summary>
    private const float HoldingNormalY = 0.42f;

    /// <summary>A grounded character follows ground that falls away by up to this many metres for each one walked.</summary>
    private const float MaxDescent = 1.5f;

    private readonly CharacterSurroundings _around = new(world);
    private CharacterController _character;
    private List<ControllerHit> _hits;
    private Vector3 _origin;
    private float _walkableNormalY;
    private float _centreAboveSole;

    /// <summary>Works out a move and appends its hits. It changes nothing in the scene.</summary>
    public CharacterMove Move(CharacterController character, Vector3 motion, List<ControllerHit> hits)
    {
        var shape = character.Shape;
        var capsule = Convex.Capsule(Vector3.Zero, shape.Y, shape.Radius + MathF.Max(character.SkinWidth, MinSkin));
        var lift = Vector3.UnitY * _around.DepthInTerrain(character);
        (_character, _hits, _origin) = (character, hits, shape.Centre + lift);
        _walkableNormalY = MathF.Cos(float.DegreesToRadians(MathF.Min(character.SlopeLimit, 89f))) - 1e-3f;
        _centreAboveSole = capsule.Y.Y + capsule.Radius;

        var across = motion.Flat;
        var spread = across.Length() + capsule.Radius * 0.5f;
        var climb = character.StepOffset + across.Length() * MaxDescent;
        var reach = new Aabb(
            capsule.Bounds.Min - new Vector3(spread, climb, spread),
            capsule.Bounds.Max + new Vector3(spread, climb, spread)
        );
        _around.Gather(character, capsule, _origin, reach.Swept(Vector3.UnitY * motion.Y));

        var start = _around.PushOut();
        var state = new State { Position = start };
        if (motion.Y > 0f)
            Rise(ref state, motion.Y);

        Walk(ref state, across, mayStep: motion.Y <= 0f);
        if (motion.Y < 0f)
            Fall(
                ref state,
                -motion.Y,
                character.IsGrounded ? across.Length() * MaxDescent : 0f,
                spread - across.Length()
            );

        return new CharacterMove(state.Position - start, start + lift, state.Flags);
    }

    /// <summary>Lets go of the last character and what was around it.</summary>
    public void Forget()
    {
        (_character, _hits) = (null!, null!);
        _around.Forget();
    }

    private void Rise(ref State state, float height)
    {
        if (Advance(ref state, Vector3.UnitY, height, out var hit))
            Report(ref state, hit, Vector3.UnitY, CollisionFlags.Above);
    }

    /// <summary>Goes across; if a wall is in the way, tries again from a step higher and keeps the better result.</summary>
    private void Walk(ref State state, Vector3 across, bool mayStep)
    {
        var (start, firstHit) = (state, _hits.Count);
        if (!Slide(ref state, across) || !mayStep)
            return;

        var plainHits = _hits.Count - firstHit;
        for (var lift = _character.StepOffset; lift >= MinLift; lift *= 0.5f)
        {
            var raised = start;
            var bumpedHead = Advance(ref raised, Vector3.UnitY, lift, out _);
            Slide(ref raised, across);
            var gained = Vector3.Dot(raised.Position - state.Position, across.Normalized) > MinMotion;
            if (gained && LandOnStep(ref raised, start.Position.Y))
            {
                state = raised;
                _hits.RemoveRange(firstHit, plainHits);
                return;
            }

            for (; _hits.Count > firstHit + plainHits; _hits.RemoveAt(_hits.Count - 1))
                bumpedHead |= _hits[^1].Point.Y - _origin.Y > raised.Position.Y;

            // A lower step may still fit under a lintel.
            if (!bumpedHead)
                return;
        }
    }

    private bool LandOnStep(ref State state, float startHeight)
    {
        if (!Advance(ref state, -Vector3.UnitY, state.Position.Y - startHeight, out var hit))
            return true;

        var rise = hit.Point.Y - (startHeight - _centreAboveSole);
        return rise <= _character.StepOffset + 2f * Backoff && Supports(hit, _walkableNormalY);
    }

    /// <summary>Follows walkable slopes at full ground speed and slides along the rest. True if a wall was met.</summary>
    private bool Slide(ref State state, Vector3 across)
    {
        var remaining = across;
        Vector3? lastWall = null;
        for (var i = 0; i < MaxSlides && remaining.Length() > MinMotion; i++)
        {
            var length = remaining.Length();
            var direction = remaining / length;
            if (!Advance(ref state, direction, length, out var hit))
                break;

            remaining = (direction * (length - hit.Distance)).Flat;
            if (hit.Normal.Y >= _walkableNormalY)
            {
                Report(ref state, hit, direction, CollisionFlags.Below);
                remaining.Y = -Vector3.Dot(remaining, hit.Normal) / hit.Normal.Y;
                continue;
            }

            Report(ref state, hit, direction, CollisionFlags.Sides);
            var wall = hit.Normal.Flat.Normalized;
            var into = Vector3.Dot(remaining, wall);
            remaining -= wall * into;
            var cornered = lastWall is { } other && Vector3.Dot(remaining, other) < -MinMotion;
            lastWall = wall;
            if (cornered || wall == Vector3.Zero || Vector3.Dot(remaining, across) <= 0f)
                break;
        }

        return lastWall.HasValue;
    }

    /// <summary>Drops, and reaches <paramref name="snap"/> further for ground. Slips aside by at most <paramref name="slip"/>.</summary>
    private void Fall(ref State state, float depth, float snap, float slip)
    {
        var down = -Vector3.UnitY;
        var probe = state;
        if (Advance(ref probe, down, depth + snap + 2f * Backoff, out var hit) && Supports(hit, HoldingNormalY))
        {
            // Standing still must not rewrite the pose with rounding noise.
            if (MathF.Abs(probe.Position.Y - state.Position.Y) > Backoff * 0.5f)
                state = probe;

            Report(ref state, hit, down, CollisionFlags.Below);
            return;
        }

        var (top, direction, remaining) = (state.Position.Y, down, depth);
        Vector3? lastWall = null;
        for (var i = 0; i < MaxSlides && remaining > MinMotion; i++)
        {
            if (!Advance(ref state, direction, remaining, out hit))
                return;

            if (Supports(hit, HoldingNormalY))
            {
                Report(ref state, hit, down, CollisionFlags.Below);
                return;
            }

            Report(ref state, hit, down, CollisionFlags.Sides);
            var along = Vector3.ProjectOnPlane(down, hit.Normal);
            if (lastWall is { } other && Vector3.Dot(along, other) < 0f)
            {
                var crease = Vector3.Cross(other, hit.Normal).Normalized;
                along = crease * -crease.Y;
            }

            // Wedged between steep faces counts as standing, or the character would fall for ever.
            if (along.Length() < 0.5f)
                break;

            lastWall = hit.Normal;
            direction = along.Normalized;
            remaining = MathF.Min(remaining - hit.Distance, slip / MathF.Max(direction.Flat.Length(), MinMotion));
        }

        if (top - state.Position.Y < depth * 0.1f)
            state.Flags |= CollisionFlags.Below;
    }

    private bool Supports(in RaycastHit hit, float leastNormalY)
    {
        leastNormalY = MathF.Min(leastNormalY, _walkableNormalY);
        return hit.Normal.Y >= leastNormalY || hit.Normal.Y > 0f && _around.SurfaceBeyond(hit).Y >= _walkableNormalY;
    }

    /// <summary>Goes as far as the way is free. True if something stopped it.</summary>
    private bool Advance(ref State state, Vector3 direction, float length, out RaycastHit hit)
    {
        if (!_around.Sweep(state.Position, direction, length, out hit))
        {
            state.Position += direction * length;
            return false;
        }

        var away =
            hit.Normal.Y >= HoldingNormalY && direction.Y < -0.999f || hit.Normal.Y >= _walkableNormalY
                ? Vector3.UnitY
                : hit.Normal;
        state.Position += direction * hit.Distance + away * Backoff;
        return true;
    }

    private void Report(ref State state, in RaycastHit hit, Vector3 direction, CollisionFlags side)
    {
        state.Flags |= side;
        _hits.Add(new ControllerHit(_character, hit.Collider, hit.Point + _origin, hit.Normal, direction));
    }

    private struct State
    {
        public Vector3 Position;
        public CollisionFlags Flags;
    }
}
