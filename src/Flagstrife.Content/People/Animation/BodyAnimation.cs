using Flagstrife.Engine.Animation.Controllers;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Animation.Ik;

namespace Flagstrife.Content.People.Animation;

/// <summary>Makes a <see cref="HumanRig"/> move.</summary>
public static class BodyAnimation
{
    /// <summary>
    /// Adds the animator, its driver, the event listener, the aim IK and the spine stabiliser to a player's third-person
    /// model, all wired. The driver's animator is the one to hand to the movement component in third-person view.
    /// </summary>
    public static ThirdPersonAnimationController AddToPlayer(HumanRig rig, PlayerManager player)
    {
        var model = rig.Model;
        var animator = model.Add<Animator>(added => added.Controller = BodyController.Shared);
        var aimIk = model.Add<PlayerAimIk>(added => (added.animator, added.player) = (animator, player));
        var driver = model.GetOrAdd<ThirdPersonAnimationController>();
        driver.animator = animator;
        driver.classicAiOverrideController = new AnimatorOverrideController(BodyController.Shared);
        driver.player = player;
        driver.playerAimIk = aimIk;
        driver.aimTargets = rig[HumanBone.Chest];
        driver.neck = rig[HumanBone.Neck];
        driver.rightHandWeapons = rig.RightHolder;
        driver.leftHandWeapons = rig.LeftHolder;
        aimIk.thirdPersonAnimationController = driver;
        model.Add<AnimationEventListener>(added => added.thirdPersonAnimationController = driver);
        model.Add<OverrideStabilizer>(added =>
        {
            (added.Spline, added.Spline2) = (rig[HumanBone.Spine], rig[HumanBone.Chest]);
            added.AllBase =
            [
                .. Enum.GetValues<OverrideStabilizer.StateID>()
                    .Select(id => new OverrideStabilizer.StateBase(id, SpineOf(id))),
            ];
        });
        player.animationController?.playerManager = player;
        return driver;
    }

    /// <summary>Adds the animator and the IK component of a menu or podium character.</summary>
    public static Animator AddToMenuCharacter(HumanRig rig)
    {
        rig.Model.Add<UiPlayerAimIk>();
        return rig.Model.Add<Animator>(added => added.Controller = MenuController.Shared);
    }

    /// <summary>A thrower's spine is wound to the right; a patient's is upright.</summary>
    private static Quaternion SpineOf(OverrideStabilizer.StateID id) =>
        id == OverrideStabilizer.StateID.StandGrenadeReadyLoop ? Quaternion.Euler(-2f, 19f, 2f) : Quaternion.Identity;
}
