using Flagstrife.Game.Match.Spawning;

namespace Flagstrife.Game.Match.Classic;

/// <summary>Brings players back in the inner half of the play area.</summary>
public class ClassicShortSingleModePlayerSpawner(PlayerSpawner spawner) : SpawnStrategy(spawner)
{
    public override PlayerSpawnPos GetRandomSpawnPos(bool isLocalPlayer) =>
        DrawInPlayArea(share: 0.5f, acceptVoid: false);
}
