/*
 * Gives the team rules of the base class the same stopping distance, life count and spawn radius
 * as the solo classic mode.
 */
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Match.Modes;

/// <summary>Teams inside a shrinking play area.</summary>
public sealed class ClassicModeTeamBehaviour : TeamDeathMatchBehaviour
{
    public ClassicModeTeamBehaviour()
    {
        AiStoppingDistance = ClassicAiStoppingDistance;
        // Read once at construction, so later changes to the common data do not reach this
        // behaviour.
        NoOfLifes = CommonDataHolder.Instance.gameCommonData.classicModeLifeCount;
    }

    public override float SpawnRadius => PlayAreaSpawnRadius;
}
