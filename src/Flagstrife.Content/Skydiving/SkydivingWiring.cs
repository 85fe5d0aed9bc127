/*
 * Gives an avatar its pack and the two strings between hands and canopy, and connects them to its
 * ParachuteController. The hand ends are set here from the rig; the canopy has connection points
 * of its own, made in CanopyModel.Build.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Players;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Rendering.Effects;

namespace Flagstrife.Content.Skydiving;

/// <summary>An avatar's parachute pack and strings.</summary>
internal static class SkydivingWiring
{
    private const float StringWidth = 0.015f;

    public static void Add(PlayerParts parts)
    {
        // Relies on the rig and the hub being in place already, as do the lines below.
        ParachutePack.Add(parts);
        var jump = parts.Hub.parachuteController;
        jump.playerManager = parts.Hub;
        (jump.leftHandKadu, jump.rightHandKadu) = (AddString("LeftString"), AddString("RightString"));
        jump.leftConnectionPoint1 = parts.Rig[HumanBone.LeftHand];
        jump.rightConnectionPoint1 = parts.Rig[HumanBone.RightHand];

        // Each string starts disabled with two points, one for each end. They are in world space,
        // so moving the avatar's root does not carry them along: they must be set again as the
        // ends move.
        LineRenderer AddString(string name) =>
            parts
                .Root.AddChild(name)
                .Add<LineRenderer>(line =>
                {
                    (line.Enabled, line.WorldSpace, line.PointCount) = (false, true, 2);
                    line.StartWidth = line.EndWidth = StringWidth;
                    line.Colors = Palette.Polymer;
                });
    }
}
