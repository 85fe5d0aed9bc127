/*
 * Builds, on first use, one animator controller with a single layer and two states, idle and
 * dance. The idle state picks a stance by weapon number, and each stance is in turn a blend
 * between a female and a male looping clip. Stances with equal arms share one blend, so a change
 * to the rifle's arms also changes the shotgun's. Dancing starts from a trigger and falls back to
 * idle.
 */
using Flagstrife.Content.Kits.Poses;
using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Player.Animation;
using static Flagstrife.Engine.Animation.Rig.BodySide;

namespace Flagstrife.Content.People.Animation;

/// <summary>The animator controller of the characters in the menus and on the podium.</summary>
public static class MenuController
{
    /// <summary>
    /// Declared as a bool, yet it also serves as the axis of the blend in Stance, where 0 is her
    /// clip and 1 is his.
    /// </summary>
    private const string Male = "Male";
    /// <summary>
    /// Dances count from 0: the number declared for it, -1, fails the "above -1" test below, so no
    /// dance starts until one is chosen.
    /// </summary>
    private const string DanceId = "DanceId";
    private const float Fade = 0.25f;

    /// <summary>The menu's "wId" for the medical kit; snipers are held like rifles there.</summary>
    private const int MenuMedKit = 4;

    /// <summary>
    /// Lazy runs Build once, at the first read of Shared, even if several threads ask together.
    /// </summary>
    private static readonly Lazy<AnimatorController> Built = new(Build);

    public static AnimatorController Shared => Built.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Menu")
            .Bools(Male, BodyParameters.Dance)
            .Ints(-1, DanceId, BodyParameters.WeaponId)
            .Triggers(BodyParameters.WeaponChange, BodyParameters.CommonTrigger);

        var layer = controller.AddLayer("Base");
        var idle = layer.Add(PlayerBodyReference.IdleState, Stances());
        // Idle must be added first, since both ways out of the dance lead to it: one as soon as
        // Dance is false, the other without a condition.
        var dance = layer
            .Add("Dance", DanceClips.ChosenBy(DanceId))
            .To(idle, Fade, When.Not(BodyParameters.Dance))
            .Then(idle, Fade);
        // All three conditions must hold, so the trigger alone, or Dance with DanceId still at -1,
        // starts nothing.
        layer.Restart(
            dance,
            Fade,
            When.Is(BodyParameters.CommonTrigger),
            When.Is(BodyParameters.Dance),
            When.Above(DanceId, -1f)
        );
        // Idle fades into itself, so that a new WeaponId blends to its stance under the same fade.
        idle.To(idle, Fade, When.Is(BodyParameters.WeaponChange));
        return controller;
    }

    private static MotionChoice Stances()
    {
        var rifle = Stance("rifle", body => body.Gun((0.14, 1.1, 0.19), (22, -58, 12), GunStance.Rifle.Support));
        var item = Stance("item", body => body.Arm(Right, 10, 14, 85, 10, 0.85));
        return new MotionChoice(
            BodyParameters.WeaponId,
            (WeaponPoses.Rifle, rifle),
            (WeaponPoses.Shotgun, rifle),
            (
                WeaponPoses.Minigun,
                Stance("minigun", body => body.Gun((0.19, 1.0, 0.16), (8, -42, 0), GunStance.Minigun.Support))
            ),
            (WeaponPoses.Pistol, Stance("pistol", body => body.Hand(Right, (0.27, 1.4, 0.2), (-72, -10, 0)))),
            (
                WeaponPoses.Bat,
                Stance("bat", body => body.Hand(Right, (0.22, 1.26, 0.24), (-142, 8, 0), (0.3, -1, -0.1), 1))
            ),
            (MenuMedKit, item),
            (WeaponPoses.Knife, item),
            (WeaponPoses.Shuriken, item),
            (WeaponPoses.EnergyDrink, item),
            (WeaponPoses.PainKiller, item),
            (WeaponPoses.Explosive, item)
        )
        {
            // The identity function keeps the arms that Stance gave the body; this also covers
            // weapon numbers not listed above.
            Otherwise = Stance("unarmed", body => body),
        };
    }

    /// <summary>He stands square; she rests her weight on one leg.</summary>
    private static LinearBlend Stance(string name, Func<Pose, Pose> arms)
    {
        // Both bodies get relaxed arms first, and the weapon's function is applied last, on top of
        // them.
        var male = Pose
            .Standing.Hips((0, 0.935, 0), (0, 6, 0))
            .Bend(-2, -2)
            .Feet(0.18, 0.04, toeOut: 15)
            .Arms(2, 12, 20, 20, 0.55);
        var female = Pose
            .Standing.Hips((0.045, 0.94, 0), (2, -8, 5))
            .Bend(-3, 10, -8)
            .Plant(Left, -0.16, 0.1, -22)
            .Plant(Right, 0.08, -0.02, 8)
            .Arms(0, 11, 16, 15);
        return new LinearBlend(
            Male,
            (0f, Waiting($"female {name}", arms(female))),
            (1f, Waiting($"male {name}", arms(male)))
        );
    }

    /// <summary>Breathes, shifts its weight and now and then glances aside.</summary>
    private static AnimationClip Waiting(string name, Pose pose) =>
        PoseClip.Loop(
            name,
            10,
            phase =>
                pose.Shift(0.012 * Waves.Sin(phase), -0.004 * Waves.Swell(3 * phase), 0)
                    .Bend(1.1 * Waves.Sin(3 * phase), 2 * Waves.Sin(phase), 0.8 * Waves.Sin(phase))
                    .Look(Waves.Sin(2 * phase), 16 * Math.Pow(Waves.Sin(phase), 5))
        );
}
