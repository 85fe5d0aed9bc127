/*
 * Tests the character controller by building scenery around one character and driving it through
 * Walk, which advances the engine a frame and then makes one Move. The constructor places the
 * character first, and xUnit builds a new instance for each test case, so a changed StepOffset or
 * Height does not reach the next one. Tests add their obstacles, walk for a given time and compare
 * Position with a place worked out from the sizes of the boxes. Where a rule must hold all along
 * the way, a check passed to Walk runs after each move.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Tests.Collisions;

public class CharacterControllerTests : PhysicsTest
{
    private readonly CharacterController _character;

    /// <summary>
    /// The centre lies at half the height, so the transform's origin is at the soles and Position.Y
    /// reads as the height of the feet. The start 0.05 m up leaves a small gap that the first moves
    /// close.
    /// </summary>
    public CharacterControllerTests() =>
        _character = Place<CharacterController>(
            new(0, 0.05f, 0),
            c => (c.Radius, c.Height, c.Center, c.SkinWidth) = (0.35f, 1.8f, new(0, 0.9f, 0), 0.01f)
        );

    private Vector3 Position
    {
        get => _character.Transform.Position;
        set => _character.Transform.Position = value;
    }

    /// <summary>
    /// Turns a speed into one displacement per frame, for a whole number of frames rounded from the
    /// given seconds. The fall speed is constant and does not build up like gravity, and a negative
    /// one lifts the character. The check runs straight after Move, before the next engine step can
    /// change anything.
    /// </summary>
    private void Walk(Vector3 velocity, float seconds, Action? check = null, float fallSpeed = 2f)
    {
        for (var i = 0; i < MathF.Round(seconds / FrameSeconds); i++)
        {
            Step();
            _character.Move((velocity - Vector3.Up * fallSpeed) * FrameSeconds);
            check?.Invoke();
        }
    }

    [Theory]
    [InlineData(0.1f, 5f, true)]
    [InlineData(0.29f, 5f, true)]
    [InlineData(0.29f, 0.6f, true)]
    [InlineData(0.29f, 15f, true)]
    [InlineData(0.36f, 5f, false)]
    [InlineData(0.6f, 15f, false)]
    public void ClimbsOnlyLowSteps(float height, float speed, bool climbs)
    {
        Floor();
        // The step's front face is at z = 6 - 10 / 2 = 1. A blocked character therefore stops at 1
        // - 0.35 = 0.65, one radius short of it.
        Box(new(0, height / 2, 6), new(4, height, 10));
        // Dividing by the speed makes each case cover the same 3 m, so a climber ends at z = 3
        // however fast it goes.
        Walk(Vector3.Forward * speed, 3 / speed, fallSpeed: 30);
        AssertNear(climbs ? new(0, height, 3) : new(0, 0, 0.65f), Position, climbs ? 0.1f : 0.04f);
        Assert.True(_character.IsGrounded);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(44f, true)]
    [InlineData(50f, false)]
    [InlineData(75f, false)]
    public void ClimbsOnlyGentleSlopesAndStaysOnThemGoingDown(float degrees, bool climbs)
    {
        Floor();
        Ramp(new(0, 0, 1), degrees, rise: 20);
        Walk(Vector3.Forward * 5, 2);
        // Two seconds at 5 m/s make 10 m along z, so a climber must keep its full horizontal speed
        // on the slope.
        Assert.True(climbs ? Position.Z > 9.9f : Position.Y < 0.1f, $"Ended at {Position}.");

        var standing = Position;
        // Pressing down at 40 m/s without walking must not turn into a slide: the place may vary
        // by 1 mm only.
        Walk(Vector3.Zero, 1, () => AssertNear(standing, Position, 1e-3f), fallSpeed: 40);
        // On the 44° ramp the ground drops by 5 × tan 44° = 4.8 m per second, far more than the
        // fall speed of 0.5. Staying grounded thus depends on the controller following the slope
        // down.
        Walk(-Vector3.Forward * 5, 2, () => Assert.True(_character.IsGrounded), fallSpeed: 0.5f);
    }

    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.1f, 6f)]
    [InlineData(0.3f, 1f)]
    [InlineData(0.3f, 6f)]
    public void StepsOverASillUnderALowLintelAndTakesTheStairs(float sill, float speed)
    {
        _character.StepOffset = 0.6f;
        Floor();
        Box(new(0, sill / 2, 6), new(4, sill, 10));
        // The lintel's underside is 1.95 m above the sill, just 0.15 m more than the character's
        // height. Raising it by the whole StepOffset of 0.6 would need 2.4 m from the floor, and
        // the gap ends at 2.05 or 2.25, so the lift has to be cut short.
        Box(new(0, sill + 2.45f, 1.1f), new(4, 1, 0.2f));
        Ramp(new(0, sill, 3), 40, rise: 2);
        // The landing begins where the ramp ends: 3 + 2 / tan 40° = 5.38, which is also 8.38 - 6 /
        // 2.
        Box(new(0, sill + 1.9f, 8.38f), new(4, 0.2f, 6));
        Walk(Vector3.Forward * speed, 8 / speed, () => Assert.True(_character.IsGrounded), fallSpeed: 10);
        AssertNear(new(0, sill + 2, 8), Position, 0.2f);
    }

    [Fact]
    public void SlidesOverSeamsWithoutLosingSpeedAndRestsInACorner()
    {
        var far = new Vector3(1900, 50, 1900);
        for (var i = 0; i < 30; i++)
        {
            Box(far + new Vector3(0, -0.5f, i), new(4, 1, 1));
            // These boxes form a wall whose face is 0.5 m to the right of the path, with a seam at
            // each metre like the floor.
            Box(far + new Vector3(1, 1.5f, i), new(1, 3, 1));
        }

        // A wall turned by 30° closes the lane near z = 25. The walk up to there covers about 5.5
        // × 4 = 22 m, so the speed check ends before it is reached.
        Box(far + new Vector3(0, 1.5f, 25), new(6, 3, 0.2f), new(0, 30, 0));
        Position = far;
        // Half a second is enough to cross the 0.15 m to the wall, so the next walk measures pure
        // sliding: the 3 m/s into the wall vanish and the 4 m/s along it remain.
        Walk(new(3, 0, 4), 0.5f);
        Walk(new(3, 0, 4), 5, () => AssertNear(new(0, 0, 4), _character.Velocity, 0.15f));
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, _character.CollisionFlags);

        Walk(new(3, 0, 4), 2);
        var cornered = Position;
        Walk(new(3, 0, 4), 1, () => AssertNear(cornered, Position, 0.005f));
    }

    [Fact]
    public void LandsOnHillsFromADiveAndRunsOverThem()
    {
        var terrain = Terrain(Hills, corner: 1800);
        for (var i = 0; i < 12; i++)
        {
            var heading = new Vector3(MathF.Sin(i), 0, MathF.Cos(i));
            Position = new(1900 + i, 50, 1900);
            // Falls up to 72 m from a height of 50, which reaches even the lowest ground that
            // Hills can give, at -7.
            Walk(heading * 10, 1.2f, fallSpeed: 60);
            Walk(
                heading * 7,
                6,
                () =>
                {
                    Assert.True(_character.IsGrounded);
                    // A round bottom on a slope touches beside the point below its centre, so the
                    // feet hang a little above the ground there. On the steepest hill that is 0.35
                    // × (1 / cos 29° - 1) = 0.05 m, hence the upper bound.
                    Assert.InRange(Position.Y - terrain.HeightAt(Position), 0f, 0.12f);
                    AssertNear(heading * 7, _character.Velocity.Flat, 0.2f);
                }
            );
        }
    }

    [Fact]
    public void SlipsDownACliffAndCannotWalkUpIt()
    {
        // The ground rises 4 m per metre from z = 0 on, a slope of about 76°.
        Terrain((_, z) => MathF.Max(0, z * 4));
        Position = new(1, 14, 3);
        Walk(Vector3.Zero, 3, fallSpeed: 10);
        Walk(new(1, 0, 5), 3);
        Assert.InRange(Position.Y, 0f, 0.05f);
        // Three seconds at 1 m/s along the cliff lead from x = 1 to 4, so being stopped in z must
        // not cost any sideways movement.
        Assert.Equal(4f, Position.X, 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ComesUpOutOfTheGround(bool terrain)
    {
        _ = terrain ? Terrain((_, _) => 0) : (Collider)Floor();
        // The feet start below the surface while the head is above it, and Walk keeps pressing
        // down at 2 m/s, so the way out has to be upwards against that push.
        Position = new(0, terrain ? -1.2f : -0.6f, 0);
        Walk(Vector3.Zero, 0.2f);
        AssertNear(Vector3.Zero, Position, 0.02f);
    }

    [Fact]
    public void FitsUnderABeamOnlyWhenCrouchedAndBumpsItsHead()
    {
        Floor();
        // The beam's underside is at 1.8 - 0.5 = 1.3 m and its near face at z = 2. Standing, the
        // character stops at 1.65; at a height of 1.1 it fits below.
        var beam = Box(new(0, 1.8f, 3), new(4, 1, 2));
        var witness = _character.SceneObject.Add<Witness>();
        Walk(Vector3.Forward * 3, 1);
        Assert.True(Position.Z < 1.7f);

        (_character.Height, _character.Center) = (1.1f, new(0, 0.55f, 0));
        Walk(Vector3.Forward * 3, 0.5f);
        Assert.Equal(CollisionFlags.Above, _character.Move(Vector3.Up));
        Assert.Same(beam, witness.LastHit.Collider);
        // The head has 1.3 - 1.1 = 0.2 m to rise, less the skin of 0.01.
        Assert.Equal(0.19f, Position.Y, 0.02f);
    }

    [Fact]
    public void IsBlockedByOthersButNotByItsOwnLimbsOrTheDead()
    {
        Floor();
        // The limb's box hangs on the character's own transform and so overlaps its capsule during
        // the whole walk.
        new SceneObject("Limb", _character.Transform).Add<BoxCollider>();
        var other = Place<CharacterController>(new(0, 1, 2));
        Walk(Vector3.Forward * 3, 1);
        // The stop is 0.86 m short of the other's centre, of which 0.35 is this character's radius
        // and 0.01 its skin.
        AssertNear(new(0, 0, 1.14f), Position, 0.03f);

        other.DetectCollisions = false;
        Walk(Vector3.Forward * 3, 1);
        Assert.True(Position.Z > 4);
    }

    [Fact]
    public void NeverEndsUpInsideClutter()
    {
        // The fixed seed gives the same clutter and the same legs in each run, so a failure can be
        // repeated.
        var random = new Random(5);
        float Any(float size) => (random.NextSingle() - 0.5f) * size;
        Floor();
        for (var i = 0; i < 120; i++)
            Box(
                new(Any(30), Any(2), Any(30)),
                new(2 + Any(3), 1.5f + Any(2), 2 + Any(3)),
                new(Any(90), Any(360), Any(90))
            );

        // No box can reach higher than about 3.8 m, so the start at 6 m is clear of them.
        Position = new(0, 6, 0);
        for (var leg = 0; leg < 300; leg++)
        {
            // Half the distance from the middle is taken off the random velocity, which draws the
            // character back: 20 m out, the pull is 10 m/s, as strong as the random part can be.
            // Each fifth leg rises at 5 m/s to get onto boxes.
            Walk(
                new Vector3(Any(20), 0, Any(20)) - Position.Flat * 0.5f,
                0.3f,
                fallSpeed: leg % 5 == 0 ? -5 : 12,
                check: () =>
                {
                    // The character is switched off during the query, which would otherwise find
                    // its own capsule, and must be on again before the next move. The points are
                    // the centres of the end spheres, at 0.35 and 1.8 - 0.35 = 1.45 m.
                    _character.Enabled = false;
                    Assert.False(
                        Physics.CheckCapsule(Position + Vector3.Up * 0.35f, Position + Vector3.Up * 1.45f, 0.35f),
                        $"Inside at {Position}."
                    );
                    _character.Enabled = true;
                }
            );
        }
    }
}
