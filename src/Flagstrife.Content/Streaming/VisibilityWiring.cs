/*
 * Gives a player the two components that test whether the camera sees him: one holds the body
 * points to test, the other the player and the layers the test looks at. The rig, its animator and
 * the hub must exist before Add runs.
 */
using Flagstrife.Content.Players;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Visibility;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Content.Streaming;

/// <summary>What the test of which players the camera can see needs of each player.</summary>
public static class VisibilityWiring
{
    /// <summary>Eleven points that together outline a body in any pose.</summary>
    private static readonly HumanBone[] TestedBones =
    [
        HumanBone.Head,
        HumanBone.Chest,
        HumanBone.Hips,
        HumanBone.LeftHand,
        HumanBone.RightHand,
        HumanBone.LeftForearm,
        HumanBone.RightForearm,
        HumanBone.LeftShin,
        HumanBone.RightShin,
        HumanBone.LeftFoot,
        HumanBone.RightFoot,
    ];

    public static void Add(PlayerParts parts)
    {
        var control = parts.Root.Add<VisibilityControl>();
        // Looks each bone up in this player's own rig, so the points move with his pose.
        control.TargetBones = [.. TestedBones.Select(bone => parts.Rig[bone])];
        control.animator = parts.Rig.Model.Get<Animator>();
        // The mask joins the near and far scenery layers and nothing else, so colliders on other
        // layers, such as players, are left out.
        var manager = parts.Root.Add<RendererVisibilityManager>();
        (manager.player, manager.layerMask) = (
            parts.Hub,
            GameLayers.Mask(GameLayers.NearScenery) | GameLayers.Mask(GameLayers.FarScenery)
        );
    }
}
