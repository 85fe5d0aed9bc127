using Flagstrife.Protocol.Calls.Methods;
using static Flagstrife.Protocol.Calls.RpcScript;

namespace Flagstrife.Protocol.Calls;

// A player's own news: moves, looks, health and identity.
public static partial class CallRules
{
    private static CallRow[] PlayerRows =>
        [
            new(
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
                    PlayerCall.Helmet,
                    PlayerCall.GrenadeReady,
                    PlayerCall.Graffiti,
                ],
                OwnerTells
            ),
            // Marks and quick messages are for the sender's team: the match passes them on to it alone, under his team.
            new(
                PlayerManagerNet,
                [
                    PlayerCall.MarkLocation,
                    PlayerCall.MinimapMark,
                    PlayerCall.RemoveMinimapMark,
                    PlayerCall.VoiceMessage,
                ],
                OwnerAsks
            ),
            // Lives, rank, respawn, kills, head shots and restart are the match's to decide.
            new(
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
            new(PlayerManagerNet, [PlayerCall.FriendId], OwnerTells with { FriendIdArgument = 1 }),
            new(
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
            new(PlayerHealthNet, [HealthCall.LastShooterAndWeapon, HealthCall.ExplosionDamage], MemberAsks),
            new(PlayerIdNet, [IdentityCall.AvatarName], OwnerTells),
            // A player's name in the match is the one that the room shows him under.
            new(PlayerIdNet, [IdentityCall.Name], OwnerTells with { NameArgument = 0 }),
            new(PlayerIdNet, [IdentityCall.TeamId], OwnerAsks),
            new(PlayerConfigNet, [OutfitCall.AvatarId, OutfitCall.EquippedItems, OutfitCall.HelloweenItems], OwnerAsks),
            new(TransformSyncNet, [PoseCall.Sample], OwnerTells),
            new(GamePlayEventSyncNet, [MedalCall.EventCount], OwnerAsks),
        ];
}
