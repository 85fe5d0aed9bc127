/*
 * Assembles the animator controller of a player's body from its parameters and five layers, and
 * keeps one instance for all bodies. The first use of Shared runs Build, which declares the
 * parameters with their starting values and then passes each new layer to the method that fills it
 * with states. The legs layer is given no bone list, while the others are confined to the upper
 * body or the arms. The fade times, parameter names and conditions held here are shared by the
 * methods that fill the layers.
 */
using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Game.Core.Definitions;
using static Flagstrife.Game.Player.Animation.BodyParameters;

namespace Flagstrife.Content.People.Animation;

/// <summary>The animator controller of every player's third-person body. Its layers are the <see cref="BodyLayers"/>.</summary>
public static partial class BodyController
{
    /// <summary>
    /// Fade times of the transitions, from shortest to longest. Arms and legs share them, so a
    /// change to one alters each transition that uses it.
    /// </summary>
    private const float Quick = 0.08f;
    private const float Smooth = 0.18f;
    private const float Slow = 0.3f;

    /// <summary>The "appliedSpeed" above which the body is on the move.</summary>
    private const float LeastSpeed = 0.3f;

    /// <summary>
    /// The same constants declare the triggers in Build and test them in the transitions, so the
    /// two spellings cannot drift apart.
    /// </summary>
    private const string Hit1 = Constants.Hit1Trigger;
    private const string Hit2 = Constants.Hit2Trigger;
    private const string QuickThrow = Constants.GrenadeThrowTrigger;
    private const string ReloadOnce = "ReloadOnce";
    private const string ReloadEnd = "ReloadEnd";
    private const string ReloadOnceSpeed = "reloadOnceAnimationSpeed";
    private const string ReloadEndSpeed = "reloadEndAnimationSpeed";
    private const string Shield = "Shield";
    private const string Unshield = "Unshield";

    /// <summary>
    /// DeathId stays at -1 until a death is chosen, so an id from 0 up means a dying or dead body.
    /// </summary>
    private static readonly When Alive = When.Below(DeathId, 0f);
    private static readonly When Moving = When.Above(AppliedSpeed, LeastSpeed);
    private static readonly When Still = When.Below(AppliedSpeed, LeastSpeed);

    /// <summary>
    /// Lazy runs Build once, even if several threads ask at the same time, and only after the
    /// static conditions above are set. Bodies share the result, so a change made to it for one
    /// player would reach the others.
    /// </summary>
    private static readonly Lazy<AnimatorController> Built = new(Build);

    /// <summary>Clips and states hold nothing of a running game, so they are baked once.</summary>
    public static AnimatorController Shared => Built.Value;

    private static AnimatorController Build()
    {
        // The starting values matter. Ids start at -1 because 0 is already a valid id, Grounded
        // starts true so that a new body does not go straight into the jump state, and speeds
        // start at 1 so that clips play at their normal rate.
        var controller = new AnimatorController("Body")
            .Bools(
                Crouch,
                Prone,
                Jump,
                ClimbLadder,
                ClimbWall,
                Swim,
                Flying,
                ParachuteOpen,
                Driving,
                IsDriver,
                Dance,
                Damaging
            )
            .Bools(GrenadeReady, Male, "SwitchA", Idle, ReloadWatchBehaviour.Reloaded)
            .Bools(true, Grounded)
            .Ints(-1, WeaponId, MedkitId, DeathId, DanceId, HolsterIndex, SwitchActionId, WeaponTypeId, DamageDirection)
            .Ints(0, Shouldered)
            .Floats(0f, Horizontal, Vertical, AppliedSpeed, FallHeight, AirTime, ClimbHeight, SprintId, PlayerPrefabId)
            .Floats(0f, FootPhase, SpineBlend, GaitClips.Pace, GaitClips.Stride, GaitClips.Stoop, GaitClips.OneHanded)
            .Floats(1f, FireSpeed, ReloadSpeed, ReloadOnceSpeed, ReloadEndSpeed)
            .Triggers(
                CommonTrigger,
                DrivingTrigger,
                BikeDrivingTrigger,
                DamageTrigger,
                Dead,
                RunOver,
                Pick,
                SwitchingWeapon
            )
            .Triggers(WeaponChange, Fire, Reload, ReloadOnce, ReloadEnd, Hit1, Hit2, QuickThrow, Shield, Unshield)
            .Triggers(Constants.AimTrigger, Constants.IdleTrigger);

        AddLegs(controller.AddLayer("LegsLayer"));
        AddChest(Steady(Fading(controller.AddLayer("ChestLayer", BoneGroups.UpperBody.Names()))));
        AddProneArms(Fading(controller.AddLayer("ProneLayer", BoneGroups.Arms.Names())));
        AddWeaponSwitch(controller.AddLayer("SwitchLayer", BoneGroups.Arms.Names()));
        // A stoop for an item must reach the torso whole.
        AddReactions(Fading(controller.AddLayer("ReactionLayer", BoneGroups.UpperBody.Names())));
        return controller;
    }

    /// <summary>
    /// Returns the same layer it changes, so that the call can be wrapped around AddLayer and
    /// nested with Steady.
    /// </summary>
    private static AnimatorLayer Fading(AnimatorLayer layer)
    {
        layer.WeightFade = Smooth;
        return layer;
    }

    /// <summary>A little of the hips' swing and stoop still reaches the torso, which keeps the two halves one body.</summary>
    private static AnimatorLayer Steady(AnimatorLayer layer)
    {
        (layer.SteadyBone, layer.Steadiness) = (nameof(HumanBone.Spine), 0.85f);
        return layer;
    }

    /// <summary>Makes a layer rest in a state unless all the conditions hold.</summary>
    private static void RestUnless(AnimatorLayer layer, AnimatorState rest, When[] conditions)
    {
        // The conditions of one transition must all hold, so the opposite of the whole list takes
        // one transition for each condition. Given Alive and not Prone, the layer goes to rest
        // when DeathId reaches 0 or when Prone is set. The with expression flips a copy, which
        // leaves shared conditions such as Alive unchanged.
        foreach (var condition in conditions)
            layer.AnyTo(rest, Smooth, condition with { Inside = !condition.Inside });
    }
}
