/*
 * Stores a local pose and derives the world matrix, rotation and version from it on demand.
 * Setters change local values and call MarkStale, which flags this transform and its descendants
 * and tells watchers; the next read of a world value runs Recompute, which reads the parent's
 * world values in turn. World setters convert to the parent's space and go through the local
 * setters. Matrices act on row vectors, so in a product the child's stands before the parent's.
 */
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Scenes;

/// <summary>An object's pose and its place in the hierarchy. World values are worked out when they are read.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private int _version;
    /// <summary>
    /// Starts true because the matrix and world rotation hold nothing useful until the first
    /// Recompute.
    /// </summary>
    private bool _stale = true;
    private ITransformWatcher[] _watchers = [];

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            MarkStale();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            // Kept at unit length, because the code uses the conjugate as the inverse, which holds
            // only for unit quaternions.
            _localRotation = value.Normalized;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            MarkStale();
        }
    }

    /// <summary>Degrees, read back in [0, 360).</summary>
    public Vector3 LocalAngles
    {
        get => _localRotation.Angles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = PoseParent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (_stale)
                Recompute();
            return _rotation;
        }
        // World rotation is parent times local, so the parent's is undone from the left. With the
        // parent at 90 degrees about Y and a value of 120 about Y, the local rotation is 30.
        set => LocalRotation = PoseParent is null ? value : Quaternion.Conjugate(PoseParent.Rotation) * value;
    }

    /// <inheritdoc cref="LocalAngles"/>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales up to the root; exact unless a scaled parent is turned against it.</summary>
    public Vector3 WorldScale => PoseParent is null ? _localScale : PoseParent.WorldScale * _localScale;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Look(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>
    /// Hands out a reference to the cached matrix, which a later Recompute overwrites. Copy it to
    /// keep a pose across a move.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_stale)
                Recompute();
            return ref _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            // Undoes translation, rotation and scale in that order, the reverse of Recompute. The
            // result is not cached, so each read climbs to the root.
            var own =
                Matrix4x4.CreateTranslation(-LocalPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_localRotation))
                * Matrix4x4.CreateScale(Reciprocal(_localScale));
            return PoseParent is null ? own : PoseParent.WorldToLocal * own;
        }
    }

    /// <summary>Changes whenever the world pose has.</summary>
    public int Version
    {
        // Brings the pose up to date first, so several moves between two reads raise the number by
        // one. Compare it for equality with a remembered value, not as a count of moves.
        get
        {
            if (_stale)
                Recompute();
            return _version;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void SetLocalPose(Vector3 position, Quaternion rotation) =>
        (LocalPosition, LocalRotation) = (position, rotation);

    /// <summary>The transform whose pose this one follows.</summary>
    private protected virtual Transform? PoseParent => Parent;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>
    /// Applies rotation only, so length is kept; TransformVector applies scale as well.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    /// <summary>An axis scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => InverseTransformVector(world - Position);

    /// <summary>
    /// Undoes the topmost ancestor first and this transform last, rotation before scale. For a root
    /// without rotation and with scale 2, (4, 0, 0) becomes (2, 0, 0).
    /// </summary>
    public Vector3 InverseTransformVector(Vector3 world) =>
        Quaternion.Conjugate(_localRotation)
        * (PoseParent?.InverseTransformVector(world) ?? world)
        * Reciprocal(_localScale);

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        // A point at the transform's own position gives no direction, so the rotation stays as it
        // is.
        if (point != Position)
            Rotation = Quaternion.Look(point - Position, up);
    }

    /// <summary>Turns by Euler degrees about its own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation *= Quaternion.Euler(angles);

    /// <summary>Swings about an axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        // With the point at the origin, a position of (1, 0, 0) and 180 degrees about Y, the new
        // position is (-1, 0, 0), and the object turns by the same amount.
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    /// <summary>Moves along its own axes.</summary>
    public void Translate(Vector3 offset) => Position += Rotation * offset;

    /// <summary>The watcher hears of the next move after this call.</summary>
    public void Watch(ITransformWatcher watcher)
    {
        // A new array replaces the old one, so a watcher may watch or unwatch from OnMoved while
        // MarkStale is still walking the former array.
        _watchers = [.. _watchers, watcher];
        // MarkStale returns at once on a stale transform, so without this the watcher would miss
        // the next move.
        if (_stale)
            Recompute();
    }

    public void Unwatch(ITransformWatcher watcher) => _watchers = Array.FindAll(_watchers, other => other != watcher);

    /// <summary>A transform ends only with its object.</summary>
    public sealed override void DestroyNow() => SceneObject.DestroyNow();

    /// <summary>
    /// Writes the fields without marking anything stale or telling watchers. Use it only while this
    /// transform is still stale, as a fresh copy is before its world pose is read.
    /// </summary>
    internal void CopyPoseFrom(Transform source) =>
        (_localPosition, _localRotation, _localScale) = (
            source._localPosition,
            source._localRotation,
            source._localScale
        );

    /// <summary>A stale transform's descendants are all stale, so a repeated move costs nothing.</summary>
    private protected void MarkStale()
    {
        if (_stale)
            return;
        // Set before the watchers are told, so one that reads this pose in OnMoved gets the new
        // values.
        _stale = true;
        foreach (var watcher in _watchers)
            watcher.OnMoved();
        foreach (var child in ChildList)
            child.MarkStale();
    }

    /// <summary>
    /// Works on each axis by itself: (2, 0, 4) gives (0.5, 0, 0.25). The infinity from dividing by
    /// zero is thrown away by the select.
    /// </summary>
    private static Vector3 Reciprocal(Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, Vector3.One / scale);

    private void Recompute()
    {
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        if (_localScale != Vector3.One)
            local = Matrix4x4.CreateScale(_localScale) * local;
        // Written after scale and rotation so that neither affects it. The property is read, not
        // the field, so that an override in a subclass counts.
        local.Translation = LocalPosition;
        // Reading the parent's matrix brings the parent up to date too. A fresh transform
        // therefore has fresh ancestors, which is what lets MarkStale stop at a stale one.
        _localToWorld = PoseParent is null ? local : local * PoseParent.LocalToWorld;
        // Combined from quaternions, since a rotation taken from the matrix would be distorted by
        // scale.
        _rotation = PoseParent is null ? _localRotation : PoseParent.Rotation * _localRotation;
        _stale = false;
        _version++;
    }
}
