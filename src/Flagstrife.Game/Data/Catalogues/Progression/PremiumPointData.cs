/*
 * Ties one reward to the premium points it requires, as a catalogue row that is looked up by ppId.
 */
using Flagstrife.Game.Data.Rewards;

namespace Flagstrife.Game.Data.Catalogues.Progression;

/// <summary>A reward for collecting premium points.</summary>
public sealed class PremiumPointData : ICatalogueRow
{
    public int ppId { get; init; }
    public int requiredPP { get; init; }
    public RewardData reward { get; init; }

    int ICatalogueRow.Key => ppId;
}
