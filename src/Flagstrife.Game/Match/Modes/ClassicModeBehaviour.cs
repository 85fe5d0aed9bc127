/*
 * Tunes a free-for-all for the play area: bots stop farther away and lives come from the common
 * game data.
 */
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Match.Modes;

/// <summary>All against all inside a shrinking play area.</summary>
public sealed class ClassicModeBehaviour : DeathMatchBehaviour
{
    public ClassicModeBehaviour()
    {
        AiStoppingDistance = ClassicAiStoppingDistance;
        // Replaces the base constructor's default, so the common data must be loaded before this
        // mode is built.
        NoOfLifes = CommonDataHolder.Instance.gameCommonData.classicModeLifeCount;
    }

    /// <summary>
    /// Only the getter is overridden: a value assigned to SpawnRadius is stored by the base but not
    /// returned here.
    /// </summary>
    public override float SpawnRadius => PlayAreaSpawnRadius;
}
