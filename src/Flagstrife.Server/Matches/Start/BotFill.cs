using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Matches.Modes;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Start;

/// <summary>Orders bots from the clients, who run them, and shares that work out evenly.</summary>
internal sealed class BotFill(MatchState match, ModeRules rules)
{
    /// <summary>The bots of a client that is cut off stand still. Unless it is back by then, others take their places.</summary>
    private const float StrandedSeconds = 10f;

    /// <summary>
    /// A client makes one bot a second for each order, so orders of one bot fill a room fastest: the client then
    /// makes them as fast as it paces spawns.
    /// </summary>
    private const int BotsPerOrder = 1;

    /// <summary>Bots that have not been announced by then are given up.</summary>
    private const float DeliverySeconds = 20f;

    private readonly HashSet<Combatant> _recycled = [];

    /// <summary>How often each client has been cut off, so that a wait for an earlier cut cannot end a later one early.</summary>
    private readonly Dictionary<int, int> _cuts = [];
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

    /// <summary>A newcomer's person takes the place of a bot that has been ordered and has not come yet.</summary>
    public void GiveWay()
    {
        var places = rules.Mode.RoomSize() - match.Roster.All.Count(player => player.IsBot);
        while (Awaited.Count > 0 && match.ActiveClients.Count() + Awaited.Count > places)
            Awaited.RemoveAt(Awaited.Count - 1);
    }

    /// <summary>
    /// Takes a cut-off client's bots out of play, if it stays away while others play on, and orders others in their
    /// places.
    /// </summary>
    public void RecycleLater(RoomPlayer host)
    {
        if (match.Stage != MatchStage.Playing)
            return;
        var actor = host.ActorNumber;
        var cut = _cuts[actor] = _cuts.GetValueOrDefault(actor) + 1;
        match.Time.After(
            StrandedSeconds,
            () =>
            {
                if (
                    match.Stage != MatchStage.Playing
                    || _cuts[actor] != cut
                    || match.Seat.Room.GetPlayer(actor) is not { IsInactive: true }
                    // Where nobody else plays, nobody gains by bots that stand still, and their loss would end the
                    // match of the one who is away.
                    || !match.ActiveClients.Any()
                )
                    return;
                var stranded = match.Roster.All.Where(bot => bot.IsBot && bot.IsAlive && HostedBy(bot, actor)).ToList();
                foreach (var bot in stranded)
                {
                    var replaced = rules.IsReplaced(bot);
                    (bot.Health, bot.Lives) = (0f, 0);
                    _recycled.Add(bot);
                    match.Store(bot, new() { [PlayerKeys.Alive(bot.Id)] = 0 });
                    TellRecycled(Recipients.All, bot);
                    if (replaced)
                        Order(1, rules.BotTeamValue);
                }
                if (stranded.Count > 0)
                    rules.Review();
            }
        );
    }

    /// <summary>A client who was away learns which of its bots were taken out meanwhile.</summary>
    public void CatchUp(int actor)
    {
        foreach (var bot in _recycled.Where(bot => HostedBy(bot, actor)))
            TellRecycled(Recipients.Only(actor), bot);
    }

    private static bool HostedBy(Combatant bot, int actor) => bot.Host.ActorNumber == actor;

    private void TellRecycled(Recipients to, Combatant bot) =>
        match.Tell(to, bot.Id, RpcScript.PlayerManagerNet, PlayerCall.RecycleAi);

    private int LoadOf(RoomPlayer host) =>
        match.Roster.InPlay.Count(player => player.Host == host) + Awaited.Count(other => other == host);
}
