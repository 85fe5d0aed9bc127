namespace Flagstrife.Server.Matches.Combat;

/// <summary>
/// The bursts of the shells and missiles that each driver fires. The fire button locks for 4 s after each shot, so a
/// vehicle's driver sets off one burst every few seconds at most; each burst reaches what stands about one point, and
/// each thing once, and the clients tell of its hits within a moment.
/// </summary>
internal sealed class RideShots
{
    /// <summary>The button's 4 s, less what two reports may differ by on their way.</summary>
    private const double SpacingSeconds = 3;

    /// <summary>How long after a burst's first hit is told its other hits still come.</summary>
    private const double ReportSeconds = 1;

    /// <summary>In metres, beyond the blast's breadth, for places that are a little old.</summary>
    private const float PlaceLeeway = 30f;

    private readonly Dictionary<(int Player, int Vehicle), Burst> _last = [];

    /// <summary>
    /// Whether a hit on the target, at its place, can be of a burst of the weapon that the player fires from the
    /// vehicle: of the last burst, about where it was and on something that it has not hit yet, or of a new burst once
    /// the last is far enough behind. A hit that can is counted to its burst.
    /// </summary>
    /// <param name="target">What was hit, as a player's id or a thing's place, which a burst hits once.</param>
    public bool TryHit(int player, int vehicle, RideWeapon weapon, object target, Vector3 place, double now)
    {
        if (_last.TryGetValue((player, vehicle), out var last))
        {
            if (
                now - last.At <= ReportSeconds
                && Vector3.Distance(last.Place, place) <= 2f * weapon.Radius + PlaceLeeway
            )
                return last.Hit.Add(target);
            if (now - last.At < SpacingSeconds)
                return false;
        }
        _last[(player, vehicle)] = new Burst(now, place, [target]);
        return true;
    }

    private sealed record Burst(double At, Vector3 Place, HashSet<object> Hit);
}
