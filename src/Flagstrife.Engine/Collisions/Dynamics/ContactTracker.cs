/*
 * Pairs the blocking colliders of awake bodies with their neighbours, hands overlaps to the solver
 * as contact manifolds, and stamps each touching pair with the current step number. Once Update
 * has gone through the bodies, a pair with an older stamp has parted, unless it is at rest, and
 * loses its touch and its arbiter. Enter, stay and exit events wait in a list until RaiseEvents
 * delivers them, so it belongs after Update. Touches and arbiters share one key, the two collider
 * ids with the lower first, so a pair is the same whichever side finds it.
 */
using Flagstrife.Engine.Collisions.Geometry;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Flagstrife.Engine.Collisions.Dynamics;

/// <summary>Finds where moving bodies touch other colliders, tells the solver, and raises the collision hooks.</summary>
internal sealed class ContactTracker(CollisionWorld world, World solver)
{
    /// <summary>Metres that a pair may part and still be in contact, so that resting bodies do not flicker.</summary>
    private const float PartingGap = 0.02f;

    /// <summary>Slower impacts, in metres per second, do not bounce: bodies must come to rest.</summary>
    private const float LeastBounceSpeed = 1f;

    private readonly Dictionary<(int, int), Touch> _touches = [];
    private readonly List<(Touch Touch, TouchPhase Phase)> _events = [];
    private readonly List<Collider> _candidates = [];
    private readonly List<Convex> _pieces = [];
    private int _step;

    public void Update(List<Rigidbody> bodies)
    {
        _step++;
        foreach (var body in bodies)
        {
            // A sleeping body is not searched, so its touches keep an old step number and survive
            // only through IsAtRest.
            if (!IsAwake(body))
                continue;

            foreach (var collider in body.Colliders)
            {
                if (collider.Blocks)
                    FindContacts(collider);
            }
        }

        // Dictionary allows Remove during enumeration, so no separate list of parted pairs is
        // needed.
        foreach (var (key, touch) in _touches)
        {
            if (touch.Step == _step || IsAtRest(touch))
                continue;

            _touches.Remove(key);
            _events.Add((touch, TouchPhase.Exit));
            if (solver.GetArbiter((ulong)key.Item1, (ulong)key.Item2, out var arbiter))
                solver.Remove(arbiter);

            // Either body may have been resting on the other, and asleep it would stay hanging
            // where the contact was.
            touch.Seen.OwnCollider.Body?.WakeUp();
            touch.Seen.Body?.WakeUp();
        }
    }

    public void RaiseEvents()
    {
        // Hooks run while the list is being enumerated, so a hook must not lead back into Update,
        // which adds to it.
        foreach (var (touch, phase) in _events)
        {
            // An earlier hook may have changed a collider's id, so this is checked just before
            // each delivery.
            if (!touch.IsLive)
                continue;

            PhysicsHooks.Collide(touch.Seen.OwnCollider, touch.Seen, phase);
            PhysicsHooks.Collide(touch.Seen.Collider, touch.Seen.Mirrored, phase);
        }

        _events.Clear();
    }

    public void Forget() => _candidates.Clear();

    /// <summary>The solver wakes a pushed body only inside its step, which is too late to find its contacts.</summary>
    private static bool IsAwake(Rigidbody? body) =>
        body?.Solver is { } solverBody && (solverBody.IsActive || !body.IsResting);

    /// <summary>A sleeping body keeps its contacts until what it rests on moves or goes.</summary>
    private static bool IsAtRest(in Touch touch)
    {
        // Each box as last seen must still fit in the present one grown by PartingGap: a support
        // that shifts by 0.05 m fails this, and Update then ends the touch and wakes the sleeper.
        var (a, b) = (touch.Seen.OwnCollider, touch.Seen.Collider);
        return touch.IsLive
            && (a.Body?.Solver ?? b.Body?.Solver) is not null
            && !IsAwake(a.Body)
            && !IsAwake(b.Body)
            && a.WorldBox.Grown(PartingGap).Contains(touch.Boxes.A)
            && b.WorldBox.Grown(PartingGap).Contains(touch.Boxes.B);
    }

    private void FindContacts(ConvexCollider collider)
    {
        world.Flush(1 << collider.Entry.Layer);
        var region = collider.WorldBox.Grown(PartingGap);
        world.Query(region, world.MaskOf(collider.Entry.Layer), false, _candidates);
        foreach (var other in _candidates)
        {
            if (!other.Blocks || other.Body == collider.Body || !other.WorldBox.Overlaps(region))
                continue;

            var key = (Math.Min(collider.Entry.Id, other.Entry.Id), Math.Max(collider.Entry.Id, other.Entry.Id));
            var known = _touches.TryGetValue(key, out var touch);
            // When both bodies are awake the pair turns up twice; the second find would register
            // its contacts again and add a second event.
            if (known && touch.Step == _step)
                continue;

            var deepest = Press(collider, other, region, key);
            // A new pair must touch or overlap, while a known one may part by up to PartingGap. At
            // a gap of 0.01 m a known pair gets a Stay, but a new one gets no Enter.
            if (deepest.Distance > (known ? PartingGap : 0f))
                continue;

            var seen = new Collision(other, collider, deepest.Point, deepest.Normal, Approach(collider, other));
            _touches[key] = touch = new Touch(seen, _step);
            _events.Add((touch, known ? TouchPhase.Stay : TouchPhase.Enter));
        }
    }

    /// <summary>Registers every overlap between two colliders with the solver, and returns the deepest.</summary>
    private SurfacePoint Press(ConvexCollider collider, Collider other, in Aabb region, (int, int) key)
    {
        // With no pieces in the region the distance stays at MaxValue, which FindContacts takes as
        // no contact.
        var deepest = new SurfacePoint(default, default, float.MaxValue);
        _pieces.Clear();
        other.Gather(region, _pieces);
        foreach (var piece in _pieces)
        {
            var contact = collider.Shape.Separation(piece);
            if (other is TerrainCollider && contact.Distance < 0f)
                contact = OnFace(collider.Shape, piece, contact);
            if (contact.Distance < deepest.Distance)
                deepest = contact;
            if (contact.Distance <= 0f)
                Register(collider, other, piece, contact, key);
        }

        return deepest;
    }

    /// <summary>The ground pushes only along its faces: the edges between its triangles would trip a sliding body.</summary>
    private static SurfacePoint OnFace(in Convex shape, in Convex triangle, in SurfacePoint contact)
    {
        var up = Vector3.Normalize(Vector3.Cross(triangle.Y - triangle.X, triangle.Z - triangle.X));
        var agreement = Vector3.Dot(contact.Normal, up);
        // Depth shrinks with the tilt between contact and face: 0.1 m deep at an agreement of 0.5
        // becomes 0.05 m. At zero agreement or below the depth is 0, which still counts as
        // touching and is registered.
        if (agreement > -0.9f)
            return contact with { Normal = up, Distance = contact.Distance * MathF.Max(agreement, 0f) };

        // More than half sunk, so that the nearest way out is downwards.
        var lowest = Vector3.Dot(shape.Centre - triangle.Centre + shape.Support(-up), up) - shape.Radius;
        // The depth is now that of the lowest point under the face: a centre 0.1 m below it, with
        // the support 0.5 m further down and no radius, gives a distance of -0.6.
        return contact with { Normal = up, Distance = lowest };
    }

    private void Register(
        ConvexCollider collider,
        Collider other,
        in Convex piece,
        in SurfacePoint contact,
        (int, int) key
    )
    {
        var shape = collider.Shape;
        var (own, theirs) = (collider.Body!.Solver!, other.Body?.Solver ?? solver.NullBody);
        // The normal points from the other collider towards this one and the distance is negative
        // in an overlap, so this is the point on this collider that lies deepest in the other.
        var ownPoint = contact.Point + contact.Normal * contact.Distance;

        var manifold = new CollisionManifold();
        manifold.BuildManifold(
            new ConvexSupport(shape),
            new ConvexSupport(piece),
            JQuaternion.Identity,
            JQuaternion.Identity,
            shape.Centre,
            piece.Centre,
            ownPoint,
            contact.Point,
            -contact.Normal
        );

        // The solver wants the same body first for as long as the pair lasts.
        var ownFirst = collider.Entry.Id == key.Item1;
        var arbiter = ownFirst ? ArbiterFor(key, own, theirs) : ArbiterFor(key, theirs, own);
        // Positive means closing in: falling at 3 m/s onto still ground gives 3 and bounces, 0.5
        // does not. Only linear velocity counts, not spin.
        var bounces = Vector3.Dot(Approach(collider, other), contact.Normal) > LeastBounceSpeed;
        ref var material = ref arbiter.Handle.Data;
        material.Friction = (collider.Friction + other.Friction) * 0.5f;
        material.Restitution = bounces ? MathF.Max(collider.Bounciness, other.Bounciness) : 0f;

        for (var i = 0; i < manifold.Count; i++)
        {
            // The points and the normal must follow the arbiter's body order, with the normal
            // running from the first body to the second.
            if (ownFirst)
                solver.RegisterContact(arbiter, manifold.ManifoldA[i], manifold.ManifoldB[i], -contact.Normal);
            else
                solver.RegisterContact(arbiter, manifold.ManifoldB[i], manifold.ManifoldA[i], contact.Normal);
        }
    }

    private Arbiter ArbiterFor((int, int) key, RigidBody first, RigidBody second)
    {
        var (firstId, secondId) = ((ulong)key.Item1, (ulong)key.Item2);
        // A collider can keep its id while its solver body changes, for instance from NullBody to
        // a real one. The old arbiter has to go first, or the lookup by ids would return it with
        // the former bodies.
        if (solver.GetArbiter(firstId, secondId, out var known) && (known.Body1, known.Body2) != (first, second))
            solver.Remove(known);

        solver.GetOrCreateArbiter(firstId, secondId, first, second, out var arbiter);
        return arbiter;
    }

    private static Vector3 Approach(Collider collider, Collider other) =>
        (other.Body?.Velocity ?? Vector3.Zero) - collider.Body!.Velocity;

    /// <summary>A pair in contact, as it was on the step when it was last seen.</summary>
    private readonly record struct Touch(Collision Seen, int Step)
    {
        /// <summary>
        /// Ids are copied when the touch is made, whereas IsLive reads the present ones, so a
        /// collider that has since changed its id makes the touch stale.
        /// </summary>
        private readonly (int, int) _ids = (Seen.OwnCollider.Entry.Id, Seen.Collider.Entry.Id);

        public (Aabb A, Aabb B) Boxes { get; } = (Seen.OwnCollider.WorldBox, Seen.Collider.WorldBox);

        public bool IsLive => _ids == (Seen.OwnCollider.Entry.Id, Seen.Collider.Entry.Id);
    }
}
