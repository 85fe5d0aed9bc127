using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Items.Nearby;

/// <summary>The rows of one tab that wait to be picked by themselves. It holds keys, because rows are reused.</summary>
internal sealed class AutoPickQueue(ItemInteractionUi list)
{
    private const float SecondsBetweenPicks = 0.5f;

    private readonly Queue<int> _keys = [];
    private int? _routine;

    public void Add(int key)
    {
        if (!_keys.Contains(key))
            _keys.Enqueue(key);
    }

    public void Run()
    {
        if (_keys.Count > 0)
            _routine ??= Routine.RunWhileAlive(list.SceneObject, PickInTurn());
    }

    public void Reset()
    {
        if (_routine is { } routine)
            Routine.Kill(routine);
        _routine = null;
        _keys.Clear();
    }

    private IEnumerator<Wait> PickInTurn()
    {
        yield return Wait.Seconds(SecondsBetweenPicks);
        // A turn is spent even on a row that has left the list meanwhile.
        while (_keys.TryDequeue(out var key))
        {
            list.PickQueued(key);
            yield return Wait.Seconds(SecondsBetweenPicks);
        }
        _routine = null;
    }
}
