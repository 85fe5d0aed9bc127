namespace Flagstrife.Server.Rooms;

/// <summary>
/// Each user's misses at rooms by name, on this process. A private room is reached by its name alone, so a user who
/// has missed a burst of names has his next looked up only once he has waited a few seconds since his last try: one
/// who asks on and on is told that there is no such room, whatever he names. Any thread may call in.
/// </summary>
internal sealed class NameGuesses
{
    /// <summary>Misses that a user may make at once: mistyped codes, rooms that have just ended.</summary>
    public const int Burst = 10;

    /// <summary>A miss is forgotten after this long.</summary>
    public const double SecondsPerMiss = 3;

    /// <summary>Beyond this many users, those whose misses are all forgotten are let go.</summary>
    private const int KeptUsers = 4096;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, (double Misses, double At)> _users = [];

    /// <summary>Whether the user's try at a name is to be looked up. A try that is not counts as a miss, and the user's wait starts again.</summary>
    /// <param name="now">Seconds of service.</param>
    public bool MayTry(string user, double now)
    {
        lock (_gate)
        {
            if (MissesOf(user, now) <= Burst - 1)
                return true;
            _users[user] = (Burst, now);
            return false;
        }
    }

    /// <summary>Counts a name that the user tried and no room bears.</summary>
    public void Missed(string user, double now)
    {
        lock (_gate)
        {
            if (_users.Count >= KeptUsers)
            {
                foreach (var (other, _) in _users)
                    if (MissesOf(other, now) == 0)
                        _users.Remove(other);
            }
            _users[user] = (Math.Min(Burst, MissesOf(user, now) + 1), now);
        }
    }

    private double MissesOf(string user, double now) =>
        _users.TryGetValue(user, out var tried)
            ? Math.Max(0, tried.Misses - Math.Max(0, now - tried.At) / SecondsPerMiss)
            : 0;
}
