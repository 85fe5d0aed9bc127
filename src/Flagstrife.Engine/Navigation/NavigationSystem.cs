using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Navigation;

/// <summary>
/// Serves path requests in turn and moves the agents. Each frame's share is counted in work, not in time, so that a
/// run repeats exactly.
/// </summary>
internal sealed class NavigationSystem : EngineSystem
{
    private const int TilesPerFrame = 1;
    private const int EffortPerFrame = 1500;

    private readonly Queue<NavMeshAgent> _requests = new();

    public List<NavMeshAgent> Agents { get; } = [];

    /// <summary>Null while the scene has no <see cref="NavMeshSurface"/>.</summary>
    public NavGraph? Graph { get; private set; }
    public PathFinder? Finder { get; private set; }

    public void Use(NavGraph? graph) => (Graph, Finder) = (graph, graph is null ? null : new PathFinder(graph));

    public void Request(NavMeshAgent agent)
    {
        if (!_requests.Contains(agent))
            _requests.Enqueue(agent);
    }

    protected internal override void OnUpdate()
    {
        if (Graph is not null && Finder is not null)
            ServeRequests(Graph, Finder);

        var started = FrameProfile.IsOn ? FrameProfile.Begin() : 0;
        foreach (var agent in Agents)
            agent.Advance(Clock.Delta);
        if (FrameProfile.IsOn)
            FrameProfile.End(FrameProfile.Section("navigation: agents moved"), started);
    }

    private void ServeRequests(NavGraph graph, PathFinder finder)
    {
        var (tileLimit, effortLimit) = (graph.BakedTiles + TilesPerFrame, finder.Effort + EffortPerFrame);
        for (
            var turns = _requests.Count;
            turns > 0 && finder.Effort < effortLimit && graph.BakedTiles < tileLimit;
            turns--
        )
        {
            var agent = _requests.Dequeue();
            if (!agent.TryPlan(finder, tileLimit))
                Request(agent);
        }
    }
}
