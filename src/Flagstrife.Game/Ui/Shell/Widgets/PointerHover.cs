using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Core.Components;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>Names what would happen to a thing that was let go over this area.</summary>
public sealed class PointerHover
    : Script,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    /// <summary>Long enough for the end of a drag to read the action.</summary>
    private const float LingerSeconds = 0.1f;

    [Authored]
    public string ActionName = "";

    public static string CurrentAction { get; private set; } = "";

    public void OnPointerEnter(PointerEvent pointer) => CurrentAction = ActionName;

    public void OnPointerDown(PointerEvent pointer) => CurrentAction = ActionName;

    public void OnPointerExit(PointerEvent pointer) => this.InvokeAction(Forget, LingerSeconds);

    public void OnPointerUp(PointerEvent pointer) => this.InvokeAction(Forget, LingerSeconds);

    private void Forget()
    {
        if (CurrentAction == ActionName)
            CurrentAction = "";
    }
}
