using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui;

/// <summary>
/// Shows the graphics below it. Disabling it hides them all and leaves their objects active.
/// The outermost canvas covers the screen and scales its content to it.
/// </summary>
public sealed class Canvas : UiComponent
{
    /// <summary>Higher is in front. A nested canvas uses it only with <see cref="OverrideSorting"/>.</summary>
    [Authored]
    public int SortOrder { get; set; }

    [Authored]
    public bool OverrideSorting { get; set; }

    [Authored]
    public CanvasPass Pass { get; set; } = CanvasPass.Overlay;

    /// <summary>The room that always fits on the screen; a wider or taller screen adds to it.</summary>
    [Authored]
    public Vector2 ReferenceSize { get; set; } = new(1280f, 720f);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => RootCanvas.Transform.LocalScale.X;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var above = Transform.Parent; above is not null; above = above.Parent)
            {
                if (above is RectTransform { OwnCanvas: { } canvas })
                    root = canvas;
            }
            return root;
        }
    }

    public bool IsRoot => RootCanvas == this;

    /// <summary>Switches drawing and, if this object has a ray-caster, pointer hits together.</summary>
    public void SetShown(bool shown)
    {
        Enabled = shown;
        if (Get<CanvasRaycaster>() is { } raycaster)
            raycaster.Enabled = shown;
    }

    protected override void OnCreate()
    {
        RectTransform.OwnCanvas = this;
        Runtime.Get<CanvasSystem>().Add(this);
        if (Transform.Parent is not Ui.RectTransform)
            FitScreen();
    }

    protected override void OnDestroy()
    {
        RectTransform.OwnCanvas = null;
        Runtime.Get<CanvasSystem>().Remove(this);
    }

    internal void FitScreen()
    {
        var screen = Vector2.Max(new Vector2(Screen.Width, Screen.Height), Vector2.One);
        var scale = MathF.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y);
        var rect = RectTransform;
        rect.Pivot = new Vector2(0.5f);
        rect.Size = screen / scale;
        rect.AnchoredPosition = screen / 2f;
        if (rect.LocalScale.X != scale)
            rect.LocalScale = new Vector3(scale);
    }
}
