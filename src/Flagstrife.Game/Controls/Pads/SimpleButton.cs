using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>An on-screen button that gameplay reads by name from <see cref="CnInputManager"/>.</summary>
public sealed class SimpleButton
    : Script,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    [Authored]
    public string ButtonName = "Jump";

    /// <summary>When set, the finger on the button also turns the view.</summary>
    [Authored]
    public DragPad? dragPad;

    private VirtualButton Button => field ??= new VirtualButton(ButtonName);

    public void OnPointerDown(PointerEvent pointer)
    {
        Button.Press();
        dragPad.OrNull()?.OnPointerDown(pointer);
    }

    public void OnPointerUp(PointerEvent? pointer) => CallOnPointerUp();

    public void OnBeginDrag(PointerEvent pointer) => Button.Dragged();

    public void OnDrag(PointerEvent pointer) => Button.Dragged();

    public void OnEndDrag(PointerEvent pointer) => CallOnPointerUp();

    /// <summary>Lets go of the button, if it is held.</summary>
    public void CallOnPointerUp()
    {
        if (Button.IsPressed)
            Button.Release();
    }

    protected override void OnEnable() => CnInputManager.RegisterVirtualButton(Button);

    protected override void OnDisable()
    {
        CallOnPointerUp();
        CnInputManager.UnregisterVirtualButton(Button);
    }

    protected override void OnApplicationFocus(bool focused) => OnApplicationPause(!focused);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            CallOnPointerUp();
    }
}
