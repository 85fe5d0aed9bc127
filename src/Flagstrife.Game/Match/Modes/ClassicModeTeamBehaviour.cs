using Flagstrife.Game.Data;

namespace Flagstrife.Game.Match.Modes;

/// <summary>Teams inside a shrinking play area.</summary>
public sealed class ClassicModeTeamBehaviour : TeamDeathMatchBehaviour
{
    public ClassicModeTeamBehaviour()
    {
        AiStoppingDistance = ClassicAiStoppingDistance;
        NoOfLifes = GameCommonData.Instance.classicModeLifeCount;
    }

    public override float SpawnRadius => PlayAreaSpawnRadius;
}
