using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Navigation;

/// <summary>
/// Makes a scene walkable; a map has one. It costs nothing up front: each 32 m tile is baked when first needed, from
/// the solid colliders on <see cref="LayerMask"/> that have no body and have never moved.
/// </summary>
public sealed class NavMeshSurface : Component
{
    private NavGraph? _graph;

    /// <summary>The layers of ground and buildings. Leave out those of doors, players and loot.</summary>
    [Authored]
    public int LayerMask { get; set; } = 1;

    /// <summary>Nothing at or below this height is walkable.</summary>
    [Authored]
    public float WaterLevel { get; set; } = float.NegativeInfinity;

    /// <summary>The mesh comes before the agents that stand on it.</summary>
    public override int Order => base.Order - 1;

    /// <summary>Forgets every tile. Call it after changing the scenery or the settings.</summary>
    public void Rebuild()
    {
        if (!IsLive)
            return;

        _graph = new NavGraph(Runtime.Get<PhysicsSystem>(), LayerMask, WaterLevel);
        Runtime.Get<NavigationSystem>().Use(_graph);
    }

    protected override void OnEnable() => Rebuild();

    protected override void OnDisable()
    {
        var system = Runtime.Get<NavigationSystem>();
        if (system.Graph == _graph)
            system.Use(null);

        _graph = null;
    }
}
