namespace Flagstrife.Engine.Ui.Graphics;

/// <summary>How an image grows with its fill amount. The radial fills start at the top.</summary>
public enum ImageFill
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
