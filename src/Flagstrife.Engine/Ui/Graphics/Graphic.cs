using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Graphics;

/// <summary>Something that a canvas draws in this object's rectangle. An object has at most one.</summary>
public abstract class Graphic : UiComponent
{
    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers hit it. A fully transparent graphic is still hit.</summary>
    [Authored]
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Multiplies the colour. Widgets show hover and press with it; above 1 it brightens.</summary>
    public Vector4 Tint { get; set; } = Vector4.One;

    protected override void OnEnable() => RectTransform.OwnGraphic = this;

    protected override void OnDisable() => RectTransform.OwnGraphic = null;
}
