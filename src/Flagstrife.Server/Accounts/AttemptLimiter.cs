namespace Flagstrife.Server.Accounts;

/// <summary>Allows a few guesses at each name's password in a period.</summary>
public sealed class AttemptLimiter(TimeProvider time)
{
    public const int MaxAttempts = 5;

    public static readonly TimeSpan Period = TimeSpan.FromMinutes(5);

    private readonly Lock _gate = new();
    private readonly Dictionary<string, int> _attempts = [];
    private DateTimeOffset _periodEnd;

    /// <summary>Counts an attempt before it is checked, so that parallel guesses gain nothing.</summary>
    public bool TryAttempt(string key)
    {
        lock (_gate)
        {
            if (time.GetUtcNow() >= _periodEnd)
            {
                _attempts.Clear();
                _periodEnd = time.GetUtcNow() + Period;
            }

            return (_attempts[key] = _attempts.GetValueOrDefault(key) + 1) <= MaxAttempts;
        }
    }

    public void Forgive(string key)
    {
        lock (_gate)
            _attempts.Remove(key);
    }
}
