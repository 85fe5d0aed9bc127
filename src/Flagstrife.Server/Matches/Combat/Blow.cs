using Flagstrife.Protocol.Calls;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>Damage on its way to one player.</summary>
/// <param name="Points">Before armour or helmet.</param>
/// <param name="Attacker">Gear absorbs only a blow that has one.</param>
/// <param name="Origin">
/// The view id of what dealt a blow that the clients hear of only with the new health, as a turret's shot, so that
/// the victim's HUD can point at it; 0 when a call of its own told them, or when it comes from nowhere.
/// </param>
internal readonly record struct Blow(
    float Points,
    Combatant? Attacker = null,
    bool IsHeadShot = false,
    int Origin = Blow.NoOrigin
)
{
    public const int NoOrigin = ViewIds.None;
}
