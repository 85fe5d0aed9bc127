using System.Runtime.CompilerServices;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Assets;

/// <summary>
/// Named pools of reusable instances. The pools last for the run; their instances go with their scene, like any object.
/// </summary>
public static class Pools
{
    private static Registry State => Runtime.Get<Registry>();

    public static IReadOnlyCollection<string> Keys => State.ByName.Keys;

    /// <summary>Names that were asked for before anything defined them.</summary>
    public static IReadOnlyCollection<string> Misses => State.Misses;

    public static Pool Define(string name)
    {
        if (!State.ByName.TryGetValue(name, out var pool))
            State.ByName[name] = pool = new Pool(name);
        return pool;
    }

    public static bool Has(string name) => State.ByName.ContainsKey(name);

    /// <summary>The pool of that name. An undefined one is made on the spot and listed in <see cref="Misses"/>.</summary>
    public static Pool Get(string name)
    {
        if (!Has(name))
            State.Misses.Add(name);
        return Define(name);
    }

    /// <summary>Whether an object came from a pool and has not gone back yet.</summary>
    public static bool IsSpawned(SceneObject instance) =>
        State.Tickets.TryGetValue(instance, out var ticket) && ticket.IsOut;

    /// <summary>
    /// Deactivates an object and returns it to the pool that it came from. A second return does nothing, and an object
    /// that came from no pool is only deactivated.
    /// </summary>
    /// <param name="instance">The root of the instance.</param>
    /// <param name="detach">Also takes it out of its parent.</param>
    public static void Despawn(SceneObject? instance, bool detach = false)
    {
        if (!instance.Exists() || instance.IsBeingDestroyed)
            return;

        // Marked before its disable hooks run, since they may return it again; shelved after, since they may spawn.
        var wasOut = State.Tickets.TryGetValue(instance, out var ticket) && ticket.IsOut;
        ticket?.IsOut = false;
        instance.SetActive(false);
        if (detach && instance.Exists())
            instance.Transform.SetParent(null);
        if (wasOut)
            ticket!.Home.Push(ticket);
    }

    internal static void Track(PoolTicket ticket) => State.Tickets.Add(ticket.Instance, ticket);

    private sealed class Registry : EngineSystem
    {
        public Dictionary<string, Pool> ByName { get; } = [];

        public SortedSet<string> Misses { get; } = new(StringComparer.Ordinal);

        public ConditionalWeakTable<SceneObject, PoolTicket> Tickets { get; } = [];
    }
}
