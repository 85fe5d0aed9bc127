using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>Damage on its way to one player.</summary>
/// <param name="Points">Before armour or helmet.</param>
/// <param name="Attacker">Gear absorbs only a blow that has one.</param>
internal readonly record struct Blow(float Points, Combatant? Attacker = null, bool IsHeadShot = false);
