/*
 * Times the same frame three times as objects pile up: nothing, then 10,000 scripts without hooks,
 * then frame hooks and sleeping routines on top. Nothing is removed between measurements, so each
 * figure includes the earlier load.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Benchmarks;

/// <summary>What the scene's own bookkeeping costs in a frame.</summary>
internal sealed class SceneBenchmark : Benchmark
{
    public override void Run()
    {
        Measure("an empty frame", StepFrame);

        for (var i = 0; i < 10_000; i++)
            new SceneObject("Idle").Add<Idle>();
        Measure("10,000 idle objects", StepFrame);

        for (var i = 0; i < 2_000; i++)
            new SceneObject("Busy").Add<Busy>();
        for (var i = 0; i < 1_000; i++)
            Routine.Run(Sleep());
        Measure("and 2,000 frame hooks and 1,000 waiting routines", StepFrame, TimeSpan.FromMilliseconds(0.2));
    }

    private static IEnumerator<Wait> Sleep()
    {
        // Random waits of 1 to 5 s spread the wake-ups, about 5 or 6 a frame, instead of bunching
        // them.
        while (true)
            yield return Wait.Seconds(Chance.Range(1f, 5f));
    }

    private sealed class Idle : Script;

    private sealed class Busy : Script
    {
        public float Age { get; private set; }

        protected override void OnFrame() => Age += Clock.Delta;
    }
}
