/*
 * Supplies the rules for waiting list, spawn and rejoin calls from clients other than the master.
 * The lookup table in CallRules finds the property by reflection, through its Rows ending, and
 * CallRule.Allows later tests a call's arguments against the sender.
 */
using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// The waiting list, spawning and rejoining.
public static partial class CallRules
{
    /// <summary>
    /// Argument numbers count from zero. Spawn and SpawnPrivate share their checks: argument 3 must
    /// be a view id the sender created, argument 5 his actor number. They differ in routing, as
    /// only Spawn is forced to the master.
    /// </summary>
    private static CallRow[] RoomRows =>
        [
            new(NetPlayerInstantiation, [RejoinCall.Rejoined], MemberAsks with { ActorArgument = 0 }),
            new(
                OnlinePlayerListPanel,
                [WaitingListCall.PlayerTeam, WaitingListCall.FriendId, WaitingListCall.FriendRequest],
                MemberTells with
                {
                    ActorArgument = 0,
                }
            ),
            new(
                OnlinePlayerListPanel,
                [WaitingListCall.FriendRequestApproved],
                MemberTells with
                {
                    FriendIdArgument = 1,
                }
            ),
            new(OnlinePlayerListPanel, [WaitingListCall.PlayButtonClicked], MemberAsks),
            // The match announces each player that it takes in, so that none is unseen and none is a ghost.
            new(OnlinePlayerSpawner, [SpawnCall.Spawn], MemberAsks with { ViewArgument = 3, ActorArgument = 5 }),
            new(
                OnlinePlayerSpawner,
                [SpawnCall.SpawnPrivate],
                MemberTells with
                {
                    ViewArgument = 3,
                    ActorArgument = 5,
                }
            ),
        ];
}
