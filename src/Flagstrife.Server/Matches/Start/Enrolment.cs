using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Spawns;
using Flagstrife.Server.Matches.Combat;
using Flagstrife.Server.Matches.Modes;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Start;

/// <summary>Takes announced players into the match: one person for each client, and only the bots that were ordered.</summary>
internal sealed class Enrolment(MatchState match, ModeRules rules)
{
    public void OnSpawn(RemoteCall call)
    {
        if (
            match.Seat.Room.GetPlayer(call.Sender) is not { } host
            || SpawnOrder.Read(call) is not { IsSound: true } order
        )
            return;
        if (call.Method == SpawnCall.Spawn)
            Enrol(order, host);
        else if (host.Properties.Keys.Count(PlayerKeys.IsMatchKey) == 0)
            // In a private room's yard everyone is among friends.
            match.Seat.SetPlayerProperties(host, new() { [PlayerKeys.Team(order.ViewId)] = TeamIds.TeamOne });
    }

    /// <summary>No property records a bot, so those who came late are announced again, and everyone's looks too.</summary>
    public void CatchUp(int actor)
    {
        foreach (var player in match.Roster.InPlay.Where(player => player.Host.ActorNumber != actor))
        {
            if (player is { IsBot: true, IsLatecomer: true })
                match.Seat.Send(player.Spawn, Recipients.Only(actor));
            foreach (var call in player.Looks)
                match.Seat.Send(call, Recipients.Only(actor));
        }
    }

    public void RememberLooks(RemoteCall call)
    {
        if (!call.IsLasting() || match.Roster.Find(call.ViewId) is not { } player)
            return;
        var looks = player.Looks;
        RemoteCall? replaced = null;
        for (var i = looks.Count - 1; i >= 0; i--)
        {
            if (call.Replaces(looks[i]))
            {
                replaced ??= looks[i];
                looks.RemoveAt(i);
            }
        }
        // The call that it replaces keeps it, so that a player's looks make no garbage as they change.
        looks.Add(call.Keep(replaced));
    }

    private void Enrol(SpawnOrder order, RoomPlayer host)
    {
        var (roster, viewId) = (match.Roster, order.ViewId);
        var spawn = new RemoteCall(
            ViewIds.OnlinePlayerSpawner,
            RpcScript.OnlinePlayerSpawner,
            SpawnCall.Spawn,
            order.MatchArguments()
        );
        var player = new Combatant(viewId, host, order.IsBot, spawn)
        {
            Position = order.Position,
            IsLatecomer = match.Stage != MatchStage.Gathering,
            Lives = rules.Lives,
            Loadout = order.IsBot ? Holdings.LoadoutOf(order.ItemSet) : new HashSet<int>(),
            ItemSet = order.IsBot ? order.ItemSet : -1,
        };
        if (roster.Find(viewId) is not null)
        {
            // A client that has loaded the scene anew needs its player again. The others have it.
            match.Seat.Send(spawn, Recipients.Only(host.ActorNumber));
            return;
        }
        if (player.IsBot ? !roster.AwaitedBots.Remove(host) : roster.PersonOf(host.ActorNumber) is not null)
            return;

        (player.Health, player.Team) = (player.MaxHealth, rules.ChooseTeam(player));
        roster.Add(player);
        match.Seat.Send(spawn, Recipients.All);
        match.Store(
            player,
            new()
            {
                [PlayerKeys.Team(viewId)] = player.Team,
                [PlayerKeys.Kills(viewId)] = 0,
                [PlayerKeys.Lives(viewId)] = player.Lives,
                [PlayerKeys.Alive(viewId)] = 1,
            }
        );
        match.Tell(Recipients.All, viewId, RpcScript.PlayerIdNet, IdentityCall.TeamId, player.Team);
        // A person talks to his team, and the room lets him hear that team alone.
        if (!player.IsBot)
            match.Seat.SetVoiceTeam(host, (byte)player.Team);
        if (player.IsLatecomer)
            rules.Protect(player);
        rules.ShowScore(Recipients.All);
    }
}
