/*
 * Plans a fixed set of random trips on the island, times path finding over them, then sends one
 * agent along each trip. The counter in FindNext carries on between measurements: the first pass
 * uses trips 0 to 39 once, and the repeated one starts again at trip 0.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Benchmarks;

/// <summary>Long paths, over new ground and over known ground, and a crowd of agents.</summary>
internal sealed class NavigationBenchmark : IslandBenchmark
{
    private const int Trips = 40;
    private const float TripLength = 500f;

    public override void Run()
    {
        BuildIsland();
        new SceneObject("Navigation").Add<NavMeshSurface>();
        var trips = Enumerable.Range(0, Trips).Select(_ => AnyTrip()).ToArray();
        var corners = new List<Vector3>();
        var next = 0;

        void FindNext()
        {
            var (from, to) = trips[next++ % Trips];
            if (NavMesh.CalculatePath(from, to, corners) != PathStatus.Complete)
                Log.Error($"No path from {from} to {to}.");
        }

        MeasureOnce("40 paths of 500 m, baking on the way", () => Array.ForEach(trips, _ => FindNext()));
        Measure("500 m path", FindNext, TimeSpan.FromMilliseconds(2));

        var agents = Array.ConvertAll(trips, _ => new SceneObject("Bot").Add<NavMeshAgent>(agent => agent.Speed = 6f));
        Measure(
            "frame: 40 agents walking",
            () =>
            {
                for (var i = 0; i < Trips; i++)
                {
                    // An agent with nothing left to walk goes back to its start, and gets its
                    // destination only if the warp worked.
                    if (agents[i].RemainingDistance == 0f && agents[i].Warp(trips[i].From))
                        agents[i].SetDestination(trips[i].To);
                }

                StepFrame();
            }
        );
    }

    private (Vector3 From, Vector3 To) AnyTrip()
    {
        // 520 m of margin keeps a 500 m trip in any heading at least 20 m inside the edge.
        var from = AnyGround(TripLength + 20f);
        // The end is worked out first, because the next call overwrites from.
        NavMesh.SamplePosition(Ground(from + AnyHeading() * TripLength), out var to, 10f);
        NavMesh.SamplePosition(from, out from, 10f);
        return (from, to);
    }
}
