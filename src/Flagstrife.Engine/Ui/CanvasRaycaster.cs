namespace Flagstrife.Engine.Ui;

/// <summary>While enabled, lets pointers hit the graphics below it, down to the next ray-caster.</summary>
public sealed class CanvasRaycaster : UiComponent
{
    protected override void OnCreate() => RectTransform.OwnRaycaster = this;

    protected override void OnDestroy() => RectTransform.OwnRaycaster = null;
}
