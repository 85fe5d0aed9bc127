namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>The cloud that a gas bomb leaves.</summary>
public sealed class GasDamage : HazardZone;
