namespace Flagstrife.Engine.Ui;

/// <summary>When a canvas is drawn. Models and particles can stand between the two passes.</summary>
public enum CanvasPass
{
    /// <summary>Behind what the cameras draw.</summary>
    Backdrop,

    /// <summary>In front of everything.</summary>
    Overlay,
}
