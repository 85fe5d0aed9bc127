namespace Flagstrife.Game.Player.Skydiving;

/// <summary>The stages of a jump. The numbers are sent to the other clients.</summary>
public enum DiverState
{
    None = 0,
    Diving = 1,
    StringPull = 2,
    Parachute = 3,
    Landing = 4,
}
