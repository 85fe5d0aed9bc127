/*
 * Records the hooks a script receives, in order, so that a test can compare them across several
 * objects sharing one queue.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Tests.Scenes;

/// <summary>Writes its hooks into a shared journal as "name.hook".</summary>
internal class Probe : Script
{
    [Authored]
    public Queue<string> journal = [];

    [Authored]
    public Action<Probe, string>? react;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => Note("frame");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook)
    {
        journal.Enqueue($"{Name}.{hook}");
        // The entry is queued first, so a reaction that sets off further hooks finds this one
        // already recorded.
        react?.Invoke(this, hook);
    }
}
