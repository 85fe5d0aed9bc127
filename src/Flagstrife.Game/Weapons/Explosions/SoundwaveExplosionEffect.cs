namespace Flagstrife.Game.Weapons.Explosions;

/// <summary>The sound-wave grenade's blast: a plain explosion with values of its own.</summary>
public sealed class SoundwaveExplosionEffect : explosionForce;
