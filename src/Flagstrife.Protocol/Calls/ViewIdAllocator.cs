namespace Flagstrife.Protocol.Calls;

/// <summary>Hands out the view ids of one actor, or with actor 0 the room's, each once.</summary>
internal sealed class ViewIdAllocator(int actor)
{
    private int _next = actor == 0 ? ViewIds.FirstAllocatedByMaster : 1;

    public int Next() =>
        _next < ViewIds.PerActor
            ? actor * ViewIds.PerActor + _next++
            : throw new InvalidOperationException($"Actor {actor} has run out of view ids.");
}
