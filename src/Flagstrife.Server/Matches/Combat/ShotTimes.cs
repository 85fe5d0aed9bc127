namespace Flagstrife.Server.Matches.Combat;

/// <summary>
/// When each shot was fired, on the match's clock, from the time that its client gives it on the client's own. Calls
/// come reliably and in order, so one lost datagram holds back every shot after it until it is sent again, and they
/// then arrive together: timed by their arrival, an honest player's fire over a poor link looked like a burst faster
/// than his weapon, and the rate check refused it.
/// </summary>
/// <remarks>
/// Each sender's clock is put on the match's by the quickest of its shots so far. A shot that claims a time later than
/// that allows, which a clock running ahead of the match's would give too, counts as fired when it arrived and sets the
/// quickest anew; so does one that claims to have been held up for longer than <see cref="LongestHoldUp"/>, such as
/// the first after the client's clock began again. A time is therefore never later than the shot's arrival nor earlier
/// than that before it, and a client that forges times gains no more than shots held up that long would.
/// </remarks>
internal sealed class ShotTimes
{
    /// <summary>
    /// Seconds. A lost datagram is sent again after some two round trips, and again if that is lost too: over a link
    /// with 250 ms each way and a quarter lost, three losses in a row take some 3 s.
    /// </summary>
    public const float LongestHoldUp = 4f;

    /// <summary>By sender: what to add to its clock for the match's, as its quickest shot gave it.</summary>
    private readonly Dictionary<int, double> _offsets = [];

    /// <param name="sender">The actor who sent the shot; 0 for one that has not travelled.</param>
    /// <param name="claimed">The time of the shot on its sender's clock, in seconds; none when it gave none.</param>
    /// <param name="arrival">The match's time now.</param>
    public double FiredAt(int sender, float? claimed, double arrival)
    {
        if (sender == 0 || claimed is not { } at || !float.IsFinite(at))
            return arrival;
        var lag = arrival - at;
        if (!_offsets.TryGetValue(sender, out var offset) || lag < offset || lag > offset + LongestHoldUp)
            _offsets[sender] = offset = lag;
        return at + offset;
    }
}
