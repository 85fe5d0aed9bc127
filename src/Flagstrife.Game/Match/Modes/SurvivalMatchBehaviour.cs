namespace Flagstrife.Game.Match.Modes;

/// <summary>One player against bots, with no team rules.</summary>
public sealed class SurvivalMatchBehaviour : GameModeCommonBehaviour
{
    public SurvivalMatchBehaviour()
    {
        AiStoppingDistance = DefaultAiStoppingDistance;
        AiPlayerDetectDistance = DefaultAiDetectDistance;
    }

    public SurvivalMatchBehaviour(int roundTime) => RoundTime = roundTime;
}
