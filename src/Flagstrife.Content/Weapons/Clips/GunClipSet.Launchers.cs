/*
 * Makes the clips of rocket launchers, bows and crossbows, on top of the kick and the tilt that
 * other guns use. A string is worked by scaling Action along z, and what it shoots is moved by
 * Projectile. Clips that follow one another share a pose, so an end value must change together
 * with the next clip's start.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Animation.Clips;
using static Flagstrife.Content.Weapons.Clips.Take;

namespace Flagstrife.Content.Weapons.Clips;

internal sealed partial class GunClipSet
{
    public AnimationClip[] Rocket() => [Kick("fire"), Kick("fireAim"), LoadFromFront()];

    /// <summary>The string is drawn as a V, which is stretched away from the tips.</summary>
    public AnimationClip[] Bow()
    {
        Xyz raised = (-0.07, 0.05, 0.2);
        Xyz drawn = (0, 0, -0.2);
        Xyz taut = (1, 1, 6);
        return [Loose(), Drawing("aim", 0.35, true), Drawing("unaim", 0.25, false), Nock()];

        // Aim and unaim run the same tracks in opposite directions, so unaim starts exactly where
        // aim ended.
        Take Drawing(string name, double seconds, bool back)
        {
            (double, Xyz)[] To(Xyz rest, Xyz full) => back ? Between(rest, full) : Between(full, rest);
            return new Take(name, seconds)
                .Move(Joints.Gun, To(0, raised))
                .Move(Joints.RightArm, To(0, drawn))
                .Move(Joints.Projectile, To(0, drawn))
                .Stretch(Joints.Action, To(1, taut));
        }

        // Starts from the drawn pose that aim leaves. The string's scale falls from 6 to 0.2,
        // swings up to 1.6 and settles at 1.
        Take Loose() =>
            new Take("fire", 0.3)
                .Move(Joints.Gun, (0, raised), (0.25, raised + new Vector3(0f, 0f, 0.03f)))
                .Move(Joints.RightArm, (0, drawn), (0.4, drawn))
                .Stretch(Joints.Action, (0, taut), (0.15, (1, 1, 0.2)), (0.35, (1, 1, 1.6)));

        // The arrow waits at the pouch until the hand arrives at 0.35, and from there both return
        // to rest together.
        Take Nock() =>
            new Take("reload", weapon.reloadTime)
                .Move(Joints.RightArm, (0.35, Pouch))
                .Move(Joints.Projectile, (0, Pouch), (0.35, Pouch))
                .Turn(Joints.Gun, (0.5, (4, 0, -14)));
    }

    public AnimationClip[] Crossbow()
    {
        // Fire ends on this value and reload starts from it, so the string stays slack between
        // them.
        Xyz slack = (1, 1, 0.1);
        return
        [
            Kick("fire").Stretch(Joints.Action, (0.2, slack), (1, slack)),
            LoadFromFront().Stretch(Joints.Action, (0, slack), (0.12, slack), (0.3, 1)),
            // It is always cocked, so raising it moves nothing but the hold.
            new Take("aim", 0.1),
            new Take("unaim", 0.1),
        ];
    }

    private Take LoadFromFront()
    {
        // The hand and the projectile both travel 0.16 back from 0.55 to 0.68, so the hand seems
        // to push it home just as Working jolts the gun.
        Xyz ahead = (0, 0.01, 0.16);
        return Working("reload", weapon.reloadTime)
            .Move(Joints.Projectile, (0, Pouch * 2f), (0.3, Pouch * 2f), (0.55, ahead), (0.68, 0))
            .Move(Joints.LeftArm, (0.3, Pouch), (0.55, (0, 0.02, 0.3)), (0.68, (0, 0.02, 0.14)), (0.85, 0));
    }
}
