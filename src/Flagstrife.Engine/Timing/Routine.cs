using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Timing;

/// <summary>Global routines. The first step runs inside the starting call. Handles are never 0.</summary>
public static class Routine
{
    private static RoutineScheduler Scheduler => Runtime.Get<RoutineScheduler>();

    /// <summary>Runs until it ends or is killed, whatever becomes of the caller.</summary>
    public static int Run(IEnumerator<Wait> steps, string? tag = null) => Scheduler.Start(new(steps) { Tag = tag });

    /// <summary>Ends when the object is destroyed.</summary>
    public static int RunWhileAlive(SceneObject tie, IEnumerator<Wait> steps, string? tag = null) =>
        Scheduler.Start(new(steps) { Tag = tag, Tie = tie });

    /// <summary>Ends when a frame finds the object destroyed or inactive.</summary>
    public static int RunWhileActive(SceneObject tie, IEnumerator<Wait> steps, string? tag = null) =>
        Scheduler.Start(
            new(steps)
            {
                Tag = tag,
                Tie = tie,
                NeedsActiveTie = true,
            }
        );

    public static bool IsRunning(int handle) => Scheduler.IsRunning(handle);

    /// <summary>An unknown or finished handle is ignored.</summary>
    public static void Kill(int handle) => Scheduler.Kill(handle);

    public static void Kill(string tag) => Scheduler.KillTagged(null, tag);
}
