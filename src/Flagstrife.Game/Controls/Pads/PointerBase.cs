using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>Follows one finger from its press until it lifts, wherever it goes. Positions are in screen pixels.</summary>
public abstract class PointerBase : Script, IPointerDownHandler
{
    /// <summary>How near a touch must be to a press to be its finger, as a share of <see cref="ScaleFactor"/>.</summary>
    private const float MatchRange = 0.01f;

    /// <summary>How far from the component a drag may begin, as a share of <see cref="ScaleFactor"/>; 0 for anywhere.</summary>
    [Authored]
    public float MaxRange;

    /// <summary>Catches presses on the whole half of the screen that the component lies in.</summary>
    [Authored]
    public bool UseHalfArea;

    [Authored]
    public bool UseFullArea;

    /// <summary>Reports positions as if the drag had begun on the component.</summary>
    [Authored]
    public bool KeepOffset;

    /// <summary>Pixels; 0 stands for the screen's width.</summary>
    [Authored]
    public float ScaleFactor;

    public bool isDragging;

    /// <summary>This drag has reported a move.</summary>
    protected bool moveStarted;

    private int _fingerId;
    private Vector2 _offset;
    private PointerHelper? _helper;

    public Vector2 Pointer { get; private set; }

    public Vector2 MyPoint => ((RectTransform)Transform).ScreenCentre;

    private float Scale => ScaleFactor > 0f ? ScaleFactor : Screen.Width;

    public virtual void SetPointer(Vector2 point) => Pointer = point;

    /// <summary>Takes up the finger at the event's position. A press made by a key has none, and is ignored.</summary>
    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (isDragging || pointer.PointerId < 0)
            return;
        foreach (var touch in Input.Touches)
        {
            if (Vector2.Distance(touch.Position, pointer.Position) > Scale * MatchRange)
                continue;
            BeginDrag(touch);
            return;
        }
    }

    protected abstract void PointerBegin(Vector2 point);

    protected abstract void PointerMove(Vector2 delta);

    protected abstract void PointerEnd(Vector2 point);

    protected override void OnEnable()
    {
        isDragging = moveStarted = false;
        if (!UseHalfArea && !UseFullArea || _helper.Exists())
            return;
        _helper = SceneObject
            .Create<RectTransform>(nameof(PointerHelper), Transform.Parent)
            .Add<PointerHelper>(helper => (helper.PointerBase, helper.FullScreen) = (this, UseFullArea));
        Get<Image>()?.RaycastTarget = false;
    }

    protected override void OnFrame()
    {
        if (!isDragging)
            return;
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId != _fingerId || touch.IsOver)
                continue;
            var last = Pointer;
            SetPointer(touch.Position - _offset);
            PointerMove(Pointer - last);
            moveStarted = true;
            return;
        }
        isDragging = false;
        PointerEnd(Pointer);
    }

    private void BeginDrag(Touch touch)
    {
        (_fingerId, isDragging, moveStarted) = (touch.FingerId, true, false);
        _offset = KeepOffset ? touch.Position - MyPoint : Vector2.Zero;
        var reach = touch.Position - _offset - MyPoint;
        if (MaxRange > 0f && reach.Length() > MaxRange * Scale)
            reach = Vector2.Normalize(reach) * MaxRange * Scale;
        SetPointer(MyPoint + reach);
        PointerBegin(Pointer);
    }
}
