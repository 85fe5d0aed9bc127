using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Maps;

namespace Flagstrife.Content.Matches;

/// <summary>The objects of a gameplay scene while it is built, on which each feature hangs its components.</summary>
public sealed class MatchParts
{
    public MatchParts(GameMap map)
    {
        // First in the scene: the others read the hub's flags when they are created, and it sees the players out.
        Hub = new SceneObject(nameof(GameManager)).Add<GameManager>();
        Scenery = MapScenery.Build(map);
        Root = new SceneObject("Match");
        Teams = AddManager<TeamManager>();
        Spawner = AddManager<PlayerSpawner>();
    }

    public GameMap Map => Scenery.Map;

    /// <summary>The ground, sea, solids and light.</summary>
    public MapScenery Scenery { get; }

    /// <summary>At the origin; the parent of whatever the features add.</summary>
    public SceneObject Root { get; }

    public GameManager Hub { get; }

    public TeamManager Teams { get; }

    public PlayerSpawner Spawner { get; }

    /// <summary>Whether matches here begin in the drop aircraft and have a play area.</summary>
    public bool HasDrop => Map.FlightPaths.Count > 0;

    public bool IsBattleRoyale => Map.SceneName == MapCatalogue.Iceland;

    public bool IsPrivateRoom => Map.SceneName == MapCatalogue.PrivateRoom;

    /// <summary>Adds a component on an object of its own, named after it.</summary>
    public T AddManager<T>()
        where T : Component, new() => new SceneObject(typeof(T).Name, Root.Transform).Add<T>();
}
