using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Server.Matches.Players;

/// <summary>The players of a match, in the order of their arrival. Those who are out stay until their host leaves.</summary>
internal sealed class Roster
{
    private readonly OrderedDictionary<int, Combatant> _players = [];

    /// <summary>Its enumerator is a structure: walking it makes nothing.</summary>
    public OrderedDictionary<int, Combatant>.ValueCollection All => _players.Values;
    public IEnumerable<Combatant> InPlay => All.Where(player => player.IsInPlay);

    /// <summary>Bots that have been ordered and not yet announced: one entry for each, naming its host.</summary>
    public List<RoomPlayer> AwaitedBots { get; } = [];

    public Combatant? Find(int viewId) => _players.GetValueOrDefault(viewId);

    /// <summary>The player whom a client plays itself.</summary>
    public Combatant? PersonOf(int actor)
    {
        foreach (var player in All)
            if (!player.IsBot && player.Host.ActorNumber == actor)
                return player;
        return null;
    }

    public int SizeOf(int team) => All.Count(player => player.Team == team);

    public void Add(Combatant player) => _players.Add(player.Id, player);

    public List<Combatant> RemoveAllOf(RoomPlayer host)
    {
        var leavers = All.Where(player => player.Host == host).ToList();
        leavers.ForEach(player => _players.Remove(player.Id));
        return leavers;
    }
}
