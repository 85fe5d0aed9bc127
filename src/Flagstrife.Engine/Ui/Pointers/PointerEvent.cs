using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Ui.Pointers;

/// <summary>The state of one finger or of the mouse. Handlers may pass it on to other handlers.</summary>
public sealed class PointerEvent
{
    /// <summary>The finger's id; the mouse is finger 0.</summary>
    public int PointerId { get; set; }

    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public float Scroll { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>The frontmost object under the pointer.</summary>
    public SceneObject? Target { get; set; }
}
