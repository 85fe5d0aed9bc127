using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Rooms;

// What members send, checked against their rights.
internal sealed partial class HostedRoom
{
    /// <summary>Bounds what a joiner must download. The host of 39 bots needs about a quarter of it.</summary>
    private const int MaxTableBytes = 32_000;

    /// <summary>Clients cache calls only while one of them is the master.</summary>
    private const int MaxCachedByClients = 64;

    /// <summary>The voice group that every member may speak to and hear.</summary>
    private const byte EveryoneGroup = 255;

    /// <summary>
    /// Calls that clients' calls are read into, lent to the match while it handles one, so that reading a call makes
    /// no garbage. There is one unless a handler's work reads another call.
    /// </summary>
    private readonly Stack<RemoteCall> _lendable = [];

    /// <summary>Where a call is written anew with its sender's name; apart from the messages that carry it.</summary>
    private readonly WireWriter _renaming = new();

    /// <summary>Where the room's own word to a member is written: <see cref="Deliver"/> stamps it in the scratch.</summary>
    private readonly WireWriter _notice = new();

    public void Receive(RoomPeer peer, RoomPlayer sender, RoomMessage kind, ref WireReader message)
    {
        var isMaster = sender.ActorNumber == State.MasterActor;
        switch (kind)
        {
            case RoomMessage.Call:
                ReceiveCall(peer, sender, isMaster, ref message);
                break;
            case RoomMessage.RoomProperties:
                if (message.Properties() is var changes && isMaster && Fits(State.Properties, changes))
                    SetProperties(changes);
                else
                    peer.Refuse("a change to the room's properties");
                break;
            case RoomMessage.PlayerProperties:
                ReceiveProperties(peer, sender, isMaster, State.GetPlayer(message.Count()), message.Properties());
                break;
            case RoomMessage.SetAccess:
                // Only the master opens, closes, lists or hides the room.
                var (isOpen, isListed) = (message.Bool(), message.Bool());
                if (isMaster)
                    SetAccess(isOpen, isListed);
                else
                    peer.Refuse("a change to the room's access");
                break;
            case RoomMessage.SetInterestGroups:
                peer.InterestGroups.Clear();
                peer.InterestGroups.UnionWith(message.Block().ToArray());
                break;
            case RoomMessage.ChangeVoiceGroups:
                ChangeVoiceGroups(peer, ref message);
                break;
            case RoomMessage.RequestOwnership:
                AskOwner(message.Count(), sender);
                break;
            case RoomMessage.TransferOwnership:
                var (viewId, heir) = (message.Count(), message.Count());
                if (MayTransfer(sender, viewId) && State.GetPlayer(heir) is not null)
                    Transfer(viewId, heir);
                else
                    peer.Refuse($"a transfer of view {viewId}");
                break;
            default:
                throw new WireFormatException($"Clients do not send {kind}.");
        }
    }

    /// <summary>
    /// Passes a voice frame on to everyone else in the room who hears its group, stamped with its sender. A member
    /// speaks to everyone or to the group of the team that the match gave him; a frame for any other is dropped.
    /// </summary>
    public void ReceiveVoice(RoomPeer peer, RoomPlayer sender, ReadOnlySpan<byte> frame)
    {
        var group = frame[0];
        if (group != EveryoneGroup && peer.VoiceTeam != group)
        {
            // Before the match has given him a team, his client may already speak to the one that it expects.
            if (peer.VoiceTeam is not null)
                peer.Refuse($"voice to group {group}");
            return;
        }
        var stamped = _scratch.Clear().Count(sender.ActorNumber).Raw(frame).Written;
        foreach (var (actor, listener) in _peers)
        {
            if (actor != sender.ActorNumber && listener.VoiceGroups.Contains(group))
                listener.Link.Voice(stamped);
        }
    }

    /// <summary>The match's word of a member's team: he hears everyone's group and his team's, and no other team's.</summary>
    public void SetVoiceTeam(int actor, byte team)
    {
        if (!_peers.TryGetValue(actor, out var peer))
            return;
        if (peer.VoiceTeam is { } old && old != team)
            peer.VoiceGroups.Remove(old);
        peer.VoiceTeam = team;
        peer.VoiceGroups.UnionWith([EveryoneGroup, team]);
    }

    /// <summary>Counts against a member a call that the match refused.</summary>
    public void Charge(int actor) => _peers.GetValueOrDefault(actor)?.Charge();

    /// <summary>
    /// An empty list to leave means every group; a missing one, none. A member may join everyone's group and the one
    /// of the team that the match gave him, and no other.
    /// </summary>
    private static void ChangeVoiceGroups(RoomPeer peer, ref WireReader message)
    {
        var groups = peer.VoiceGroups;
        var hasLeave = message.Bool();
        var leave = message.Block();
        if (hasLeave && leave.IsEmpty)
            groups.Clear();
        foreach (var group in leave)
            groups.Remove(group);
        var hasJoin = message.Bool();
        var join = message.Block();
        if (!hasJoin)
            return;
        foreach (var group in join)
        {
            // Another team's group is left out without a word, as a client may ask for its team's before the match
            // has given it.
            if (group == EveryoneGroup || group == peer.VoiceTeam)
                groups.Add(group);
        }
    }

    /// <param name="values">The update's values, or null while they are still packed.</param>
    /// <param name="packed">The update's values as they came.</param>
    /// <param name="update">The whole update as it came, its view included.</param>
    public void ReceiveUpdate(
        RoomPeer peer,
        RoomPlayer sender,
        int viewId,
        object?[]? values,
        ReadOnlySpan<byte> packed,
        ReadOnlySpan<byte> update
    )
    {
        // Not worth a line in the log: updates are still under way when a view changes hands.
        if (State.OwnerOf(viewId) != sender.ActorNumber)
            return;

        Streams.Put(sender.ActorNumber, viewId, update);
        if (values is null)
        {
            if (_master is null || IsEnded || ReadInPlace(viewId, packed))
                return;
            var reader = new WireReader(packed);
            values = reader.Values(records: Records);
        }
        TellMaster(
            (viewId, values, _seat),
            static (master, news) =>
            {
                news._seat!.Records.OpenAll(news.values);
                master.OnStream(news.viewId, new ValueList(news.values));
            },
            peer
        );
    }

    /// <summary>Whether the master has read the packed update itself, so that it need not be opened.</summary>
    private bool ReadInPlace(int viewId, ReadOnlySpan<byte> packed)
    {
        try
        {
            return _master!.OnPackedStream(viewId, packed);
        }
        catch (Exception failure)
        {
            Fail(failure);
            return true;
        }
    }

    private void ReceiveCall(RoomPeer peer, RoomPlayer sender, bool isMaster, ref WireReader message)
    {
        var to = Recipients.Read(ref message);
        var bytes = message.Rest;
        var call = _lendable.TryPop(out var free) ? free : RemoteCall.ForLending();
        try
        {
            call.Lend(ref message, sender.ActorNumber, peer.Batches, Records);
            Pass(peer, sender, isMaster, call, bytes, to);
        }
        finally
        {
            call.Return();
            _lendable.Push(call);
        }
    }

    /// <summary>Passes a client's call on to those it may reach, the match among them.</summary>
    /// <param name="bytes">The call as it came.</param>
    private void Pass(
        RoomPeer peer,
        RoomPlayer sender,
        bool isMaster,
        RemoteCall call,
        ReadOnlySpan<byte> bytes,
        Recipients to
    )
    {
        var rule = CallRules.Find(call.Script, call.Method);
        if (!isMaster && rule?.Allows(call, sender, State) != true)
        {
            peer.Refuse($"the call {call}");
            return;
        }
        if (!isMaster && rule!.LineArgument is not null && !peer.TrySpendLine(out var tell))
        {
            if (tell)
                TellToSlowDown(sender, call);
            return;
        }

        if (!isMaster && rule!.NameArgument is { } nameAt && call.Arg<string>(nameAt) != sender.NickName)
            bytes = Renamed(call, nameAt, sender.NickName);

        to =
            !isMaster && rule!.IsForMaster
                ? Recipients.Master
                : to with
                {
                    IsCached = to.IsCached && isMaster && _cache.Count < MaxCachedByClients,
                };
        Deliver(sender.ActorNumber, bytes, to);
        if (to.Includes(State.MasterActor, sender.ActorNumber, State.MasterActor))
        {
            TellMaster(
                (call, _seat),
                static (master, news) =>
                {
                    news.call.Open(news._seat!.Records);
                    master.OnCall(news.call);
                },
                peer
            );
        }
    }

    /// <summary>The call written anew, with the name that the room shows its sender under in place of the one he gave.</summary>
    private ReadOnlySpan<byte> Renamed(RemoteCall call, int nameAt, string shown)
    {
        var args = call.Args.All.ToArray();
        args[nameAt] = shown;
        var renamed = new RemoteCall(call.ViewId, call.Script, call.Method, args) { Group = call.Group };
        return renamed.Write(_renaming.Clear(), Records).Written;
    }

    /// <summary>Tells a member whose lines came too fast, in the room's own name, that they were dropped.</summary>
    private void TellToSlowDown(RoomPlayer sender, RemoteCall line)
    {
        var notice = new RemoteCall(line.ViewId, line.Script, line.Method, State.MasterActor, ChatStatus.SlowDown)
        {
            Group = line.Group,
        };
        Deliver(State.MasterActor, notice.Write(_notice.Clear(), Records).Written, Recipients.Only(sender.ActorNumber));
    }

    /// <summary>
    /// A client's call as <see cref="RemoteCall.Read"/> reads it, but with the match's records of a fixed size, such
    /// as a shot's, opened where they lie rather than copied out to be opened later. One that does not open stays
    /// packed, and fails where the call is opened, as it would have. The call is read into one of its own.
    /// </summary>
    internal static RemoteCall ReadCall(ref WireReader message, int sender, long batch, RecordTypes? records) =>
        RemoteCall.ForLending().Lend(ref message, sender, batch, records);

    private void ReceiveProperties(
        RoomPeer peer,
        RoomPlayer sender,
        bool isMaster,
        RoomPlayer? player,
        PropertyTable changes
    )
    {
        if (
            player is null
            || !changes.All(change => MayWrite(sender, isMaster, player, change.Key, change.Value))
            || !Fits(player.Properties, changes)
        )
        {
            peer.Refuse("a change to a player's properties");
            return;
        }

        SetProperties(player, changes, sender);
        TellMaster(
            (player, changes),
            static (master, news) => master.OnPlayerPropertiesChanged(news.player, news.changes),
            peer
        );
    }

    /// <summary>The match's keys are the master's, the rest are the player's own, and a player may delete any of its keys.</summary>
    private static bool MayWrite(RoomPlayer sender, bool isMaster, RoomPlayer player, string key, object? value)
    {
        if (value is null && sender == player)
            return true;
        if (PlayerKeys.IsMatchKey(key))
            return isMaster;
        return sender == player
            && (
                key is not (PlayerKeys.Spawns or PlayerKeys.PrivateSpawns)
                || (
                    value is Dictionary<int, string> spawns
                    && spawns.Keys.All(viewId => ViewIds.CreatorOf(viewId) == sender.ActorNumber)
                )
            );
    }

    /// <summary>Only views that the match server has handed out change hands: never a player, nor a part of the scene.</summary>
    private bool MayTransfer(RoomPlayer sender, int viewId) =>
        HasMatchServer && ViewIds.CreatorOf(viewId) == 0 && State.OwnerOf(viewId) == sender.ActorNumber;

    private bool Fits(PropertyTable table, PropertyTable changes)
    {
        _merged.Clear();
        _merged.Apply(table);
        _merged.Apply(changes);
        return _scratch.Clear().Properties(_merged).Length <= MaxTableBytes;
    }

    private void AskOwner(int viewId, RoomPlayer asker)
    {
        var owner = State.OwnerOf(viewId);
        if (_peers.TryGetValue(owner, out var peer))
            peer.Link.Send(Begin(RoomMessage.RequestOwnership).Count(viewId).Count(asker.ActorNumber).Written);
        else if (owner == State.MasterActor)
            TellMaster(
                (viewId, asker),
                static (master, request) => master.OnOwnershipRequested(request.viewId, request.asker)
            );
    }
}
