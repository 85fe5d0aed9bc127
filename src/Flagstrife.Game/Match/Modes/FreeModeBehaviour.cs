namespace Flagstrife.Game.Match.Modes;

/// <summary>A death match over the whole map.</summary>
public sealed class FreeModeBehaviour : DeathMatchBehaviour
{
    public FreeModeBehaviour() => SpawnRadius = WideSpawnRadius;
}
