/*
 * Finds out whether a character can climb what stands before it, and where the climb would lead.
 * GetJumpInfo raises a box step by step until it is free, then tests the space beyond for depth
 * and the space overhead for room. The tests share one BoxProbe, whose TouchedAnything speaks only
 * of the latest box and must be read before the next test.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Player.Movement.Climbing;

/// <summary>Measures the obstacle in front of a character by stacking boxes until one is free.</summary>
public static class ClimbSystem
{
    private const float VaultDrop = 0.5f;
    private const float HeadRoomMargin = 0.35f;
    private const float HeadRoomSetback = 1.5f;
    private const float TopMargin = 0.4f;

    private static readonly HashSet<string> Unclimbable =
    [
        GameTags.Road,
        GameTags.Terrain,
        GameTags.Stone,
        GameTags.MetalNoClimb,
        GameTags.WoodNoClimb,
        GameTags.GreyWallNoClimb,
        GameTags.NoFireEffect,
    ];

    public static JumpInfo GetJumpInfo(Transform character, int layerMask)
    {
        var settings = ClimbSystemSettings.Me;
        var probe = new BoxProbe(character.Rotation, layerMask);
        var (forward, step) = (character.Forward, settings.ObstacleStepHeight);

        // Half extents: at a crouch scale of 1 the box is exactly one step tall, so boxes stacked
        // straight up leave no gap.
        var stepBox = settings.CharacterScaleWhenCrouch * step.Y * new Vector3(1f, 0.5f, 1f);
        var above =
            character.Position
            + settings.CenterOfCharacter
            + forward * settings.ObstacleOffsetToJump
            + settings.StepHeight;
        // Counts the box under test too, so it ends one above the number of blocked boxes.
        var boxes = 1;
        for (; probe.IsBlocked(above, stepBox) && boxes <= settings.NumberOfBoxOverLapToCheckHeight; boxes++)
            above += step;
        // Either the lowest box was not blocked, or the last one still touches something: an
        // unclimbable collider, or an obstacle that goes on past the box limit. The positions in
        // the result stay zero then, so callers must check isNormalJump first.
        if (boxes == 1 || probe.TouchedAnything)
            return new JumpInfo { isNormalJump = true, crouchOnDestination = true };

        var body = settings.CharacterScaleWhenStand;
        var column = body / 4f;
        var onTop = above + forward * settings.ObstacleWidthToStandOn;
        var beyond = onTop + settings.CrouchCenterOffset - Vector3.Up * VaultDrop;
        // Something climbable beyond the edge means that the top goes on and can carry the
        // character. The box is lowered by VaultDrop and made taller to match: a body 2 high gives
        // a half height of 0.75.
        var isDeep = probe.IsBlocked(beyond + step, column.WithY((body.Y / 2f + VaultDrop) / 2f));

        // The setback outweighs the forward offset in above, so this box stands slightly behind
        // the character: 0.5 for an offset of 1.
        var overhead =
            above + step - forward * settings.ObstacleOffsetToJump * HeadRoomSetback + Vector3.Up * HeadRoomMargin;
        // Used both as half height and as lift, so the box over the top starts at its base point
        // and does not dip into the obstacle. For a body 2 high it is 0.9.
        var topReach = column.Y + TopMargin;
        var isCramped =
            probe.IsBlocked(overhead, column.WithY(body.Y / 2f + HeadRoomMargin))
            || isDeep && probe.IsBlocked(above + step + Vector3.Up * topReach, column.WithY(topReach));

        return new JumpInfo
        {
            originPosition = character.Position,
            aboveObstaclePosition = above - settings.CenterOfCharacter,
            finalJumpPosition = (isDeep ? onTop : beyond) - settings.CenterOfCharacter,
            crouchOnDestination = isCramped,
            stayOnObstacle = isDeep,
            useLedgeGrab = settings.NumberOfJumpStep < boxes,
        };
    }

    public struct JumpInfo
    {
        /// <summary>There is nothing to climb.</summary>
        public bool isNormalJump;
        public Vector3 originPosition;

        /// <summary>The first free space above the obstacle.</summary>
        public Vector3 aboveObstaclePosition;
        public Vector3 finalJumpPosition;

        /// <summary>There is no room to climb.</summary>
        public bool crouchOnDestination;

        /// <summary>The obstacle is deep enough to stand on.</summary>
        public bool stayOnObstacle;
        public bool useLedgeGrab;
    }

    private sealed class BoxProbe(Quaternion rotation, int mask)
    {
        private readonly List<Collider> _found = [];

        /// <summary>The last box overlapped something, climbable or not.</summary>
        public bool TouchedAnything => _found.Count > 0;

        /// <summary>
        /// Unclimbable colliders do not block, but they stay in the list, where TouchedAnything
        /// still sees them.
        /// </summary>
        public bool IsBlocked(Vector3 centre, Vector3 halfExtents)
        {
            _found.Clear();
            Physics.OverlapBox(centre, halfExtents, rotation, _found, mask, triggers: false);
            return _found.Exists(static collider => !Unclimbable.Contains(collider.Tag));
        }
    }
}
