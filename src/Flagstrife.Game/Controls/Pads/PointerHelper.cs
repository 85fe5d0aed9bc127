using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Game.Controls.Pads;

/// <summary>An unseen sheet behind a tracker, which catches presses for it on its half of the screen or on all of it.</summary>
public sealed class PointerHelper : Script, IPointerDownHandler
{
    [Authored]
    public PointerBase PointerBase;

    [Authored]
    public bool FullScreen;

    public void OnPointerDown(PointerEvent pointer) => PointerBase.OnPointerDown(pointer);

    protected override void OnStart()
    {
        var sheet = (RectTransform)Transform;
        sheet.SiblingIndex = PointerBase.Transform.SiblingIndex;
        SceneObject.Add<Image>(image => (image.Alpha, image.RaycastTarget) = (0f, true));

        var (left, right) =
            FullScreen ? (0f, 1f)
            : PointerBase.MyPoint.X < Screen.Width / 2f ? (0f, 0.5f)
            : (0.5f, 1f);
        sheet.SetAnchors(new Vector2(left, 0f), new Vector2(right, 1f));
        sheet.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
