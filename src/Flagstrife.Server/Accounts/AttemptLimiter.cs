namespace Flagstrife.Server.Accounts;

/// <summary>
/// Allows a few guesses at each name's password from each address in a period. The limit is the name's and the
/// guesser's together, so that a stranger who guesses wrong shuts out himself, not the holder signing in from elsewhere.
/// </summary>
public sealed class AttemptLimiter(TimeProvider time)
{
    public const int MaxAttempts = 5;

    public static readonly TimeSpan Period = TimeSpan.FromMinutes(5);

    private readonly Lock _gate = new();
    private readonly Dictionary<(string Name, string From), int> _attempts = [];
    private DateTimeOffset _periodEnd;

    /// <summary>Counts an attempt before it is checked, so that parallel guesses gain nothing.</summary>
    /// <param name="from">The guesser's <see cref="AddressKey"/>.</param>
    public bool TryAttempt(string nameKey, string from)
    {
        lock (_gate)
        {
            if (time.GetUtcNow() >= _periodEnd)
            {
                _attempts.Clear();
                _periodEnd = time.GetUtcNow() + Period;
            }

            var key = (nameKey, from);
            return (_attempts[key] = _attempts.GetValueOrDefault(key) + 1) <= MaxAttempts;
        }
    }

    public void Forgive(string nameKey, string from)
    {
        lock (_gate)
            _attempts.Remove((nameKey, from));
    }
}
