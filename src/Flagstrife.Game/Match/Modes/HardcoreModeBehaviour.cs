namespace Flagstrife.Game.Match.Modes;

/// <summary>A death match with its own round length.</summary>
public sealed class HardcoreModeBehaviour : DeathMatchBehaviour
{
    public readonly bool isRespawnable = true;

    public HardcoreModeBehaviour(int roundTime = DefaultRoundMinutes) => RoundTime = roundTime;
}
