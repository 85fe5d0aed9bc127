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

    public static bool IsWithin(Combatant player, Vector3 place, float radius = 0f) =>
        Vector3.Distance(player.Position, place) <= OfHand + radius + Slack;
}
