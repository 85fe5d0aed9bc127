using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui;

/// <summary>
/// A rectangle placed relative to its parent's. The anchors are fractions of the parent, with (0, 0)
/// at the bottom left. Under a canvas, world space is screen pixels.
/// </summary>
public sealed partial class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchoredPosition;
    private Vector2 _size = new(100f);
    private Vector2 _corner = new(-50f);

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point that is positioned, turned and scaled about, as a fraction of the size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size beyond the span of the anchors: the size itself when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition, LocalPosition.Z);
        set
        {
            base.LocalPosition = LocalPosition with { Z = value.Z };
            AnchoredPosition = value.AsVector2();
        }
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            base.LocalPosition = value;
            _anchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    /// <summary>The bottom left corner's offset from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + _sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The actual size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => _size;
        set => SizeDelta = value - ParentSize * (_anchorMax - _anchorMin);
    }

    public float Width
    {
        get => _size.X;
        set => SetLength(Axis.Horizontal, value);
    }

    public float Height
    {
        get => _size.Y;
        set => SetLength(Axis.Vertical, value);
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect => new(_corner.X, _corner.Y, _size.X, _size.Y);

    /// <summary>The bottom left corner in its own space.</summary>
    public Vector2 Corner => _corner;

    /// <summary>The upright box around the rectangle, in screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    public Vector2 ScreenCentre => TransformPoint(new Vector3(_corner + _size / 2f, 0f)).AsVector2();

    internal Vector2 ParentSize => Parent is RectTransform parent ? parent._size : Vector2.Zero;

    /// <summary>Carries the settings into a copy all at once, so that it is placed in its new parent.</summary>
    [Authored]
    private (Vector2, Vector2, Vector2, Vector2, Vector2) Placement
    {
        get => (_anchorMin, _anchorMax, _pivot, _sizeDelta, _anchoredPosition);
        set
        {
            (_anchorMin, _anchorMax, _pivot, _sizeDelta, _anchoredPosition) = value;
            Place();
        }
    }

    private Vector2 AnchorPoint =>
        Parent is RectTransform parent
            ? parent._corner + parent._size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot)
            : Vector2.Zero;

    /// <summary>Fills in bottom left, top left, top right and bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var far = _corner + _size;
        corners[0] = TransformPoint(new Vector3(_corner, 0f));
        corners[1] = TransformPoint(new Vector3(_corner.X, far.Y, 0f));
        corners[2] = TransformPoint(new Vector3(far, 0f));
        corners[3] = TransformPoint(new Vector3(far.X, _corner.Y, 0f));
    }

    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(LocalToScreen, out var inverse)
            ? Vector2.Transform(screenPoint, inverse)
            : new Vector2(float.MaxValue);

    /// <summary>The pose flattened onto the screen.</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            var world = LocalToWorld;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    /// <summary>An outermost canvas lies on the screen, wherever the object that carries it stands.</summary>
    private protected override Transform? PoseParent => OwnCanvas is null || Parent is RectTransform ? Parent : null;

    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var local = ScreenToLocal(screenPoint) - _corner;
        return local.X >= 0f && local.Y >= 0f && local.X <= _size.X && local.Y <= _size.Y;
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        Place();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        Place();
    }

    /// <summary>Follows the parent's edges, <paramref name="inset"/> inside them.</summary>
    public void Stretch(float inset = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(inset), new Vector2(-inset));
    }

    public void SetLength(Axis axis, float length)
    {
        var span = ParentSize * (_anchorMax - _anchorMin);
        SizeDelta = _sizeDelta.With(axis, length - span.Along(axis));
    }

    /// <summary>Takes a stretch of the parent, <paramref name="start"/> from its left or top edge.</summary>
    internal void Occupy(Axis axis, float start, float length)
    {
        var horizontal = axis == Axis.Horizontal;
        var edge = horizontal ? 0f : 1f;
        var position = horizontal ? start + length * _pivot.X : -start - length * (1f - _pivot.Y);
        var before = (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition);
        _anchorMin = _anchorMin.With(axis, edge);
        _anchorMax = _anchorMax.With(axis, edge);
        _sizeDelta = _sizeDelta.With(axis, length);
        _anchoredPosition = _anchoredPosition.With(axis, position);
        if (before != (_anchorMin, _anchorMax, _sizeDelta, _anchoredPosition))
            Place();
    }

    protected override void OnCreate() => Place();

    private protected override void OnParentChanged() => Place();

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Place();
    }

    private void Place()
    {
        var position = new Vector3(AnchorPoint + _anchoredPosition, LocalPosition.Z);
        if (position != LocalPosition)
            base.LocalPosition = position;

        var size = ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        var corner = -size * _pivot;
        if (size == _size && corner == _corner)
            return;
        _size = size;
        _corner = corner;
        foreach (var child in ChildList)
            (child as RectTransform)?.Place();
    }
}
