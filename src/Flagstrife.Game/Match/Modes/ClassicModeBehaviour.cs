using Flagstrife.Game.Data;

namespace Flagstrife.Game.Match.Modes;

/// <summary>All against all inside a shrinking play area.</summary>
public sealed class ClassicModeBehaviour : DeathMatchBehaviour
{
    public ClassicModeBehaviour()
    {
        AiStoppingDistance = ClassicAiStoppingDistance;
        NoOfLifes = GameCommonData.Instance.classicModeLifeCount;
    }

    public override float SpawnRadius => PlayAreaSpawnRadius;
}
