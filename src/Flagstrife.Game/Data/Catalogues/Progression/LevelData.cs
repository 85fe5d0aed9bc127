/*
 * One row of the level table, looked up by its level number, with the rewards that belong to it.
 */
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Progression;

public sealed class LevelData : ICatalogueRow
{
    public int levelNo { get; init; }

    /// <summary>Experience needed to leave this level.</summary>
    public int requiredXp { get; init; }
    public List<RewardData> rewards { get; init; } = [];

    int ICatalogueRow.Key => levelNo;
}
