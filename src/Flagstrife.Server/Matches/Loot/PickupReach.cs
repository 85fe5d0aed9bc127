using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Loot;

/// <summary>How far from his last streamed place a player may take what lies on the ground.</summary>
internal static class PickupReach
{
    /// <summary>A client offers a map item within 2 m of its player, and a drop that its player touches.</summary>
    public const float OfHand = 2f;

    /// <summary>
    /// The place is a quarter of a second old at worst, with a pose or two lost on the way: a player who sprints off
    /// a roof, or lands, covers a few metres in that time. A thief is still held to where everyone sees him stand.
    /// </summary>
    public const float Slack = 10f;

    /// <summary>
    /// A request can come before the pose that brought its player there, as after a respawn or a pose lost on the
    /// way: one out of reach is looked at again at each of these steps, for half a second, before it is refused.
    /// </summary>
    public const float RecheckSeconds = 0.1f;

    /// <inheritdoc cref="RecheckSeconds"/>
    public const int Rechecks = 5;

    public static bool IsWithin(Combatant player, Vector3 place, float radius = 0f) =>
        Vector3.Distance(player.Position, place) <= OfHand + radius + Slack;
}
