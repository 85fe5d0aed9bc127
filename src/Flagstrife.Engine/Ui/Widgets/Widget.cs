/*
 * Tracks hover and press for derived controls and shows them as a tint on the target graphic. The
 * pointer handlers and OnDisable go through SetState, which stores both flags and calls ShowState
 * to redraw. IsUsable is the test that derived controls make before acting on input. An override
 * of OnPointerDown, OnEnable or OnDisable has to call its base, or the shown state goes stale.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Engine.Ui.Widgets;

/// <summary>Something that the player operates. With a target graphic, it shows hover, press and being locked.</summary>
public abstract class Widget
    : UiComponent,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    private static readonly Vector4 HoverTint = new(1.22f, 1.22f, 1.22f, 1f);
    private static readonly Vector4 PressTint = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>Off for a control that has to stay readable while it cannot be used.</summary>
    [Authored]
    public bool DimsWhenLocked = true;

    private bool _isHovered;

    [Authored]
    public Graphic? TargetGraphic { get; set; }

    [Authored]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            // Before the widget is live only the value is stored; OnEnable shows it later.
            if (IsLive)
                ShowState();
        }
    } = true;

    public Image? Image => TargetGraphic as Image;

    public bool IsPressed { get; private set; }

    /// <summary>Live, interactable, and not locked by a group above it.</summary>
    public bool IsUsable
    {
        get
        {
            // Starts at the widget's own transform, so a group on the widget itself locks it too.
            // Ancestors without a group are passed over.
            for (var at = Transform; at is not null; at = at.Parent)
            {
                if (at is RectTransform { OwnGroup.Interactable: false })
                    return false;
            }
            return Interactable && IsLive;
        }
    }

    public void OnPointerEnter(PointerEvent pointer) => SetState(hovered: true, IsPressed);

    /// <summary>
    /// Leaving keeps the press, which lasts until the pointer is released or the widget is
    /// disabled.
    /// </summary>
    public void OnPointerExit(PointerEvent pointer) => SetState(hovered: false, IsPressed);

    public virtual void OnPointerDown(PointerEvent pointer) => SetState(_isHovered, pressed: IsUsable);

    public void OnPointerUp(PointerEvent pointer) => SetState(_isHovered, pressed: false);

    protected override void OnEnable() => ShowState();

    /// <summary>
    /// No exit or release may reach a disabled widget, so both flags are cleared here, or it could
    /// come back still tinted.
    /// </summary>
    protected override void OnDisable() => SetState(hovered: false, pressed: false);

    private void SetState(bool hovered, bool pressed)
    {
        _isHovered = hovered;
        IsPressed = pressed;
        ShowState();
    }

    private void ShowState()
    {
        if (TargetGraphic is null)
            return;
        RectTransform.IsDimmed = IsLive && !Interactable && DimsWhenLocked;
        // Being locked outranks a press, and a press outranks hover.
        TargetGraphic.Tint =
            !Interactable ? Vector4.One
            : IsPressed ? PressTint
            : _isHovered ? HoverTint
            : Vector4.One;
    }
}
