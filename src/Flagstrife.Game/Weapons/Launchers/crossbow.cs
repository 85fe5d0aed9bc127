namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>The crossbow in first person. It is always cocked, and shoots from the hip or aimed.</summary>
public sealed class crossbow : ArrowShooter;
