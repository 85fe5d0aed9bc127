using Flagstrife.Protocol.Calls;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Combat;

internal sealed partial class Vitals
{
    /// <summary>Healing that the match gives, as a healing area's: no client's claim, so it is not rationed.</summary>
    public void HealFromMap(Combatant player, float points)
    {
        points = Math.Min(points, player.MaxHealth - player.Health);
        if (points <= 0f || !CanBeHurt(player))
            return;
        player.Health += points;
        ShowHealth(Recipients.All, player);
    }
}
