using Flagstrife.Game.Match.Spawning;

namespace Flagstrife.Game.Match.Classic;

/// <summary>Squads are placed just as single players are.</summary>
public sealed class ClassicShortTeamModePlayerSpawner(PlayerSpawner spawner)
    : ClassicShortSingleModePlayerSpawner(spawner);
