namespace Flagstrife.Game.Controls;

/// <summary>
/// What a key or mouse button can be bound to. The names are those of the player's bindings file, so a name never
/// changes; new actions go at the end.
/// </summary>
public enum GameAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Sprint,
    AutoRun,

    /// <summary>Also climbs, leaves the aircraft and opens the canopy.</summary>
    Jump,
    Crouch,
    Prone,
    FreeLook,
    Fire,
    Aim,
    Reload,
    FirstPrimary,
    SecondPrimary,
    Secondary,
    Melee,
    Throwable,
    Medkit,
    EnergyDrink,
    PainKiller,
    Use,
    Bag,
    Map,
    Mark,
    Emotes,
    Graffiti,
    SwitchView,
    Help,
    Back,
    FreeCursor,

    /// <summary>Takes the driver's seat of the vehicle at hand.</summary>
    EnterVehicle,

    /// <summary>Takes a passenger's seat of the vehicle at hand.</summary>
    RideVehicle,
    LaunchDrone,
    LaunchToyCar,

    /// <summary>Picks up a parked drone or toy car.</summary>
    PickUpGadget,

    /// <summary>Also moves a drone forward, and flies a helicopter forward.</summary>
    Accelerate,
    Reverse,

    /// <summary>Also turns a helicopter, and moves a drone sideways.</summary>
    SteerLeft,
    SteerRight,
    Brake,
    Climb,
    Descend,

    /// <summary>Turns a drone about its vertical axis.</summary>
    TurnLeft,
    TurnRight,
    ExitVehicle,
    Refuel,
    FireMissile,
    FireShell,
    DroneFire,
    DroneBlast,

    /// <summary>Puts the drone or the toy car back in the pocket.</summary>
    BackToPocket,

    /// <summary>Opens a muted microphone to the team while held.</summary>
    PushToTalk,

    /// <summary>Holds the wheel of quick marks open; letting go places the one under the pointer.</summary>
    MarkWheel,

    /// <summary>Holds the wheel of quick messages open; letting go sends the one under the pointer.</summary>
    MessageWheel,

    /// <summary>Fires the weapon of the vehicle driven, as a gun fires on foot: a tank's shell, a helicopter's missile.</summary>
    FireVehicleWeapon,

    /// <summary>Opens the match's chat box with the caret in it; Enter then sends the line and Esc closes the box.</summary>
    Chat,
}
