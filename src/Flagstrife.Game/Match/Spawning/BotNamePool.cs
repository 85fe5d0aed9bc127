using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Match.Spawning;

/// <summary>One match's run of names out of a table. None repeats until all have been handed out.</summary>
public sealed class BotNamePool
{
    public const int Size = 100;

    private readonly string[] _names;
    private int _next;

    public BotNamePool(IReadOnlyList<string> table)
    {
        var start = Chance.Range(0, table.Count);
        _names = [.. Enumerable.Range(start, Size).Select(index => table[index % table.Count])];
    }

    public string Next()
    {
        if (_next == 0)
            Chance.Shuffle(_names);
        var name = _names[_next];
        _next = (_next + 1) % Size;
        return name;
    }
}
