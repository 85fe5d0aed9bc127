namespace Flagstrife.Game.Controls;

/// <summary>What a key or mouse button can be bound to. The names are those of the player's bindings file.</summary>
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
}
