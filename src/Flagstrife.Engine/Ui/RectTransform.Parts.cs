using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Layouts;

namespace Flagstrife.Engine.Ui;

// The interface components of this object enter themselves here while they are live, so that the
// walks of every frame never search a component list.
public sealed partial class RectTransform
{
    /// <summary>Kept while disabled too, since a disabled canvas hides all below it.</summary>
    internal Canvas? OwnCanvas;

    /// <summary>Kept while disabled too, since a disabled ray-caster lets pointers through all below it.</summary>
    internal CanvasRaycaster? OwnRaycaster;

    internal CanvasGroup? OwnGroup;
    internal Mask? OwnMask;
    internal Graphic? OwnGraphic;
    internal LayoutGroup? OwnLayout;
    internal LayoutItem? OwnLayoutItem;
    internal Fitter? OwnFitter;

    /// <summary>Set by a locked widget, which is drawn faint with all that it holds.</summary>
    internal bool IsDimmed;
}
