/*
 * Measures the body's shared animation controller on a bare rig, without a player or a driver.
 * Tests set parameters, let the engine step until the pose has settled, and then compare bone and
 * weapon holder positions with limits in metres, degrees or shares of the speed. Where contact
 * with the ground matters, the test moves the model itself and advances the animator by hand in
 * small ticks. Further tests check the clips as data, the menu's included: their events and the
 * turns between neighbouring samples.
 */
using Flagstrife.Content;
using Flagstrife.Content.People;
using Flagstrife.Content.People.Animation;
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Testing;
using static Flagstrife.Game.Player.Animation.BodyParameters;

namespace Flagstrife.Game.Tests.Animation;

public sealed class BodyControllerTests : EngineTest
{
    private readonly HumanRig _rig = new(new SceneObject("Model"));
    private readonly Animator _animator;

    public BodyControllerTests() =>
        _animator = _rig.Model.Add<Animator>(animator => animator.Controller = BodyController.Shared);

    [Theory]
    [InlineData(0.7f, 0f, false)]
    [InlineData(1.5f, 0f, false)]
    [InlineData(1.5f, 90f, false)]
    [InlineData(1.5f, 180f, false)]
    [InlineData(1.5f, -20f, false)]
    [InlineData(3.5f, -135f, false)]
    [InlineData(4.6f, 0f, false)]
    [InlineData(7.5f, 0f, false)]
    [InlineData(2f, 0f, true)]
    [InlineData(2f, -90f, true)]
    public void AFootOnTheGroundDoesNotSlide(float speed, float heading, bool crouched)
    {
        // Much finer than a frame: two seconds give some 480 samples, enough to see the short time
        // a foot is down.
        const float tick = 1f / 240f;
        // A heading of 90 degrees gives x 1 and z 0, so the same vector serves as the blend's
        // direction and as the way the model moves.
        var way = Quaternion.Euler(0f, heading, 0f) * Vector3.Forward;
        _animator.SetBool(Crouch, crouched);
        _animator.SetFloat(AppliedSpeed, speed);
        _animator.SetFloat(Horizontal, way.X);
        _animator.SetFloat(Vertical, way.Z);
        StepSeconds(1f);

        var ball = _rig[HumanBone.LeftToes];
        var slips = new List<float>();
        for (var time = 0f; time < 2f; time += tick)
        {
            var before = ball.Position;
            // Nothing else moves the model. A planted foot holds still in the world only if the
            // clip carries it backwards as fast as the body goes forwards.
            _rig.Model.Transform.Position += way * speed * tick;
            _animator.Advance(tick);
            Assert.True(ball.Position.Y > 0f, "The foot is under the ground.");
            // Only ticks with the ball of the foot this low count as contact, since a swinging
            // foot is meant to move.
            if (ball.Position.Y < 0.032f)
                slips.Add((ball.Position - before).Flat.Length() / tick);
        }

        Assert.True(slips.Count > 50, "The foot hardly touches the ground.");
        // Takes the slip that three quarters of the contact ticks stay within, so landing and
        // lifting off do not decide the result. Dividing by the speed makes it a share: at 1.5
        // m/s, 0.12 allows 0.18 m/s.
        Assert.InRange(slips.Order().ElementAt(slips.Count * 3 / 4) / speed, 0f, 0.12f);
    }

    [Theory]
    [InlineData(0.6f, HumanBone.LeftHand)]
    [InlineData(1.3f, HumanBone.RightHand)]
    [InlineData(1.3f, HumanBone.LeftFoot)]
    [InlineData(2f, HumanBone.RightFoot)]
    public void ACrawlingHandOrFootStaysWhereItWasPutDown(float speed, HumanBone limb)
    {
        const float tick = 1f / 240f;
        _animator.SetBool(Prone, true);
        _animator.SetFloat(AppliedSpeed, speed);
        _animator.SetFloat(Vertical, 1f);
        StepSeconds(2f);

        var bone = _rig[limb];
        var samples = new List<(float Height, float Slip)>();
        for (var time = 0f; time < 2f; time += tick)
        {
            var before = bone.Position;
            _rig.Model.Transform.Position += Vector3.Forward * speed * tick;
            _animator.Advance(tick);
            samples.Add((bone.Position.Y, (bone.Position - before).Flat.Length() / tick));
        }

        // Hands and feet rest at different heights, so the ground level of a limb is found from
        // its own lowest sample. That is why the samples are gathered first and filtered
        // afterwards.
        var lowest = samples.Min(sample => sample.Height);
        var planted = samples.Where(sample => sample.Height < lowest + 0.004f).Select(sample => sample.Slip).ToList();
        Assert.True(planted.Count > 100, "The limb is hardly ever down.");
        Assert.InRange(planted.Order().ElementAt(planted.Count * 3 / 4) / speed, 0f, 0.15f);
    }

    /// <summary>However a player falls dead, the rifle in his hand stays near level with the ground.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AFallingPlayersRifleNeverPointsAtTheSky(int death)
    {
        _animator.SetInt(WeaponId, WeaponPoses.Rifle);
        StepSeconds(1f);
        _animator.SetInt(DeathId, death);

        // Starting from zero, only angles above level are kept, so a muzzle that points at the
        // ground passes.
        var steepest = 0f;
        for (var time = 0f; time < 1.6f; time += FrameSeconds)
        {
            _animator.Advance(FrameSeconds);
            var muzzle = _rig.RightHolder.Forward;
            // The forward vector has length one, so the arcsine of its height is the angle above
            // level: 0.5 gives 30 degrees. The clamp keeps a rounding error just past 1 from
            // giving NaN, which the maximum would carry on to the end.
            steepest = MathF.Max(steepest, MathF.Asin(Math.Clamp(muzzle.Y, -1f, 1f)) * 180f / MathF.PI);
        }
        Assert.True(steepest < 20f, $"Death {death}: the rifle points {steepest} degrees above level.");
    }

    /// <summary>A rocket launcher takes the rifle's pose id, and rests on the shoulder.</summary>
    [Fact]
    public void EveryGunIsHeldInBothHandsInEveryStance()
    {
        var guns = Enumerable
            .Range(WeaponPoses.Rifle, WeaponPoses.Sniper + 1)
            .Select(gun => (gun, shouldered: false))
            .Append((WeaponPoses.Rifle, true));
        foreach (var (gun, shouldered) in guns)
        {
            // The place for the left hand is given in the space of the right hand's holder, so it
            // follows the gun in any pose.
            var support =
                gun == WeaponPoses.Pistol
                    ? HumanRig.PistolSupportTarget()
                    : HumanRig.ForegripTarget(new Vector3(0f, 0.035f, 0.25f));
            // Male fills the stance slot for a standing body, as the loop needs some parameter to
            // set to true.
            foreach (
                var (speed, stance, firing) in new[]
                {
                    (0f, Male, false),
                    (6f, Male, false),
                    (0f, Male, true),
                    (2f, Crouch, true),
                    (0f, Prone, true),
                }
            )
            {
                // The loop only ever sets a stance to true, so without a fresh start Crouch would
                // still be on when Prone is tested.
                _animator.Rebind();
                _animator.SetInt(WeaponId, gun);
                _animator.SetInt(Shouldered, shouldered ? 1 : 0);
                _animator.SetBool(stance, true);
                _animator.SetFloat(AppliedSpeed, speed);
                StepSeconds(1f);
                if (firing)
                    _animator.SetTrigger(Fire);
                // Long enough for the hands to be back on the gun after a shot, as the grip is
                // measured only afterwards.
                StepSeconds(0.6f);

                var what = $"Gun {gun}{(shouldered ? " on the shoulder" : "")}, {stance} at {speed}";
                var gap = Vector3.Distance(
                    _rig.RightHolder.TransformPoint(support.Position),
                    _rig[HumanBone.LeftHand].Position
                );
                Assert.True(gap < 0.03f, $"{what}: the left hand is {gap} m off.");
                Assert.True(
                    !firing || Vector3.Angle(_rig.RightHolder.Forward, Vector3.Forward) < 6f,
                    $"{what} aims askew."
                );
                // Positive when the grip is lower than the shoulder. A prone body is left out,
                // since height says little about the shoulder once it lies down.
                var below = _rig[HumanBone.RightUpperArm].Position.Y - _rig.RightHolder.Position.Y;
                Assert.True(
                    !shouldered || stance == Prone || below < 0.15f,
                    $"{what}: the grip is {below} m below the shoulder."
                );
            }
        }
    }

    /// <summary>
    /// The launcher on the body shows its spare rocket in the left fist from 0.4 to 0.7 of its reload, standing or lying.
    /// </summary>
    [Fact]
    public void ALaunchersReloadFetchesTheRocketFromTheBeltAndFeedsItIntoTheMuzzle()
    {
        // The weapon list is read from installed content, so this has to come first.
        GameContent.Install();
        var reloads = WeaponUpgradeDataHolder
            .Instance.Weapons.Where(weapon => weapon.kind == WeaponKind.RocketLauncher)
            .Select(weapon => weapon.reloadTime)
            .Distinct()
            .ToList();
        Assert.NotEmpty(reloads);
        foreach (var (seconds, lying) in reloads.SelectMany(seconds => new[] { (seconds, false), (seconds, true) }))
        {
            var what = $"A {seconds} s reload{(lying ? " lying" : "")}";
            _animator.Rebind();
            _animator.SetInt(WeaponId, WeaponPoses.Rifle);
            _animator.SetInt(Shouldered, 1);
            _animator.SetBool(Prone, lying);
            StepSeconds(2f);
            _animator.SetTrigger(Reload);

            // Looks just inside the span in which the rocket is shown. For a 2 s reload this is
            // 0.85 s, after the start at 0.8, and the next wait leads to 1.35 s, before the end at
            // 1.4.
            StepSeconds(0.4f * seconds + 0.05f);
            var above = _rig.LeftHolder.Position.Y - _rig[HumanBone.Hips].Position.Y;
            Assert.True(above < 0.1f, $"{what} takes the rocket {above} m above the hips.");

            StepSeconds(0.3f * seconds - 0.1f);
            // The point where the rocket sits in the muzzle, in the holder's space, so that it
            // moves with the launcher.
            var seated = _rig.RightHolder.TransformPoint(new Vector3(0f, 0.1f, 0.6f));
            var gap = Vector3.Distance(seated, _rig.LeftHolder.Position);
            Assert.True(gap < 0.1f, $"{what} lets go of the rocket {gap} m from the muzzle.");
        }
    }

    [Fact]
    public void TheClipsRaiseEveryEventOfTheListenerAndNoOther()
    {
        // Leaves out the methods inherited from object or a base class, which no clip is expected
        // to call.
        var heard = typeof(AnimationEventListener)
            .GetMethods()
            .Where(method => method.DeclaringType == typeof(AnimationEventListener));
        var raised = BodyController.Shared.Clips.Concat(MenuController.Shared.Clips).SelectMany(clip => clip.Events);

        // Equal lists rule out both an event without a method and a method that no clip raises.
        // Events are made distinct because several clips may share one, but methods are not, so an
        // overload would fail here.
        Assert.Equal(
            heard.Select(method => method.Name).Order(),
            raised.Select(clipEvent => clipEvent.Function).Distinct().Order()
        );
    }

    [Fact]
    public void NoBoneOfAnyClipFlipsBetweenTwoSamples()
    {
        // Finds the largest turn between neighbouring samples of each track. A track with fewer
        // than two samples counts as 0 and passes, and the negated comparison also catches NaN,
        // which a plain "at least 75" would let through.
        var flips =
            from clip in BodyController.Shared.Clips.Concat(MenuController.Shared.Clips)
            from track in clip.Tracks
            let step = track
                .Rotations.Zip(track.Rotations.Skip(1), (a, b) => Quaternion.Angle(a, b))
                .DefaultIfEmpty()
                .Max()
            where !(step < 75f)
            select $"{clip.Name} {track.Target} {step:0}";

        Assert.False(flips.Any(), string.Join(", ", flips));
    }

    [Fact]
    public void ReplayedTriggersLeaveAWalkerWalking()
    {
        _animator.SetFloat(AppliedSpeed, 2f);
        // These triggers are set with no matching death, vehicle or weapon parameter, so none of
        // them may pull the legs out of walking.
        foreach (var trigger in new[] { Dead, DrivingTrigger, CommonTrigger, WeaponChange })
            _animator.SetTrigger(trigger);

        StepSeconds(0.5f);

        Assert.Equal("Locomotion", _animator.GetCurrentState(BodyLayers.Legs).Name);
    }

    [Fact]
    public void AHeldTriggerNeverLocksTheGun()
    {
        _animator.SetInt(WeaponId, WeaponPoses.Rifle);
        for (var frame = 0; frame < 60; frame++)
        {
            // Setting the trigger anew each frame acts like a held button. The chest must not be
            // found in the named state after any of the 60 frames.
            _animator.SetTrigger(Fire);
            Step();
            Assert.NotEqual(
                Animator.Hash("ChestLayer.trooperFire"),
                _animator.GetCurrentState(BodyLayers.Chest).FullPathHash
            );
        }
    }
}
