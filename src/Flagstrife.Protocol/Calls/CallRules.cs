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
        (
            PlayerManagerNet,
            [
                PlayerCall.ClimbingWall,
                PlayerCall.Availability,
                PlayerCall.Swimming,
                PlayerCall.Crouching,
                PlayerCall.Proning,
                PlayerCall.ClimbingLadder,
                PlayerCall.Jump,
                PlayerCall.LandingState,
                PlayerCall.DeathCount,
                PlayerCall.ItemPickUp,
                PlayerCall.Dance,
                PlayerCall.StorageBag,
                PlayerCall.Armour,
                PlayerCall.MarkLocation,
                PlayerCall.MinimapMark,
                PlayerCall.RemoveMinimapMark,
                PlayerCall.Helmet,
                PlayerCall.VoiceMessage,
                PlayerCall.GrenadeReady,
                PlayerCall.Graffiti,
            ],
            OwnerTells
        ),
        // Lives, rank, respawn, kills, head shots and restart are the match's to decide.
        (
            PlayerManagerNet,
            [
                PlayerCall.LifeCount,
                PlayerCall.SurvivalRank,
                PlayerCall.Respawn,
                PlayerCall.KillCount,
                PlayerCall.HeadShotCount,
                PlayerCall.RestartGame,
            ],
            OwnerAsks
        ),
        (PlayerManagerNet, [PlayerCall.FriendId], OwnerTells with { FriendIdArgument = 1 }),
        (
            PlayerHealthNet,
            [
                HealthCall.Health,
                HealthCall.ArmourHealth,
                HealthCall.LastShooter,
                HealthCall.HelmetHealth,
                HealthCall.DropDamage,
            ],
            OwnerAsks
        ),
        // Blasts and thrown weapons are reported by the attacker, on either player's view. The match checks the source.
        (PlayerHealthNet, [HealthCall.LastShooterAndWeapon, HealthCall.ExplosionDamage], MemberAsks),
        (PlayerIdNet, [IdentityCall.AvatarName, IdentityCall.Name], OwnerTells),
        (PlayerIdNet, [IdentityCall.TeamId], OwnerAsks),
        (PlayerConfigNet, [OutfitCall.AvatarId, OutfitCall.EquippedItems, OutfitCall.HelloweenItems], OwnerAsks),
        (TransformSyncNet, [PoseCall.Sample], OwnerTells),
        (GamePlayEventSyncNet, [MedalCall.EventCount], OwnerAsks),
        (
            WeaponManagerNet,
            [
                WeaponCall.FullHolster,
                WeaponCall.RocketLaunch,
                WeaponCall.ThrowGrenade,
                WeaponCall.ThrowExplosive,
                WeaponCall.PickedUpWeaponOf,
                WeaponCall.Reload,
                WeaponCall.Fire,
                WeaponCall.WeaponChanged,
                WeaponCall.AmmoCount,
            ],
            OwnerAsks
        ),
        (BasicLauncherShooterNet, [ShotCall.FireInfo, ShotCall.LaunchPose, ShotCall.BulletHit], OwnerAsks),
        // A drop: the match passes it on if its id is new and the sender's.
        (DroppedItemManagerNet, [DropCall.DroppedItem], MemberAsks),
        (DroppedItemManagerNet, [DropCall.ValidationRequest], MemberAsks with { ActorArgument = 0 }),
        (DroppedItemManagerNet, [DropCall.CrateOpenerRequest], MemberAsks with { ActorArgument = 1 }),
        (ItemManagerNet, [MapItemCall.ValidationRequest], MemberAsks with { ActorArgument = 1 }),
        (NetPlayerInstantiation, [RejoinCall.Rejoined], MemberAsks with { ActorArgument = 0 }),
        (
            OnlinePlayerListPanel,
            [WaitingListCall.PlayerTeam, WaitingListCall.FriendId, WaitingListCall.FriendRequest],
            MemberTells with
            {
                ActorArgument = 0,
            }
        ),
        (OnlinePlayerListPanel, [WaitingListCall.FriendRequestApproved], MemberTells with { FriendIdArgument = 1 }),
        (OnlinePlayerListPanel, [WaitingListCall.PlayButtonClicked], MemberAsks),
        // The match announces each player that it takes in, so that none is unseen and none is a ghost.
        (OnlinePlayerSpawner, [SpawnCall.Spawn], MemberAsks with { ViewArgument = 3, ActorArgument = 5 }),
        (OnlinePlayerSpawner, [SpawnCall.SpawnPrivate], MemberTells with { ViewArgument = 3, ActorArgument = 5 }),
        (NetworkView, [(byte)Procedure.ReceiveHealth, (byte)Procedure.ReceiveExplosionHealth], MemberTells),
    ];

    private static readonly Dictionary<(RpcScript, byte), CallRule> Rules = Rows.SelectMany(
            row => row.Methods,
            (row, method) => ((row.Script, method), row.Rule)
        )
        .ToDictionary();

    /// <summary>Null for a call that only the master may send.</summary>
    public static CallRule? Find(RpcScript script, byte method) => Rules.GetValueOrDefault((script, method));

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
}
