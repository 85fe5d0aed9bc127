namespace Flagstrife.Engine.Ui.Layouts;

/// <summary>Sizes its own object during layout. An object has at most one.</summary>
public abstract class Fitter : UiComponent
{
    internal abstract void Fit(Axis axis);

    protected override void OnEnable() => RectTransform.OwnFitter = this;

    protected override void OnDisable() => RectTransform.OwnFitter = null;
}
