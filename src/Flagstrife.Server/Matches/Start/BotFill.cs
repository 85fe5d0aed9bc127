using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Server.Matches.Start;

/// <summary>Orders bots from the clients, who run them, and shares that work out evenly.</summary>
internal sealed class BotFill(MatchState match)
{
    /// <summary>
    /// A client makes one bot a second for each order, so orders of one bot fill a room fastest: the client then
    /// makes them as fast as it paces spawns.
    /// </summary>
    private const int BotsPerOrder = 1;

    /// <summary>Bots that have not been announced by then are given up.</summary>
    private const float DeliverySeconds = 20f;

    private int _batch;

    private List<RoomPlayer> Awaited => match.Roster.AwaitedBots;

    /// <param name="toLoading">Clients still loading the map host bots too. They make them once it has loaded.</param>
    /// <param name="extraSeconds">Added to the time that the bots have to arrive.</param>
    public void Order(int count, int teamValue, bool toLoading = false, float extraSeconds = 0f)
    {
        var hosts = match
            .ActiveClients.Where(client => toLoading || match.Roster.PersonOf(client.ActorNumber) is not null)
            .ToList();
        if (hosts.Count == 0 || count <= 0)
            return;

        var first = Awaited.Count;
        for (var i = 0; i < count; i++)
            Awaited.Add(hosts.MinBy(LoadOf)!);
        foreach (var order in Awaited.Skip(first).GroupBy(host => host).SelectMany(share => share.Chunk(BotsPerOrder)))
        {
            var actor = order[0].ActorNumber;
            match.Tell(
                Recipients.Only(actor),
                ViewIds.OnlinePlayerSpawner,
                RpcScript.OnlinePlayerSpawner,
                SpawnCall.HostBots,
                actor,
                order.Length,
                teamValue
            );
        }

        var batch = ++_batch;
        match.Time.After(
            DeliverySeconds + extraSeconds,
            () =>
            {
                if (batch == _batch)
                    Awaited.Clear();
            }
        );
    }

    public void CancelOrdersOf(RoomPlayer host) => Awaited.RemoveAll(other => other == host);

    private int LoadOf(RoomPlayer host) =>
        match.Roster.InPlay.Count(player => player.Host == host) + Awaited.Count(other => other == host);
}
