namespace Flagstrife.Game.Controls;

/// <summary>
/// What the local player controls when an action acts. Two actions can share a key only where their uses part, as the
/// brake of a car and the descent of a helicopter share the space bar.
/// </summary>
[Flags]
public enum KeyUse
{
    None = 0,
    OnFoot = 1,

    /// <summary>Cars, bikes, hovercraft and snowmobiles.</summary>
    Car = 2,
    Tank = 4,
    Helicopter = 8,
    Drone = 16,
    ToyCar = 32,

    Wheels = Car | Tank | ToyCar,
    Vehicles = Wheels | Helicopter | Drone,
    Anywhere = OnFoot | Vehicles,
}
