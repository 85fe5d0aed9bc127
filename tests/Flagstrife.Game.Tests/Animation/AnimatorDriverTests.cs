/*
 * Drives a player's body through its animation driver and checks what the animator, the movement
 * lock and the bones show some frames later. The constructor joins a rig to a player and runs the
 * driver's start-up routine, so each test begins with a body that is ready. Tests then call the
 * driver or write animator parameters, step the engine and mostly read the leg state by name. Rig
 * and player stand as separate objects, so a test that walks has to move both.
 */
using Flagstrife.Content.People;
using Flagstrife.Content.People.Animation;
using Flagstrife.Content.Players;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Animation.Ik;
using Flagstrife.Game.Player.Body;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Animation;

/// <summary>A live body, driven for another client's player whose own scripts are not running.</summary>
public sealed class AnimatorDriverTests : EngineTest
{
    private readonly HumanRig _rig = new(new SceneObject("Model"));
    private readonly PlayerManager _player = PlayerTemplates
        .Create(PlayerKind.NetworkBot, isMale: true)
        .Root.Require<PlayerManager>();
    private readonly ThirdPersonAnimationController _driver;

    public AnimatorDriverTests()
    {
        _player.thirdPersonCamera = null!;
        _driver = BodyAnimation.AddToPlayer(_rig, _player);
        // Start-up is a routine that may spread over frames, so a few are stepped before a test
        // touches the driver.
        Routine.Run(_driver.Initialize());
        Step(5);
    }

    private string LegState => _driver.animator.GetCurrentState(BodyLayers.Legs).Name;

    [Fact]
    public void APlayerRevivedDuringTheDeathClipIsNotHidden()
    {
        _driver.Death(7);
        StepSeconds(0.5f);
        // The driver does not pass the number on as it is: death 7 reaches the animator as 3.
        Assert.Equal(("Death", 3), (LegState, _driver.animator.GetInt(BodyParameters.DeathId)));

        _driver.OnPlayerSpawned();
        // The wait runs well past the fall, so that anything the death had put off until its end
        // would show up here.
        StepSeconds(2f);

        Assert.True(_driver.animator.Enabled);
        Assert.Equal("Idle", LegState);
    }

    [Fact]
    public void LyingDownLocksMovementOnlyUntilItEndsOrIsCutShort()
    {
        _driver.Proning(true);
        StepSeconds(0.2f);
        Assert.True(_player.fpsController.movementNotAllowed);
        StepSeconds(1f);
        Assert.False(_player.fpsController.movementNotAllowed);

        // Getting up locks movement as lying down does. Three frames are too few for it to end by
        // itself, so the release below must come from mounting the bike.
        _driver.Proning(false);
        Step(3);
        Assert.True(_player.fpsController.movementNotAllowed);
        _driver.DrivingBike(true, isDriver: true);
        Step(3);
        Assert.False(_player.fpsController.movementNotAllowed);
    }

    [Fact]
    public void AStanceSurvivesHidingTheBody()
    {
        _driver.Proning(true);
        StepSeconds(1f);

        _rig.Model.SetActive(false);
        // No frame runs between the two calls, so the state has to be kept or restored by the
        // switch itself, not by a later update.
        _rig.Model.SetActive(true);
        Step();

        Assert.Equal("Prone", LegState);
    }

    [Fact]
    public void FeetStopWithTheBodyAndDoNotWalkOnTheSpot()
    {
        // A bot's brain damps its stated speed as the driver does a person's, so the legs learn of a stop late.
        const float speed = 4f;
        _player.Transform.Position = _rig.Model.Transform.Position = new Vector3(0f, 0f, 1f);
        _driver.SetFloat(BodyParameters.Vertical, 1f);
        for (var frame = 0; frame < 60; frame++)
            Walk(speed);
        Assert.Equal("Locomotion", LegState);

        var toes = _rig[HumanBone.LeftToes];
        // The body already stands still here, but the speed parameter keeps its walking value for
        // 0.1 s, which plays the late news of the stop.
        StepSeconds(0.1f);
        // A negative settled time means that the legs have not reached Idle yet, so a body that
        // never settles fails the range check below.
        var (settled, travel, last) = (-1f, 0f, toes.Position);
        for (var time = 0f; time < 0.6f; time += Clock.Delta)
        {
            State(0f);
            Step();
            // Only movement along the ground counts, since lowering a raised foot is part of a
            // proper stop.
            travel += (toes.Position - last).Flat.Length();
            last = toes.Position;
            if (settled < 0f && LegState == "Idle")
                settled = time;
        }

        Assert.InRange(settled, 0f, 0.3f);
        Assert.InRange(travel, 0f, 0.25f);

        void Walk(float metresASecond)
        {
            var step = Vector3.Forward * metresASecond * Clock.Delta;
            _player.Transform.Position += step;
            _rig.Model.Transform.Position += step;
            State(metresASecond);
            Step();
        }

        // The value is damped over 0.2 s and only creeps towards its target, so this must be
        // called every frame to get there.
        void State(float metresASecond) =>
            _driver.animator.SetFloat(BodyParameters.AppliedSpeed, metresASecond, 0.2f, Clock.Delta);
    }

    [Fact]
    public void AStartingBodyStepsOffAndDoesNotGlideOnBothFeet()
    {
        const float speed = 1.6f;
        _player.Transform.Position = _rig.Model.Transform.Position = new Vector3(0f, 0f, 1f);
        _driver.SetFloat(BodyParameters.Vertical, 1f);
        // A direction without any speed must leave the legs in Idle. This also lets the blend
        // settle before the body starts.
        StepSeconds(0.3f);
        Assert.Equal("Idle", LegState);

        var (left, right) = (_rig[HumanBone.LeftToes], _rig[HumanBone.RightToes]);
        var (lastLeft, lastRight) = (left.Position, right.Position);
        var (walking, glide, frames) = (-1f, 0f, 0);
        for (var time = 0f; time < 0.6f; time += Clock.Delta)
        {
            var step = Vector3.Forward * speed * Clock.Delta;
            _player.Transform.Position += step;
            _rig.Model.Transform.Position += step;
            _driver.animator.SetFloat(BodyParameters.AppliedSpeed, speed, 0.2f, Clock.Delta);
            Step();
            if (walking < 0f && LegState == "Locomotion")
                walking = time;
            // While one foot stands on the ground the body walks; with both carried along it glides.
            if (time > 0.15f)
            {
                // Takes the slower foot, as a speed in metres a second. With one foot planted and
                // the other swinging at 3 the result is 0, but with both carried along at 1.6 it
                // is 1.6.
                glide +=
                    MathF.Min((left.Position - lastLeft).Flat.Length(), (right.Position - lastRight).Flat.Length())
                    / Clock.Delta;
                frames++;
            }
            (lastLeft, lastRight) = (left.Position, right.Position);
        }

        Assert.InRange(walking, 0f, 0.15f);
        // The mean may reach 0.15 m/s, under a tenth of the body's 1.6, which leaves room for the
        // moments when the feet change over.
        Assert.InRange(glide / frames, 0f, 0.15f);
    }

    [Fact]
    public void ARemoteJumpPlaysOnceAndClearsItsFlag()
    {
        _driver.Jump();
        Step(4);
        // The jump is requested while still grounded, and only then does the body leave the
        // ground.
        _driver.SetBool(BodyParameters.Grounded, false);
        StepSeconds(0.5f);
        Assert.Equal("Jump", LegState);

        _driver.SetBool(BodyParameters.Grounded, true);
        StepSeconds(0.8f);

        Assert.Equal("Idle", LegState);
        Assert.False(_driver.animator.GetBool(BodyParameters.Jump));
    }

    [Fact]
    public void AWriteMadeWhileCulledWinsOverTheSnapshot()
    {
        var buffer = new AnimatorBuffer();
        // A snapshot passes keepEarlier as true and gives way to what is already recorded, while a
        // direct write replaces it. The values false, true, false thus leave true, and the replay
        // makes the body crouch.
        buffer.Record(AnimationParams.Bool(BodyParameters.Crouch, false), keepEarlier: true);
        buffer.Record(AnimationParams.Bool(BodyParameters.Crouch, true), keepEarlier: false);
        buffer.Record(AnimationParams.Bool(BodyParameters.Crouch, false), keepEarlier: true);
        _driver.SetTrigger(BodyParameters.RunOver);

        buffer.Replay(_driver);
        StepSeconds(0.5f);

        Assert.Equal("Crouch", LegState);
    }

    [Fact]
    public void AnUnseenPlayerIsSwitchedOffAfterFiveSeconds()
    {
        _player.commonData = new PlayerCommonData();
        _player.Transform.Position = Vector3.One;
        UpdateManager.insideGameplay = GameManager.canDisableOtherPlayerAnimator = true;

        // The two waits end at 4.8 s and 5.2 s, one on each side of the limit.
        StepSeconds(4.8f);
        Assert.True(_driver.animator.Enabled);
        StepSeconds(0.4f);
        Assert.False(_driver.animator.Enabled);
    }

    public override void Dispose()
    {
        // These flags are static and would otherwise carry over into later tests.
        UpdateManager.insideGameplay = GameManager.canDisableOtherPlayerAnimator = false;
        base.Dispose();
    }

    [Fact]
    public void TheStabiliserTreatsAnUnknownStateAsNone()
    {
        var stabiliser = _rig.Model.Require<OverrideStabilizer>();
        var roll = Quaternion.Euler(0f, 0f, 60f);
        stabiliser.AllBase = [new(OverrideStabilizer.StateID.MedKit, roll)];
        _driver.SetInt(BodyParameters.MedkitId, WeaponPoses.MedKit);
        StepSeconds(0.5f);

        stabiliser.Register((int)OverrideStabilizer.StateID.MedKit, _driver.animator);
        Step();
        // A full roll of 60 degrees would take the spine's up axis to about -0.87 in x, so -0.3
        // proves a clear lean without asking for all of it.
        Assert.True(_rig[HumanBone.Spine].Up.X < -0.3f);

        // The number 99 matches no entry, so the lean must go away and not stay from the previous
        // state.
        stabiliser.Register(99, _driver.animator);
        Step();
        Assert.True(_rig[HumanBone.Spine].Up.X > -0.1f);
    }
}
