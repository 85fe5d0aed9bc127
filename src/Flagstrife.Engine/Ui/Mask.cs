using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui;

/// <summary>Cuts the children off at this rectangle, for drawing and for pointers.</summary>
public sealed class Mask : UiComponent
{
    /// <summary>Rounds the drawn cut; half the size or more makes a circle. Only the innermost mask rounds.</summary>
    [Authored]
    public float CornerRadius { get; set; }

    protected override void OnEnable() => RectTransform.OwnMask = this;

    protected override void OnDisable() => RectTransform.OwnMask = null;
}
