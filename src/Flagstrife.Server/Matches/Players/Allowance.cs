namespace Flagstrife.Server.Matches.Players;

/// <summary>A limit on a rate: a reserve that is spent, and refills with time.</summary>
internal sealed class Allowance(float perSecond, float reserve)
{
    private double _fullAt;

    /// <summary>Spends nothing unless the whole cost is covered.</summary>
    public bool TrySpend(float cost, double now)
    {
        var fullAt = Math.Max(_fullAt, now) + cost / (double)perSecond;
        if (fullAt > now + reserve / (double)perSecond)
            return false;
        _fullAt = fullAt;
        return true;
    }
}
