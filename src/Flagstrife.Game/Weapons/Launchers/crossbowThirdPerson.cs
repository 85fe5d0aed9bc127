namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>The crossbow on the body.</summary>
public sealed class crossbowThirdPerson : ArrowShooter;
