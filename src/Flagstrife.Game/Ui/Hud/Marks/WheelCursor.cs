using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Controls.Pads;

namespace Flagstrife.Game.Ui.Hud.Marks;

/// <summary>
/// Feeds a wheel's two stick axes. While a finger holds the wheel's button, that is the stick, and its push goes to the
/// axes as it is. Otherwise, on a desktop, they carry the cursor's distance from the pointer, so that the wheel moves
/// the pointer to the cursor, as far as its radius lets it.
/// </summary>
public sealed class WheelCursor : Script
{
    [Authored]
    public RectTransform pointer;

    [Authored]
    public string horizontalAxis = "",
        verticalAxis = "";

    /// <summary>The wheel's own: how far one unit of an axis moves the pointer in a frame.</summary>
    [Authored]
    public float speed = 1f;

    /// <summary>The wheel's button, whose finger steers in place of the cursor.</summary>
    [Authored]
    public WheelHold? stick;

    private VirtualAxis? _horizontal,
        _vertical;

    /// <summary>Before the wheel reads the axes.</summary>
    public override int Order => -50;

    protected override void OnEnable()
    {
        CnInputManager.RegisterVirtualAxis(_horizontal = new VirtualAxis(horizontalAxis));
        CnInputManager.RegisterVirtualAxis(_vertical = new VirtualAxis(verticalAxis));
    }

    protected override void OnDisable()
    {
        if (_horizontal is null || _vertical is null)
            return;
        CnInputManager.UnregisterVirtualAxis(_horizontal);
        CnInputManager.UnregisterVirtualAxis(_vertical);
        _horizontal = _vertical = null;
    }

    protected override void OnFrame()
    {
        if (_horizontal is null || _vertical is null || pointer.Parent is not RectTransform wheel)
            return;
        if (stick?.FingerPush is { } push)
        {
            (_horizontal.Value, _vertical.Value) = (push.X, push.Y);
            return;
        }
        var target = wheel.ScreenToLocal(Input.MousePosition);
        var (x, y) = (target.X - pointer.LocalPosition.X, target.Y - pointer.LocalPosition.Y);
        (_horizontal.Value, _vertical.Value) = (x / speed, y / speed);
    }
}
