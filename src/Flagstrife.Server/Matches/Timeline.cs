namespace Flagstrife.Server.Matches;

/// <summary>A match's clock, and the things that are to happen by it. Times are in seconds.</summary>
internal sealed class Timeline
{
    /// <summary>A wait that ends at the next step.</summary>
    public const float NextStep = 0f;

    /// <summary>Room for what a full match has waiting at once (each drop's end among them), so that it seldom grows.</summary>
    private const int Entries = 256;

    private readonly PriorityQueue<Action, (double Due, long Order)> _agenda = new(Entries);
    private long _entries;

    public double Now { get; private set; }

    public void After(double seconds, Action action) => _agenda.Enqueue(action, (Now + seconds, _entries++));

    /// <summary>Runs a routine at once up to its first wait, and then after each.</summary>
    public void Run(IEnumerable<float> waits)
    {
        var routine = waits.GetEnumerator();
        // One delegate for the routine's life: a routine that waits for every step must not make one each time.
        Action? resume = null;
        resume = () =>
        {
            if (routine.MoveNext())
                After(routine.Current, resume!);
        };
        resume();
    }

    /// <summary>Waits step by step for a condition, but no longer than the limit.</summary>
    public IEnumerable<float> Until(Func<bool> isDone, double limit = double.PositiveInfinity)
    {
        for (var end = Now + limit; !isDone() && Now < end; )
            yield return NextStep;
    }

    /// <summary>Gives the share of the time that has passed, each time it is asked, and last of all 1.</summary>
    public IEnumerable<float> Shares(double seconds)
    {
        for (var start = Now; Now - start < seconds; )
            yield return (float)((Now - start) / seconds);
        yield return 1f;
    }

    public void Advance(float seconds)
    {
        Now += seconds;
        while (_agenda.TryPeek(out _, out var next) && next.Due < Now)
            _agenda.Dequeue()();
    }
}
