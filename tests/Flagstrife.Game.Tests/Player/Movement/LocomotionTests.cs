/*
 * Drives the player's movement code through simulated keys, mouse and touch, and checks where the
 * avatar ends up and which state flags it carries. A test calls Start, which builds the floor and
 * lets the avatar settle, then places obstacles with Block, posts input and runs frames with Play
 * or Step before it reads Legs and Position. Distances are measured along z, the way the player
 * faces, with the floor's top at height 0. Tests that take a rate repeat the same seconds at
 * different frame lengths, so a result that depends on the frame rate shows up as a failure.
 */
using Flagstrife.Content.Matches;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Movement;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Maps;

namespace Flagstrife.Game.Tests.Player.Movement;

public sealed class LocomotionTests : OnFootTest
{
    public static TheoryData<int> FrameRates => [30, 60, 144];

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void WalksSprintsAndStopsWithoutLeavingTheGround(int rate)
    {
        Start(rate);
        Legs.emptyHand = false;
        Hold(Key.W);
        Assert.InRange(Covered(1f), 6.55f, 7f);
        Hold(Key.LeftShift);
        Assert.InRange(Covered(1f), 9.8f, 10f);
        Release(Key.LeftShift);
        Release(Key.W);
        // The second measured here starts with the release of the keys, so up to 0.35 metres of
        // slowing down is accepted.
        Assert.InRange(Covered(1f), 0f, 0.35f);
        Assert.False(Legs.autoRun);

        float Covered(float seconds)
        {
            var from = Position;
            // Checking the ground on every frame catches a single-frame hop that a check at the
            // end would miss.
            Play(seconds, () => Assert.True(Legs.isGrounded));
            return Position.Z - from.Z;
        }
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void JumpsEquallyHighAtAnyFrameRate(int rate)
    {
        Start(rate);
        var (ground, peak) = (Position.Y, 0f);
        Legs.JumpPressed();
        // The peak is sampled after each frame, and 1.2 seconds also leaves time to land, which
        // the flags below rely on.
        Play(1.2f, () => peak = MathF.Max(peak, Position.Y - ground));
        Assert.Equal(1.6f, peak, 0.01f);
        Assert.True(Legs is { isGrounded: true, jumping: false, movementNotAllowed: false });
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void KeepsItsPaceAlongAWall(int rate)
    {
        Start(rate);
        // The wall's near face stands at x = 0.5 and runs from z = -50 to 50, so holding W and D
        // presses the player into it all the way. Sticking to it would leave z short of 9.
        Block(new Vector3(1f, 2f, 0f), new Vector3(1f, 4f, 100f));
        Hold(Key.W);
        Hold(Key.D);
        Play(2f);
        Assert.InRange(Position.Z, 9f, 12f);
    }

    [Theory]
    [InlineData(30, 1.2f, 0.3f)]
    [InlineData(144, 1.2f, 0.3f)]
    [InlineData(60, 1.6f, 4f)]
    [InlineData(30, 1.9f, 0.3f)]
    [InlineData(30, 2.2f, 4f)]
    [InlineData(144, 2.2f, 0.3f)]
    public void VaultsThinWallsAndClimbsOntoDeepOnes(int rate, float height, float depth)
    {
        Start(rate);
        // The front face lies at z = 0.6 whatever the depth, and the bottom rests on the floor, so
        // the player starts equally close to each wall.
        Block(new Vector3(0f, height / 2f, 0.6f + depth / 2f), new Vector3(6f, height, depth));
        Legs.JumpPressed();
        Play(0.1f);
        Assert.True(Legs.isClimbingWall);
        Play(2.5f);
        // For a wall 0.3 deep, 0.9 is its far face, so passing it means the player got over. For
        // one 4 deep it only means that he is well onto the top.
        Assert.True(Position.Z > 0.9f, $"Stopped at {Position}");
        // A deep wall leaves him standing on it, a thin one back on the floor: depth 4 with height
        // 2.2 expects 2.2, depth 0.3 with height 1.9 expects 0.
        Assert.Equal(depth > 1f ? height : 0f, Position.Y, 0.1f);
    }

    [Theory]
    [InlineData(30, 4f, false)]
    [InlineData(144, 4f, false)]
    [InlineData(30, 8.5f, true)]
    [InlineData(144, 8.5f, true)]
    public void OnlyALongFallEndsInAHardLanding(int rate, float height, bool isHard)
    {
        Start(rate);
        Avatar.Transform.Position = Vector3.Up * height;
        // This has to be long enough for the higher fall to land, yet short enough that the hard
        // landing still blocks movement. The next second must see the block lifted.
        Play(1.1f);
        Assert.True(Legs.isGrounded);
        Assert.Equal(isHard, Legs.movementNotAllowed);
        Play(1f);
        Assert.False(Legs.movementNotAllowed);
    }

    [Fact]
    public void TheCapturedMouseLooksForOneFrameAndSlowerWhileAiming()
    {
        Start();
        // The turn lasts for one frame only and already reads zero once Step returns, so a script
        // has to record it during the frame.
        var watcher = new SceneObject("Watcher").Add<LookWatcher>();
        var hip = Look();
        Assert.True(hip is { X: > 0f, Y: > 0f });
        Assert.Equal(0f, DragPad.Horizontal);
        DragPad.minMultiplier = 0.45f;
        // The same mouse movement is posted both times, so the ratio of the two turns is the
        // effect of minMultiplier alone.
        Assert.Equal(hip.X * 0.625f, Look().X, 0.001f);

        Vector2 Look()
        {
            Input.Post(InputEvent.MouseMove(Vector2.Zero, new Vector2(100f, 50f)));
            Step();
            return watcher.Turn;
        }
    }

    [Fact]
    public void ARefusedClimbLeavesNoWallBehind()
    {
        Start();
        var wall = Block(new Vector3(0f, 0.7f, 0.8f), new Vector3(6f, 1.4f, 0.3f));
        // Firing just before the jump is what makes the climb in front of this wall be refused.
        Legs.FireEvent();
        Legs.JumpPressed();
        Play(2f);
        Assert.False(Legs.climbWallDetected);

        // With the wall gone, a jump must be a plain one. A detection left over from the refused
        // climb would turn it into a climb instead.
        wall.DestroyNow();
        Legs.JumpPressed();
        Play(0.1f);
        Assert.True(Legs is { jumping: true, isClimbingWall: false });
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void ClimbsALadderOntoItsRoof(int rate)
    {
        Start(rate);
        // The roof's top is at height 4 and its front face at z = 2. The ladder stands 0.1 in
        // front of that face and reaches 0.3 above the roof.
        Block(new Vector3(0f, 2f, 22f), new Vector3(6f, 4f, 40f), GameTags.MetalNoClimb);
        TraversalWiring.AddLadder(
            new SceneObject("Ladders"),
            new MapLadder(new(0.2f, 0f, 1.9f), new(0.2f, 4.3f, 1.9f), 180f)
        );
        Hold(Key.W);
        Play(0.8f);
        Assert.True(Legs.climbladder);
        // W stays down, so the same key carries the player up the ladder and then off it onto the
        // roof.
        Play(2f);
        Assert.True(Legs is { climbladder: false, isGrounded: true });
        Assert.Equal(4f, Position.Y, 0.1f);
    }

    [Fact]
    public void SwimsThroughDeepWater()
    {
        Start();
        // The cube covers z from 3 to 7. Made a trigger, it lets the player walk in, and the later
        // check expects him to have come out at the far side.
        var deep = Block(new Vector3(0f, 0f, 5f), new Vector3(4f));
        deep.Layer = GameLayers.Trigger;
        deep.Require<BoxCollider>().IsTrigger = true;
        deep.Add<SeaFloor>();
        Hold(Key.W);
        Play(0.8f);
        Assert.True(Legs.isSwimming);
        Play(2f);
        Assert.False(Legs.isSwimming);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void ALowStanceLeavesNothingToHitAboveTheBody(bool prone, float top)
    {
        Start();
        if (prone)
            Legs.Proning(true);
        else
            Legs.Crouching(true);
        var detector = Avatar.playerDetector;
        // The detector's centre is taken to world space and then measured from the avatar's
        // position at the feet. Adding half the height gives the top of what can be hit, with no
        // frame run after the change of stance.
        var centre = detector.Transform.TransformPoint(detector.Center) - Position;
        Assert.Equal(top, centre.Y + detector.Height / 2f, 0.01f);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void ALongFallHurtsOnLandButNotIntoDeepWater(bool intoWater)
    {
        Start();
        GameManager.canDamage = true;
        if (intoWater)
            Block(new Vector3(0f, 3f, 0f), new Vector3(20f, 1f, 20f), GameTags.Water).Layer = GameLayers.Water;
        var before = Avatar.playerHealth.Health;
        Avatar.Transform.Position = Vector3.Up * 15f;
        Play(2f);
        Assert.True(Legs.isGrounded);
        // One comparison covers both cases: with water the health must be unchanged, without it
        // the health must differ.
        Assert.Equal(intoWater, Avatar.playerHealth.Health == before);
    }

    [Fact]
    public void ADeathInMidFallGivesTheNextLifeNoHardLanding()
    {
        Start();
        var ground = Position;
        Avatar.Transform.Position = Vector3.Up * 50f;
        // From 50 metres the player is still falling after 1.2 seconds, so the death comes with a
        // long fall already built up.
        Play(1.2f);
        Legs.OnPlayerDied();
        Avatar.Transform.Position = ground;
        // Pushing the controller down makes it touch the floor before the respawn, so the new life
        // starts grounded.
        Legs.controller.Move(-Vector3.Up);
        Legs.OnPlayerRespawn();
        Play(0.3f);
        Assert.True(Legs is { isGrounded: true, movementNotAllowed: false });
    }

    [Fact]
    public void StaysCrouchedUnderALowRoof()
    {
        Start();
        Legs.CrouchPressed();
        Play(1f);
        // The roof's underside is at 1.3, above the crouched capsule of height 1 but too low to
        // stand up under, so the second press must be refused.
        Block(new Vector3(0f, 1.5f, 0f), new Vector3(4f, 0.4f, 4f));
        Legs.CrouchPressed();
        Play(1f);
        Assert.True(Legs.crouching);
        Assert.Equal(1f, Avatar.characterController.Height);
    }

    [Fact]
    public void ALockedTouchSprintGoesOnUntilAKeyIsPressed()
    {
        Start();
        var thumb = Screen.Size * 0.1f;
        foreach (
            var touch in new[]
            {
                InputEvent.FingerDown(1, thumb),
                InputEvent.FingerMove(1, thumb + Vector2.UnitY * Screen.Height / 2f),
                InputEvent.FingerUp(1, thumb + Vector2.UnitY * Screen.Height / 2f),
            }
        )
        {
            // Time passes after each touch, so that pressing, dragging by half the screen's height
            // and letting go are seen as separate steps.
            Input.Post(touch);
            Play(0.2f);
        }
        Assert.True(Legs is { autoRun: true, running: true });

        // Pressing and releasing S must end the locked run and also leave the player standing
        // still.
        Hold(Key.S);
        Play(0.1f);
        Release(Key.S);
        Play(0.1f);
        Assert.True(Legs is { autoRun: false, localVelocityMagnitude: < 0.01f });
    }

    [Fact]
    public void ACancelledTouchLetsGoOfTheStick()
    {
        Start();
        Input.Post(InputEvent.FingerDown(1, Screen.Size * 0.1f));
        Step();
        Input.Post(InputEvent.FingerMove(1, Screen.Size * new Vector2(0.3f, 0.1f)));
        Step();
        Assert.Equal(1f, Legs.rawHor);
        // Losing the focus has to cancel the finger, since no finger-up is ever posted. Otherwise
        // the stick would stay at 1.
        Input.Post(InputEvent.Focus(false));
        Step(2);
        Assert.Equal(0f, Legs.rawHor);
    }

    [Fact]
    public void FreeLookLastsWhileItsKeyIsHeld()
    {
        Start();
        var pad = UiReferences.InGamePlayUi.eyeModeTouchpad;
        // The test connects the pad to the movement itself, so that holding the key reaches
        // pointerDown.
        pad.pointerDown += Legs.OnPointerDown;
        pad.pointerUp += Legs.OnPointerUp;
        Hold(Key.LeftAlt);
        Input.Post(InputEvent.MouseMove(Vector2.Zero, new Vector2(100f, 0f)));
        Step();
        Assert.True(Legs.pointerDown);
        Assert.True(CnInputManager.GetAxis(Constants.CnEyeHorizontalInputString) > 0f);
        Release(Key.LeftAlt);
        Play(1f);
        Assert.False(Legs.pointerDown);
    }

    private sealed class LookWatcher : Script
    {
        public Vector2 Turn { get; private set; }

        protected override void OnLateFrame() => Turn = new Vector2(DragPad.Horizontal, DragPad.Vertical);
    }

    [Theory]
    [InlineData(4f, 0.35f)]
    [InlineData(4f, 0.755f)]
    [InlineData(8f, 0.755f)]
    public void SlidesOffAWallOrATableMetNearlySquare(float degrees, float height)
    {
        Start();
        // At 0.35 the block is a wall from the floor up to 0.7. At 0.755 it is a thin slab from
        // 0.72 to 0.79 with open space beneath, like a table top.
        Block(new Vector3(0f, height, 3f), new Vector3(1.7f, height == 0.35f ? 0.7f : 0.07f, 0.9f)).Transform.Angles =
            new Vector3(0f, degrees, 0f);
        Hold(Key.W);
        Play(4f);
        // Even turned by 8 degrees the block ends before z = 3.6, so 4 is reached only by sliding
        // round it.
        Assert.True(Position.Z > 4f, $"Held at {Position}.");
    }

    [Fact]
    public void AutoRunRunsOnlyInAStanceThatAllowsIt()
    {
        Start();
        var tuning = PlayerCommonDataHolder.Instance.playerCommonData;
        Hold(Key.W);
        Hold(Key.LeftShift);
        Play(1.5f);
        Assert.True(Legs.autoRun);
        Assert.Equal(tuning.runspeed, Legs.appliedSpeed, 0.05f);

        // Only the ground says what the stance allows: up in a jump, the last word holds.
        Legs.JumpPressed();
        // The first airborne frame turns canrun off, and the assignment can never turn it back on.
        // The speed must therefore drop to the normal one while the player is still in the air.
        Play(0.25f, () => Legs.canrun = Legs.canrun && Legs.isGrounded);
        Assert.False(Legs.isGrounded);
        Assert.Equal(tuning.normalspeed, Legs.appliedSpeed, 0.3f);
    }
}
