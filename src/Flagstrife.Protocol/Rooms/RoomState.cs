using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Rooms;

/// <summary>What every member knows of a room. The service holds the true one, and each client a copy.</summary>
public sealed class RoomState(string name)
{
    private readonly List<RoomPlayer> _players = [];
    private readonly Dictionary<int, int> _transferredViews = [];

    public string Name => name;

    /// <summary>Seats for clients. The match server gives up its own from this count when it sits down.</summary>
    public int Capacity { get; internal set; }

    public bool IsOpen { get; internal set; }
    public bool IsListed { get; internal set; }
    public int MasterActor { get; internal set; }

    /// <summary>For reading. Changes go through the room service.</summary>
    public PropertyTable Properties { get; internal set; } = [];

    /// <summary>By actor number, with the inactive members and the match server.</summary>
    public IReadOnlyList<RoomPlayer> Players => _players;

    public RoomPlayer? GetPlayer(int actorNumber)
    {
        foreach (var player in _players)
        {
            if (player.ActorNumber == actorNumber)
                return player;
        }

        return null;
    }

    /// <summary>The actor whose calls and stream count for a view.</summary>
    public int OwnerOf(int viewId) =>
        _transferredViews.GetValueOrDefault(viewId, ViewIds.CreatorOf(viewId)) is var owner and not 0
            ? owner
            : MasterActor;

    internal void Add(RoomPlayer player) => _players.Add(player);

    /// <summary>Views that were handed to the leaver go back to their creators.</summary>
    internal void Remove(RoomPlayer player)
    {
        _players.Remove(player);
        foreach (var (viewId, owner) in _transferredViews)
        {
            if (owner == player.ActorNumber)
                _transferredViews.Remove(viewId);
        }
    }

    internal void Transfer(int viewId, int actor) => _transferredViews[viewId] = actor;

    internal WireWriter WriteSettings(WireWriter writer) =>
        writer.Count(Capacity).Bool(IsOpen).Bool(IsListed).Count(MasterActor);

    internal void ReadSettings(ref WireReader reader) =>
        (Capacity, IsOpen, IsListed, MasterActor) = (reader.Count(), reader.Bool(), reader.Bool(), reader.Count());

    internal WireWriter Write(WireWriter writer) =>
        WriteSettings(writer)
            .Properties(Properties)
            .Each(_transferredViews, static (to, view) => to.Count(view.Key).Count(view.Value))
            .Each(_players, static (to, player) => player.Write(to));

    /// <summary>Takes over the service's state, keeping the objects of players that are known already.</summary>
    internal void Read(ref WireReader reader)
    {
        ReadSettings(ref reader);
        Properties = reader.Properties();
        _transferredViews.Clear();
        for (var left = reader.Size(); left > 0; left--)
            Transfer(reader.Count(), reader.Count());

        var present = new HashSet<RoomPlayer>();
        for (var left = reader.Size(); left > 0; left--)
            present.Add(ReadPlayer(ref reader));
        _players.RemoveAll(player => !present.Contains(player));
    }

    internal RoomPlayer ReadPlayer(ref WireReader reader)
    {
        var actor = reader.Count();
        if (GetPlayer(actor) is not { } player)
            Add(player = new RoomPlayer(actor));
        player.Read(ref reader);
        return player;
    }
}
