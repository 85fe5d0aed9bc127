using Flagstrife.Engine;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Matches.Modes;

namespace Flagstrife.Server.Matches.Players;

/// <summary>
/// Marks on the world and on the map, their removal, and quick messages: each is for the sender's team, and goes to
/// it alone, under the team that the match gave him, whatever team the call names. Where every player fights every
/// other, as in the solo battle royale, nobody else hears them. So do the room lines for the team, the texts of quick
/// messages and of marks, which a client sends to the match as a line to it alone.
/// </summary>
internal sealed class TeamMessages
{
    private readonly MatchState _match;
    private readonly ModeRules _rules;
    private readonly HashSet<int> _doubted = [];
    private readonly List<int> _mates = [];

    public TeamMessages(MatchState match, ModeRules rules, CallRoutes routes)
    {
        (_match, _rules) = (match, rules);
        byte[] methods =
        [
            PlayerCall.MarkLocation,
            PlayerCall.MinimapMark,
            PlayerCall.RemoveMinimapMark,
            PlayerCall.VoiceMessage,
        ];
        foreach (var method in methods)
            routes.On(RpcScript.PlayerManagerNet, method, OnCall);
        routes.On(RpcScript.NetChatPeer, ChatCall.Private, OnTeamLine);
    }

    /// <summary>
    /// A line for the team goes to the room chat of its people, the sender's own included, in his name: the room has
    /// checked that the line is his and rationed it.
    /// </summary>
    private void OnTeamLine(RemoteCall call)
    {
        if (!call.Args.TryGet(1, out string text))
            return;
        if (Mates(_match.Roster.PersonOf(call.Sender), call.Sender) is null)
            return;
        _mates.Add(call.Sender);
        var to = Recipients.Only([.. _mates]);
        _match.Tell(to, ViewIds.Chat, RpcScript.NetChatPeer, ChatCall.Broadcast, call.Sender, text);
    }

    private void OnCall(RemoteCall call)
    {
        var hasPlace = call.Method is PlayerCall.MarkLocation or PlayerCall.MinimapMark;
        var at = hasPlace ? 1 : 0;
        var place = default(Vector3);
        if (
            call.Args.Count != at + 2
            || (hasPlace && !call.Args.TryGet(0, out place))
            || !call.Args.TryGet(at, out string text)
            || !call.Args.TryGet(at + 1, out int _)
        )
        {
            Refuse(call.Sender, $"the call {call}", "its arguments are not a mark's");
            return;
        }

        if (Mates(_match.Roster.Find(call.ViewId), call.Sender) is not { } team || _mates.Count == 0)
            return;
        var to = Recipients.Only([.. _mates]);
        if (hasPlace)
            _match.Tell(to, call.ViewId, RpcScript.PlayerManagerNet, call.Method, place, text, team);
        else
            _match.Tell(to, call.ViewId, RpcScript.PlayerManagerNet, call.Method, text, team);
    }

    /// <summary>
    /// The team of the sender's player, with the clients of its other people in <see cref="_mates"/>; null for a
    /// client that plays nobody. In a private room's yard nobody is enrolled yet and everyone is of one team, as the
    /// match tells them.
    /// </summary>
    private int? Mates(Combatant? player, int sender)
    {
        _mates.Clear();
        if (player is not null)
        {
            foreach (var mate in _match.Roster.All)
                if (!mate.IsBot && !_rules.AreEnemies(player, mate))
                    Add(mate.Host, sender);
            return player.Team;
        }
        if (_match.Stage != MatchStage.Gathering || _match.Seat.Registration.Type != RoomType.Private)
            return null;
        foreach (var client in _match.ActiveClients)
            if (_match.Roster.PersonOf(client.ActorNumber) is null)
                Add(client, sender);
        return TeamIds.TeamOne;
    }

    private void Add(RoomPlayer client, int sender)
    {
        if (client.ActorNumber != sender && !client.IsInactive && !_mates.Contains(client.ActorNumber))
            _mates.Add(client.ActorNumber);
    }

    /// <summary>Counts the call against its sender, and logs his first.</summary>
    private void Refuse(int sender, string what, string objection)
    {
        _match.Seat.Charge(sender);
        if (_doubted.Add(sender))
            Log.Warning($"Refused {what} from actor {sender} in room {_match.Seat.Room.Name}: {objection}.");
    }
}
