using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Graphics;

/// <summary>A sprite or, without one, a plain shape; either can be rounded and partly filled.</summary>
public sealed class Image : Graphic
{
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle without distorting it.</summary>
    [Authored]
    public bool PreserveAspect { get; set; }

    /// <summary>Keeps the sprite's borders at their size and stretches only its middle.</summary>
    [Authored]
    public bool Sliced { get; set; }

    /// <summary>Draws nothing while there is no sprite, in place of a plain shape.</summary>
    [Authored]
    public bool NeedsSprite { get; set; }

    [Authored]
    public ImageFill Fill { get; set; }

    [Authored]
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Half the size or more makes a circle or a pill.</summary>
    [Authored]
    public float CornerRadius { get; set; }

    /// <summary>Above 0, only a rim this wide is drawn: a frame or a ring.</summary>
    [Authored]
    public float RimWidth { get; set; }

    /// <summary>The width over which the edge fades, for shadows and glows.</summary>
    [Authored]
    public float Softness { get; set; }

    /// <summary>Multiplies the colour at the bottom or right edge, which makes a gradient.</summary>
    [Authored]
    public Color Fade { get; set; } = Color.White;

    [Authored]
    public Axis FadeAxis { get; set; } = Axis.Vertical;
}
