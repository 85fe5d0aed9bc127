/*
 * Scrolls by changing an offset, the distance from the content's bottom left corner to the
 * viewport's. Drags, the wheel, the glide and NormalizedPosition end in ScrollTo, which clamps the
 * offset, moves Content and calls Scrolled. OnDrag also sums the movement in _dragged, which
 * OnLateFrame turns into a velocity and clears; once the drag ends, that velocity carries the
 * content on until it fades. OnLateFrame then places the thumb, whatever moved the content.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Layouts;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Engine.Ui.Widgets;

/// <summary>Moves its content within the content's parent, by drag and by wheel.</summary>
public sealed class ScrollView : Script, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float UnitsPerNotch = 70f;
    private const float GlideDampingPerSecond = 5f;
    private const float RestSpeed = 5f;
    private const float MinThumbShare = 0.1f;

    /// <summary>Receives the normalised position.</summary>
    [Authored]
    public Action<Vector2>? Scrolled;

    private Vector2 _velocity;
    private Vector2 _dragged;
    private bool _isDragging;
    private bool _dragsThumb;

    [Authored]
    public RectTransform Content { get; set; }

    [Authored]
    public bool Horizontal { get; set; }

    [Authored]
    public bool Vertical { get; set; } = true;

    /// <summary>Shows, within its parent, which part is in view, and can be dragged. Hidden when all is in view.</summary>
    [Authored]
    public RectTransform? Thumb { get; set; }

    public RectTransform Viewport => (RectTransform)Content.Parent!;

    /// <summary>(0, 0) shows the content's bottom left, (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        // The tiny divisor avoids dividing by zero or by a negative overflow. An axis on which the
        // content rests smaller than the viewport reads 0.
        get => Vector2.Clamp(Offset / Vector2.Max(Overflow, new Vector2(float.Epsilon)), Vector2.Zero, Vector2.One);
        set
        {
            // Overflow depends on the content's size, so the layout is rebuilt before the value is
            // scaled by it.
            Layout.Rebuild(Content);
            StopMovement();
            ScrollTo(value * Overflow);
        }
    }

    /// <summary>1 is the top.</summary>
    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>0 is the left.</summary>
    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    /// <summary>
    /// Vertical wins when both directions are on, for the thumb here and for the wheel in OnScroll.
    /// </summary>
    private Axis MainAxis => Vertical ? Axis.Vertical : Axis.Horizontal;

    private Vector2 Overflow => Content.Size - Viewport.Size;

    /// <summary>From the content's bottom left corner to the viewport's.</summary>
    private Vector2 Offset => Viewport.Corner - Content.LocalPosition.AsVector2() - Content.Corner;

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent pointer)
    {
        _isDragging = true;
        // The point of the press decides, and anywhere on the thumb's parent counts, not just the
        // thumb itself.
        _dragsThumb =
            Thumb?.Parent is RectTransform track
            && Thumb.SceneObject.ActiveSelf
            && track.ContainsScreenPoint(pointer.PressPosition);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Converting both ends of the movement and subtracting gives it in the viewport's own
        // units.
        var moved = Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        if (_dragsThumb)
        {
            // The track stands for the whole content: with content 1000 and viewport 250, moving
            // the thumb by 10 scrolls by 40. _dragged stays untouched, so a thumb drag adds no
            // glide.
            ScrollTo(Offset + moved * Content.Size / Viewport.Size);
            return;
        }
        _dragged -= moved;
        ScrollTo(Offset - moved);
    }

    public void OnEndDrag(PointerEvent pointer) => _isDragging = false;

    public void OnScroll(PointerEvent pointer)
    {
        StopMovement();
        var distance = pointer.Scroll * UnitsPerNotch;
        ScrollTo(Offset + (Vertical ? new Vector2(0f, distance) : new Vector2(-distance, 0f)));
    }

    protected override void OnDisable()
    {
        StopMovement();
        _isDragging = false;
    }

    protected override void OnLateFrame()
    {
        var seconds = Clock.RealDelta;
        // Averages the old velocity with this frame's, which smooths uneven input: from rest, 12
        // units in 0.02 s is 600 per second and gives 300. A frame of zero length would divide by
        // zero, so it takes the other branch.
        if (_isDragging && seconds > 0f)
            _velocity = Vector2.Lerp(_velocity, _dragged / seconds, 0.5f);
        else
            _velocity =
                _velocity.Length() > RestSpeed ? _velocity * MathF.Exp(-GlideDampingPerSecond * seconds) : Vector2.Zero;
        _dragged = Vector2.Zero;
        // OnDrag has already moved the content, so a drag adds nothing here. The call still clamps
        // again, in case a size has changed.
        ScrollTo(Offset + (_isDragging ? Vector2.Zero : _velocity * seconds));
        ShowThumb();
    }

    private void ScrollTo(Vector2 offset)
    {
        // Content smaller than the viewport rests where its pivot says.
        var rest = Vector2.Min(Overflow, Vector2.Zero) * Content.Pivot;
        // Along an axis without overflow both limits equal rest: content 60 in a viewport of 100
        // with pivot 1 is held at -40.
        offset = Vector2.Clamp(offset, rest, rest + Vector2.Max(Overflow, Vector2.Zero));
        // Old minus new, because the offset shrinks as the content's position grows.
        var move = (Offset - offset) * new Vector2(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);
        // Moves shorter than 0.01 units are dropped, so the call in each late frame does not raise
        // Scrolled while nothing moves.
        if (move.LengthSquared() < 1e-4f)
            return;
        Content.AnchoredPosition += move;
        Scrolled?.Invoke(NormalizedPosition);
    }

    private void ShowThumb()
    {
        if (Thumb is null)
            return;
        var axis = MainAxis;
        var overflows = Overflow.Along(axis) > 1f;
        Thumb.SceneObject.SetActive(overflows);
        if (!overflows)
            return;
        // With viewport 200 and content 1000 the share is 0.2; halfway, the thumb spans 0.4 to
        // 0.6. Scaling by 1 - share keeps its end within the track even at the minimum size.
        var share = MathF.Max(MinThumbShare, (Viewport.Size / Content.Size).Along(axis));
        var start = NormalizedPosition.Along(axis) * (1f - share);
        Thumb.SetAnchors(Vector2.Zero.With(axis, start), Vector2.One.With(axis, start + share));
    }
}
