using System.Reflection;
using Flagstrife.Protocol.Calls.Methods;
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

    /// <summary>
    /// The argument that holds a line of chat, no longer than a world line. A line is rationed to each sender: a short
    /// burst, then a few a second.
    /// </summary>
    public int? LineArgument { get; init; }

    /// <summary>
    /// The argument that holds the name that the sender gives himself. The room passes on, in its place, the name that
    /// it shows him under, so that nobody takes on another's in the match.
    /// </summary>
    public int? NameArgument { get; init; }

    public bool Allows(RemoteCall call, RoomPlayer sender, RoomState room)
    {
        var (args, actor) = (call.Args, sender.ActorNumber);
        return call.Group == RpcType.Of(call.Script)
            && (From == CallRight.AnyMember || room.OwnerOf(call.ViewId) == actor)
            && (
                ActorArgument is not { } at
                || (args.TryGet(at, out int wide) && wide == actor)
                || (args.TryGet(at, out byte narrow) && narrow == actor)
            )
            && (
                ViewArgument is not { } viewAt
                || (args.TryGet(viewAt, out int viewId) && ViewIds.CreatorOf(viewId) == actor)
            )
            && (FriendIdArgument is not { } idAt || (args.TryGet(idAt, out string id) && sender.IsKnownAs(id)))
            && (
                LineArgument is not { } lineAt
                || (args.TryGet(lineAt, out string line) && line.Length <= Chat.ChatStatus.MaxTextLength)
            )
            && (NameArgument is not { } nameAt || args.TryGet(nameAt, out string _));
    }
}

/// <summary>One row of <see cref="CallRules"/>: what a client may do with some methods of one script.</summary>
public readonly record struct CallRow(RpcScript Script, byte[] Methods, CallRule Rule);

/// <summary>
/// The one table of who may send what. The master may send any call; a call without a row is the master's alone. Each
/// feature keeps its rows in a file of its own, <c>CallRules.Feature.cs</c>, as a static property whose name ends in
/// <c>Rows</c>; all of them are gathered here. Two rows for one method fail at the first call.
/// </summary>
public static partial class CallRules
{
    private static CallRule OwnerTells => new(CallRight.ViewOwner);
    private static CallRule OwnerAsks => OwnerTells with { IsForMaster = true };
    private static CallRule MemberTells => new(CallRight.AnyMember);
    private static CallRule MemberAsks => MemberTells with { IsForMaster = true };

    /// <summary>Null for a call that only the master may send.</summary>
    public static CallRule? Find(RpcScript script, byte method) => Table.Rules.GetValueOrDefault((script, method));

    /// <summary>A jump, a shot, a throw, a falling bomb or a player's new place: worthless unless it is shown at once.</summary>
    public static bool IsMomentary(RemoteCall call) =>
        (call.Script, call.Method)
            is
                (
                    PlayerManagerNet,
                    PlayerCall.ClimbingWall
                        or PlayerCall.Jump
                        or PlayerCall.ItemPickUp
                        or PlayerCall.VoiceMessage
                )
                or
                (
                    WeaponManagerNet,
                    WeaponCall.RocketLaunch
                        or WeaponCall.ThrowGrenade
                        or WeaponCall.ThrowExplosive
                        or WeaponCall.Reload
                        or WeaponCall.Fire
                )
                or
                (BasicLauncherShooterNet, _)
                or
                (BombingZoneNet, BombingCall.Bomb)
                or
                (TransformSyncNet, PoseCall.Sample);

    /// <summary>Built on first use, when every feature's rows can be read.</summary>
    private static class Table
    {
        public static readonly Dictionary<(RpcScript, byte), CallRule> Rules = typeof(CallRules)
            .GetProperties(BindingFlags.NonPublic | BindingFlags.Static)
            .Where(property => property.Name.EndsWith("Rows", StringComparison.Ordinal))
            .SelectMany(property => (CallRow[])property.GetValue(null)!)
            .SelectMany(row => row.Methods, (row, method) => ((row.Script, method), row.Rule))
            .ToDictionary();
    }
}
