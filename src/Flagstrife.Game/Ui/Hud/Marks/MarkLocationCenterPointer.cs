using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Ui.Hud.Marks;

/// <summary>The middle of the mark wheel, which is held while a mark is chosen.</summary>
public sealed class MarkLocationCenterPointer : Script, IPointerDownHandler, IPointerUpHandler
{
    [Authored]
    public LocationMessagePopup wheel;

    /// <summary>The pointer, and the point that follows it to pick a box.</summary>
    [Authored]
    public RectTransform centerPointer,
        centerPointerTransform;

    [Authored]
    public SceneObject centerPanel;

    public Vector3 prePosition { get; private set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        wheel.ResetLocation();
        prePosition = centerPointer.LocalPosition;
    }

    public void OnPointerUp(PointerEvent? pointer)
    {
        wheel.MarkSelectedLocation();
        centerPanel.SetActive(false);
        Recentre();
    }

    internal void MoveTo(Vector3 local) => centerPointer.LocalPosition = centerPointerTransform.LocalPosition = local;

    internal void Recentre() => MoveTo(prePosition = Vector3.Zero);
}
