/*
 * Runs the scheduled hooks of live scripts, lowest Order first. Add puts a script on the arriving
 * list of each hook it overrides; RunStarts and Run merge those arrivals into the running list and
 * then walk it. A bit in ScheduledHooks says that the script is on a hook's list, so adding it
 * again does nothing. The walk drops scripts that are no longer live and clears their bit, so that
 * Add can take them back.
 */
namespace Flagstrife.Engine.Scenes;

/// <summary>
/// The values serve as list index and bit number, and each name with "On" in front must be a method
/// of Script. Start has to stay 0, since Add skips it by counting from 1.
/// </summary>
internal enum FrameHook
{
    Start,
    PhysicsStep,
    Frame,
    LateFrame,
    AfterRender,
}

/// <summary>Keeps, for each hook, the live scripts that override it, in running order.</summary>
internal sealed class ScriptScheduler : EngineSystem
{
    private static readonly FrameHook[] Hooks = Enum.GetValues<FrameHook>();
    private static readonly string[] HookNames = [.. Hooks.Select(hook => $"On{hook}")];

    private readonly List<Script>[] _running = [.. Hooks.Select(_ => new List<Script>())];

    /// <summary>Scripts wait here until the next pass, so that no list changes while it is walked.</summary>
    private readonly List<Script>[] _arriving = [.. Hooks.Select(_ => new List<Script>())];

    public void Add(Script script)
    {
        script.Started |= !script.Overrides(HookNames[(int)FrameHook.Start]);
        for (var hook = script.Started ? 1 : 0; hook < Hooks.Length; hook++)
        {
            if ((script.ScheduledHooks & 1 << hook) != 0 || !script.Overrides(HookNames[hook]))
                continue;
            script.ScheduledHooks |= 1 << hook;
            _arriving[hook].Add(script);
        }
    }

    public void RunStarts()
    {
        // An OnStart may bring further scripts to life. They land on the arriving list and start
        // in the next round of this same call.
        while (_arriving[(int)FrameHook.Start].Count > 0)
        {
            var scripts = Admit(FrameHook.Start);
            foreach (var script in scripts)
            {
                script.ScheduledHooks &= ~(1 << (int)FrameHook.Start);
                if (!script.IsLive || script.Started)
                    continue;
                // Set before the hook runs, so a script that OnStart switches off and on again is
                // not queued for a second start.
                script.Started = true;
                script.Raise(FrameHook.Start);
            }
            scripts.Clear();
        }
    }

    public void Run(FrameHook hook)
    {
        var scripts = Admit(hook);
        var kept = 0;
        for (var i = 0; i < scripts.Count; i++)
        {
            var script = scripts[i];
            if (!script.IsLive)
            {
                script.ScheduledHooks &= ~(1 << (int)hook);
                continue;
            }
            // Closes gaps in place: with A, B, C and B not live, C moves to index 1, kept ends at
            // 2 and one entry is cut off.
            if (kept != i)
                scripts[kept] = script;
            kept++;
            if (script.Started)
                script.Raise(hook);
        }
        scripts.RemoveRange(kept, scripts.Count - kept);
    }

    private List<Script> Admit(FrameHook hook)
    {
        var running = _running[(int)hook];
        foreach (var script in _arriving[(int)hook])
            running.InsertInOrder(script);
        _arriving[(int)hook].Clear();
        return running;
    }
}

internal static class ComponentOrdering
{
    /// <summary>Inserts after every component of the same or a lower order.</summary>
    public static void InsertInOrder<T>(this List<T> components, T component)
        where T : Component
    {
        // Orders 0, 0, 5 and a new 0: middle 1 moves low to 2, middle 2 moves high to 2, and the
        // component goes in at 2.
        var (low, high) = (0, components.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (components[middle].Order <= component.Order)
                low = middle + 1;
            else
                high = middle;
        }
        components.Insert(low, component);
    }
}
