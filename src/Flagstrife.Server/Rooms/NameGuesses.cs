namespace Flagstrife.Server.Rooms;

/// <summary>
/// Each user's misses at rooms by name, and each address's, on this process. A private room is reached by its name
/// alone, so a user who has missed a burst of names has his next looked up only once he has waited a few seconds since
/// his last try: one who asks on and on is told that there is no such room, whatever he names. Guest ids are free, so
/// the misses of all the users behind one address count together as well, with room for a household's typos. Any
/// thread may call in.
/// </summary>
internal sealed class NameGuesses
{
    /// <summary>Misses that a user may make at once: mistyped codes, rooms that have just ended.</summary>
    public const int Burst = 10;

    /// <summary>A miss is forgotten after this long.</summary>
    public const double SecondsPerMiss = 3;

    /// <summary>Misses that all the users behind one address may make at once.</summary>
    public const int AddressBurst = 30;

    /// <summary>A miss from an address is forgotten after this long.</summary>
    public const double SecondsPerAddressMiss = 2;

    /// <summary>Beyond this many users or addresses, those whose misses are all forgotten are let go.</summary>
    private const int Kept = 4096;

    private readonly Lock _gate = new();
    private readonly Ration _users = new(Burst, SecondsPerMiss);
    private readonly Ration _addresses = new(AddressBurst, SecondsPerAddressMiss);

    /// <summary>
    /// Whether the user's try at a name is to be looked up. A try that is not counts as a miss, and the wait of the user,
    /// or of his address if that is what ran out, starts again.
    /// </summary>
    /// <param name="address">The <see cref="Accounts.AddressKey"/> that the user connects from.</param>
    /// <param name="now">Seconds of service.</param>
    public bool MayTry(string user, string address, double now)
    {
        lock (_gate)
            return _users.MayTry(user, now) && _addresses.MayTry(address, now);
    }

    /// <summary>Counts a name that the user tried and no room bears.</summary>
    public void Missed(string user, string address, double now)
    {
        lock (_gate)
        {
            _users.Missed(user, now);
            _addresses.Missed(address, now);
        }
    }

    private sealed class Ration(int burst, double secondsPerMiss)
    {
        private readonly Dictionary<string, (double Misses, double At)> _misses = [];

        public bool MayTry(string key, double now)
        {
            if (MissesOf(key, now) <= burst - 1)
                return true;
            _misses[key] = (burst, now);
            return false;
        }

        public void Missed(string key, double now)
        {
            if (_misses.Count >= Kept)
            {
                foreach (var (other, _) in _misses)
                    if (MissesOf(other, now) == 0)
                        _misses.Remove(other);
            }
            _misses[key] = (Math.Min(burst, MissesOf(key, now) + 1), now);
        }

        private double MissesOf(string key, double now) =>
            _misses.TryGetValue(key, out var tried)
                ? Math.Max(0, tried.Misses - Math.Max(0, now - tried.At) / secondsPerMiss)
                : 0;
    }
}
