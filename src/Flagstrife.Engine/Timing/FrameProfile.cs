using System.Diagnostics;

namespace Flagstrife.Engine.Timing;

/// <summary>
/// Where the main thread's time goes within a frame, by section: each engine system's phase, each script type's
/// hook, and whatever else marks itself. A section's time excludes that of the sections measured inside it. Off
/// unless a measurement turns it on, when it costs one branch a section. Main thread only.
/// </summary>
public static class FrameProfile
{
    private static readonly Dictionary<string, int> Ids = [];
    private static readonly List<string> Names = [];
    private static readonly Dictionary<(object Key, string Kind), int> KeyIds = [];
    private static long[] _ticks = new long[256];
    private static readonly List<int> Touched = [];
    private static readonly Stack<long> Inner = [];

    public static bool IsOn { get; set; }

    /// <summary>The id of the section of this name, made on first use.</summary>
    public static int Section(string name)
    {
        if (Ids.TryGetValue(name, out var id))
            return id;
        id = Names.Count;
        Names.Add(name);
        Ids.Add(name, id);
        if (id >= _ticks.Length)
            Array.Resize(ref _ticks, _ticks.Length * 2);
        return id;
    }

    /// <summary>The section of a type's work of one kind, named after both.</summary>
    public static int Section(Type type, string kind)
    {
        if (KeyIds.TryGetValue((type, kind), out var id))
            return id;
        var name = type.DeclaringType is { } outer ? $"{outer.Name}.{type.Name}" : type.Name;
        return KeyIds[(type, kind)] = Section($"{name}.{kind}");
    }

    /// <summary>The section of a call to a method, named after it and its type.</summary>
    public static int Section(Delegate method, string kind)
    {
        var info = method.Method;
        if (KeyIds.TryGetValue((info, kind), out var id))
            return id;
        return KeyIds[(info, kind)] = Section($"{info.DeclaringType?.Name}.{info.Name}.{kind}");
    }

    public static string NameOf(int section) => Names[section];

    /// <summary>Starts a section: pass what it returns to <see cref="End" />.</summary>
    public static long Begin()
    {
        Inner.Push(0);
        return Stopwatch.GetTimestamp();
    }

    public static void End(int section, long started)
    {
        var elapsed = Stopwatch.GetTimestamp() - started;
        var own = elapsed - Inner.Pop();
        if (Inner.Count > 0)
            Inner.Push(Inner.Pop() + elapsed);
        if (_ticks[section] == 0)
            Touched.Add(section);
        _ticks[section] += Math.Max(own, 1);
    }

    /// <summary>Hands each section measured since the last call its milliseconds, and starts afresh.</summary>
    public static void TakeFrame(Action<int, double> take)
    {
        foreach (var section in Touched)
        {
            take(section, _ticks[section] * 1000.0 / Stopwatch.Frequency);
            _ticks[section] = 0;
        }
        Touched.Clear();
        Inner.Clear();
    }
}
