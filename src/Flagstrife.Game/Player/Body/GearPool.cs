namespace Flagstrife.Game.Player.Body;

/// <summary>The points left in an armour or a helmet.</summary>
internal readonly record struct GearPool(float Points, float Maximum)
{
    /// <summary>With this many points or fewer the item is spent.</summary>
    private const float SpentPoints = 0.5f;

    public float Percent => Maximum > 0f ? Points * (100f / Maximum) : 0f;

    public bool Protects => Points > SpentPoints;

    public GearPool With(float points) => this with { Points = Math.Max(0f, Math.Min(points, Maximum)) };

    /// <summary>A full pool whose maximum is larger by a percentage.</summary>
    public GearPool Raised(float percent)
    {
        var maximum = Maximum * (1f + percent / 100f);
        return new GearPool(maximum, maximum);
    }

    /// <summary>Takes what it can off a damage, and gives the pool that is left.</summary>
    public GearPool Absorb(ref float damage)
    {
        var left = With(Points - damage);
        damage = Math.Max(0f, damage - Points);
        return left;
    }
}
