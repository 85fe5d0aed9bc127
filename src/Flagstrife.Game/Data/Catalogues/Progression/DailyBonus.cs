using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Progression;

/// <summary>One day of the gift calendar.</summary>
public sealed class DailyBonus : ICatalogueRow
{
    /// <summary>Day of the week, from 1.</summary>
    public int dayCount { get; init; }

    /// <summary>One for each week of the cycle.</summary>
    public List<RewardData> reward { get; init; } = [];

    int ICatalogueRow.Key => dayCount;
}
