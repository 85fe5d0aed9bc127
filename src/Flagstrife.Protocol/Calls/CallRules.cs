using Flagstrife.Protocol.Rooms;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

/// <summary>Which clients may send a call.</summary>
public enum CallRight
{
    ViewOwner,
    AnyMember,
}

/// <summary>What a client that is not the master may do with one call.</summary>
public sealed record CallRule(CallRight From)
{
    /// <summary>The call is a request: it goes to the master alone, whomever the sender named.</summary>
    public bool IsForMaster { get; init; }

    /// <summary>The argument that names the acting player, who must be the sender.</summary>
    public int? ActorArgument { get; init; }

    /// <summary>The argument that names a new view, which must be one of the sender's.</summary>
    public int? ViewArgument { get; init; }

    /// <summary>The argument that holds a friend id in the clear, which must be the sender's.</summary>
    public int? FriendIdArgument { get; init; }

    public bool Allows(RemoteCall call, RoomPlayer sender, RoomState room)
    {
        var (args, actor) = (call.Args, sender.ActorNumber);
        return (From == CallRight.AnyMember || room.OwnerOf(call.ViewId) == actor)
            && (
                ActorArgument is not { } at
                || (args.TryGet(at, out int wide) && wide == actor)
                || (args.TryGet(at, out byte narrow) && narrow == actor)
            )
            && (
                ViewArgument is not { } viewAt
                || (args.TryGet(viewAt, out int viewId) && ViewIds.CreatorOf(viewId) == actor)
            )
            && (FriendIdArgument is not { } idAt || (args.TryGet(idAt, out string id) && sender.IsKnownAs(id)));
    }
}

/// <summary>The one table of who may send what. The master may send any call; a call without a row is the master's alone.</summary>
public static class CallRules
{
    private static readonly CallRule OwnerTells = new(CallRight.ViewOwner);
    private static readonly CallRule OwnerAsks = OwnerTells with { IsForMaster = true };
    private static readonly CallRule MemberTells = new(CallRight.AnyMember);
    private static readonly CallRule MemberAsks = MemberTells with { IsForMaster = true };

    private static readonly (RpcScript Script, byte[] Methods, CallRule Rule)[] Rows =
    [
        // Postures, landing, death count, gear, marks, voice lines, grenade and graffiti.
        (PlayerManagerNet, [1, 2, 3, 4, 5, 6, 7, 10, 14, 15, 16, 17, 18, 20, 21, 22, 23, 24, 28, 29], OwnerTells),
        // Lives, rank, respawn, kills, head shots and restart are the match's to decide.
        (PlayerManagerNet, [8, 9, 11, 12, 13, 19], OwnerAsks),
        (PlayerManagerNet, [27], OwnerTells with { FriendIdArgument = 1 }),
        (PlayerHealthNet, [1, 2, 3, 4, 7], OwnerAsks),
        // Blasts and thrown weapons are reported by the attacker, on either player's view. The match checks the source.
        (PlayerHealthNet, [5, 6], MemberAsks),
        (PlayerIdNet, [1, 3], OwnerTells),
        // The team.
        (PlayerIdNet, [2], OwnerAsks),
        (PlayerConfigNet, [1, 2, 3], OwnerAsks),
        (TransformSyncNet, [1], OwnerTells),
        (GamePlayEventSyncNet, [1], OwnerAsks),
        (WeaponManagerNet, [1, 2, 3, 4, 5, 6, 7, 8, 9], OwnerAsks),
        (BasicLauncherShooterNet, [1, 2, 3], OwnerAsks),
        // A drop: the match passes it on if its id is new and the sender's.
        (DroppedItemManagerNet, [1], MemberAsks),
        // Pickups, and the opening of a crate.
        (DroppedItemManagerNet, [3], MemberAsks with { ActorArgument = 0 }),
        (DroppedItemManagerNet, [6], MemberAsks with { ActorArgument = 1 }),
        (ItemManagerNet, [3], MemberAsks with { ActorArgument = 1 }),
        // The rejoin notice.
        (NetPlayerInstantiation, [1], MemberAsks with { ActorArgument = 0 }),
        // Team choice, friend id and friend request; then the approval, and the play button.
        (OnlinePlayerListPanel, [1, 2, 4], MemberTells with { ActorArgument = 0 }),
        (OnlinePlayerListPanel, [5], MemberTells with { FriendIdArgument = 1 }),
        (OnlinePlayerListPanel, [6], MemberAsks),
        // Spawn orders.
        (OnlinePlayerSpawner, [2, 3], MemberTells with { ViewArgument = 3, ActorArgument = 5 }),
        (NetworkView, [(byte)Procedure.ReceiveHealth, (byte)Procedure.ReceiveExplosionHealth], MemberTells),
    ];

    private static readonly Dictionary<(RpcScript, byte), CallRule> Rules = Rows.SelectMany(
            row => row.Methods,
            (row, method) => ((row.Script, method), row.Rule)
        )
        .ToDictionary();

    /// <summary>Null for a call that only the master may send.</summary>
    public static CallRule? Find(RpcScript script, byte method) => Rules.GetValueOrDefault((script, method));

    /// <summary>A jump, a shot, a throw or a falling bomb: worthless unless it is shown at once.</summary>
    public static bool IsMomentary(RemoteCall call) =>
        (call.Script, call.Method)
            is
                (PlayerManagerNet, 1 or 7 or 15 or 24)
                or
                (WeaponManagerNet, 2 or 3 or 4 or 6 or 7)
                or
                (BasicLauncherShooterNet, _)
                or
                (BombingZoneNet, 2);
}
