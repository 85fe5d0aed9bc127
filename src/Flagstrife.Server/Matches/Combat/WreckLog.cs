namespace Flagstrife.Server.Matches.Combat;

/// <summary>The blast of a wreck: its damage source, what it deals at its centre and how far it reaches.</summary>
internal readonly record struct WreckBlast(int Source, float Damage, float Radius);

/// <summary>
/// The wrecks whose blasts are a player's: each vehicle that his hit wrecked, and each toy car of his that blew up, where
/// and when. A client tells of a wreck's blast as one of its attacker's, and it is believed only about such a wreck. The
/// same log, over a shorter time, keeps the props and turrets that a player's hit blew up.
/// </summary>
internal sealed class WreckLog
{
    /// <summary>In metres, for a wreck that rolled a little after the hit and a target's place that is a little old.</summary>
    internal const float PlaceLeeway = 20f;

    private readonly Dictionary<int, List<(double At, Vector3 Place, WreckBlast Blast)>> _byPlayer = [];

    /// <summary>How long after a wreck its blast may still be told of.</summary>
    public double Seconds { get; init; } = AttackReferee.FuseSeconds;

    public void Add(int player, double now, Vector3 place, WreckBlast blast)
    {
        if (!_byPlayer.TryGetValue(player, out var wrecks))
            _byPlayer[player] = wrecks = [];
        wrecks.RemoveAll(wreck => now - wreck.At > Seconds);
        wrecks.Add((now, place, blast));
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
            foreach (var (at, place, blast) in wrecks)
                if (
                    now - at <= Math.Min(Seconds, seconds ?? Seconds)
                    && (source is null || blast.Source == source)
                    && Vector3.Distance(place, target) <= blast.Radius + PlaceLeeway
                )
                    hardest = Math.Max(hardest, blast.Damage);
        return hardest;
    }

    /// <summary>Whether the player has any wreck whose blast may still be told of.</summary>
    public bool HasAny(int player, double now) =>
        _byPlayer.TryGetValue(player, out var wrecks) && wrecks.Any(wreck => now - wreck.At <= Seconds);
}
