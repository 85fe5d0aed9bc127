using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Controls.Pads;

namespace Flagstrife.Game.Ui.Store.Armory;

/// <summary>
/// Tells how far the player drags across the stage, as the horizontal axis of the controls: the pixels of this
/// frame's drag, and 0 in a frame without one. The armory's weapon turns by it.
/// </summary>
public sealed class DragAxis : Script, IDragHandler
{
    private readonly VirtualAxis _axis = new(RotationGun.HorizontalAxis);
    private bool _isRegistered;

    public void OnDrag(PointerEvent pointer) => _axis.Value += pointer.Delta.X;

    protected override void OnEnable()
    {
        _axis.ResetInput();
        CnInputManager.RegisterVirtualAxis(_axis);
        _isRegistered = true;
    }

    protected override void OnDisable()
    {
        if (_isRegistered)
            CnInputManager.UnregisterVirtualAxis(_axis);
        _isRegistered = false;
    }

    // Drags come in with the frame's input, before the weapon turns, so the value stands for this frame only.
    protected override void OnLateFrame() => _axis.ResetInput();
}
