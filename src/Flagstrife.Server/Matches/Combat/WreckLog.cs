namespace Flagstrife.Server.Matches.Combat;

/// <summary>The blast of a wreck: its damage source, what it deals at its centre and how far it reaches.</summary>
internal readonly record struct WreckBlast(int Source, float Damage, float Radius);

/// <summary>
/// The wrecks whose blasts are a player's: each vehicle that his hit wrecked, and each toy car of his that blew up, where
/// and when. A client tells of a wreck's blast as one of its attacker's, and it is believed only about such a wreck,
/// and on each thing or player once. The same log, over a shorter time, keeps the props and turrets that a player's hit
/// blew up.
/// </summary>
internal sealed class WreckLog
{
    /// <summary>In metres, for a wreck that rolled a little after the hit and a target's place that is a little old.</summary>
    internal const float PlaceLeeway = 20f;

    private readonly Dictionary<int, List<Wreck>> _byPlayer = [];

    /// <summary>How long after a wreck its blast may still be told of.</summary>
    public double Seconds { get; init; } = AttackReferee.FuseSeconds;

    public void Add(int player, double now, Vector3 place, WreckBlast blast)
    {
        if (!_byPlayer.TryGetValue(player, out var wrecks))
            _byPlayer[player] = wrecks = [];
        wrecks.RemoveAll(wreck => now - wreck.At > Seconds);
        wrecks.Add(new Wreck(now, place, blast, []));
    }

    /// <summary>
    /// The most that a recent wreck of the player's deals at the target, of those whose blast reaches it, and of the
    /// source given, if one is; 0 for none.
    /// </summary>
    /// <param name="seconds">How long ago the wreck may be, if less than <see cref="Seconds"/>.</param>
    public float HardestAt(int player, double now, Vector3 target, int? source = null, double? seconds = null)
    {
        var hardest = 0f;
        if (_byPlayer.TryGetValue(player, out var wrecks))
            foreach (var wreck in wrecks)
                if (wreck.Reaches(now, target, source, Math.Min(Seconds, seconds ?? Seconds)))
                    hardest = Math.Max(hardest, wreck.Blast.Damage);
        return hardest;
    }

    /// <summary>
    /// Counts a hit of the claimed damage on the target to a recent wreck of the player's whose blast reaches it, deals
    /// that much and has not struck it yet; false when none is left.
    /// </summary>
    /// <param name="target">What was hit, as a player's id or a thing's place.</param>
    /// <param name="seconds">As for <see cref="HardestAt"/>.</param>
    public bool TryStrike(
        int player,
        double now,
        object target,
        Vector3 place,
        float claimed,
        int? source = null,
        double? seconds = null
    )
    {
        if (!_byPlayer.TryGetValue(player, out var wrecks))
            return false;
        foreach (var wreck in wrecks)
            if (
                wreck.Reaches(now, place, source, Math.Min(Seconds, seconds ?? Seconds))
                && claimed <= wreck.Blast.Damage
                && wreck.Struck.Add(target)
            )
                return true;
        return false;
    }

    /// <summary>Whether the player has any wreck whose blast may still be told of.</summary>
    public bool HasAny(int player, double now) =>
        _byPlayer.TryGetValue(player, out var wrecks) && wrecks.Any(wreck => now - wreck.At <= Seconds);

    private sealed record Wreck(double At, Vector3 Place, WreckBlast Blast, HashSet<object> Struck)
    {
        public bool Reaches(double now, Vector3 target, int? source, double seconds) =>
            now - At <= seconds
            && (source is null || Blast.Source == source)
            && Vector3.Distance(Place, target) <= Blast.Radius + PlaceLeeway;
    }
}
