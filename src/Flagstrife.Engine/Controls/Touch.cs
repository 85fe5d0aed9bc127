namespace Flagstrife.Engine.Controls;

/// <summary>A finger on the screen in this frame. Pixels, from the bottom left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>True when this is the free mouse with its left button down, standing in for a finger.</summary>
    public bool IsMouse { get; init; }

    /// <summary>True in the touch's last frame.</summary>
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>Taken away without being lifted: the window lost focus, or the cursor was captured.</summary>
    Cancelled,
}
