/*
 * Publishes a two-dimensional value as two named axes in CnInputManager. The owner calls Register
 * when it is enabled and Unregister when it is disabled; what it writes to Value reaches readers
 * by name only between those calls.
 */
namespace Flagstrife.Game.Controls.Pads;

/// <summary>The two axes of a stick or a pad.</summary>
internal sealed class AxisPair(string horizontalName, string verticalName)
{
    private readonly VirtualAxis _horizontal = new(horizontalName);
    private readonly VirtualAxis _vertical = new(verticalName);

    public Vector2 Value
    {
        get => new(_horizontal.Value, _vertical.Value);
        set => (_horizontal.Value, _vertical.Value) = (value.X, value.Y);
    }

    /// <summary>Zeroes the components that <paramref name="directions"/> leaves out.</summary>
    public static Vector2 Restrict(Vector2 value, ControlMovementDirection directions) =>
        new(
            (directions & ControlMovementDirection.Horizontal) != 0 ? value.X : 0f,
            (directions & ControlMovementDirection.Vertical) != 0 ? value.Y : 0f
        );

    public void Register()
    {
        CnInputManager.RegisterVirtualAxis(_horizontal);
        CnInputManager.RegisterVirtualAxis(_vertical);
    }

    /// <summary>
    /// Takes out one entry for each axis, so it must be paired with one Register; a call too many
    /// logs an error.
    /// </summary>
    public void Unregister()
    {
        CnInputManager.UnregisterVirtualAxis(_horizontal);
        CnInputManager.UnregisterVirtualAxis(_vertical);
    }
}
