using Flagstrife.Engine.Collisions.Geometry;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Collisions;

/// <summary>
/// An upright capsule that goes where <see cref="Move"/> sends it, sliding along walls and climbing steps and slopes.
/// It has no gravity of its own. It is stopped by the layers that its object's layer collides with, but never by
/// colliders on or under its own object.
/// </summary>
public sealed class CharacterController : ConvexCollider
{
    private readonly List<ControllerHit> _hits = [];

    [Authored]
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From sole to crown, about <see cref="ConvexCollider.Center"/>.</summary>
    [Authored]
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2f;

    /// <summary>The steepest slope that it walks up, in degrees.</summary>
    [Authored]
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The highest step that it walks up, in metres.</summary>
    [Authored]
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The gap kept between the capsule and everything else, in metres.</summary>
    [Authored]
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>When false, bodies and other characters pass through this one. Its own moves still collide.</summary>
    [Authored]
    public bool DetectCollisions { get; set; } = true;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Whether the last move ended on the ground. Keep some downward motion in every move to stay grounded.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>The distance that the last move really covered, over the frame's time.</summary>
    public Vector3 Velocity { get; private set; }

    internal override bool IsActor => true;

    internal override bool Blocks => DetectCollisions;

    /// <summary>Moves by up to <paramref name="motion"/> metres. Does nothing while disabled.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsLive || !float.IsFinite(motion.LengthSquared()))
            return CollisionFlags.None;

        UpdateShape();
        var firstHit = _hits.Count;
        var result = Runtime.Get<PhysicsSystem>().Motor.Move(this, motion, _hits);
        CollisionFlags = result.Flags;
        Velocity = Clock.Delta > 0f ? result.Travel / Clock.Delta : Vector3.Zero;
        if (result.Travel + result.Correction != Vector3.Zero)
            Transform.Position += result.Travel + result.Correction;

        // A hook may move again; that move reports and removes its own hits.
        for (var i = firstHit; i < _hits.Count; i++)
            PhysicsHooks.ControllerHit(_hits[i]);

        _hits.RemoveRange(firstHit, _hits.Count - firstHit);
        return result.Flags;
    }

    private protected override Convex Build(Vector3 centre, Quaternion rotation, Vector3 scale)
    {
        scale = Vector3.Abs(scale);
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        return Convex.Capsule(centre, Vector3.UnitY * MathF.Max(0f, Height * scale.Y * 0.5f - radius), radius);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CollisionFlags = CollisionFlags.None;
        Velocity = Vector3.Zero;
    }
}
