using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Ui.Hud.Marks;

/// <summary>
/// The HUD button of a wheel: pressing it opens the wheel, and letting go carries out what the wheel chose. Held by a
/// finger it is the wheel's stick: the finger's way from where it came down, up to <see cref="stickRange"/>, pushes the
/// wheel's pointer that way, and the knob follows the finger.
/// </summary>
public sealed class WheelHold : Script, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    [Authored]
    public Action? open,
        close;

    /// <summary>Shown while a finger holds the stick.</summary>
    [Authored]
    public RectTransform? knob;

    /// <summary>The finger's way to a full push, in canvas units.</summary>
    [Authored]
    public float stickRange = 50f;

    /// <summary>How far the knob moves at a full push, in canvas units: it stays on its button, clear of the next.</summary>
    [Authored]
    public float knobTravel = 20f;

    private bool _isHeld;

    /// <summary>The stick's push, each axis from -1 to 1, while a finger holds it; null otherwise.</summary>
    public Vector2? FingerPush { get; private set; }

    public void Open()
    {
        if (_isHeld)
            return;
        _isHeld = true;
        open?.Invoke();
    }

    public void Close()
    {
        if (!_isHeld)
            return;
        _isHeld = false;
        LetGoOfStick();
        close?.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Input.LastUsedTouch)
            Steer(Vector2.Zero);
        Open();
    }

    /// <summary>A mouse drag is no stick's: the cursor steers the wheel itself.</summary>
    public void OnDrag(PointerEvent pointer)
    {
        if (FingerPush is null || Transform is not RectTransform button)
            return;
        var way = button.ScreenToLocal(pointer.Position) - button.ScreenToLocal(pointer.PressPosition);
        Steer(way.ClampLength(stickRange));
    }

    public void OnPointerUp(PointerEvent pointer) => Close();

    protected override void OnDisable() => Close();

    private void Steer(Vector2 way)
    {
        FingerPush = way / stickRange;
        if (knob is null)
            return;
        knob.SceneObject.SetActive(true);
        knob.AnchoredPosition = way / stickRange * knobTravel;
    }

    private void LetGoOfStick()
    {
        FingerPush = null;
        knob?.SceneObject.SetActive(false);
    }
}
