/*
 * Pins down the sign conventions of Euler angles and checks that the ways of building a rotation
 * agree. Angles generates whole-degree triples from -360 to 360, and the sampled test sends each
 * through the angles, Look and FromTo. Rotations are compared by the angle between them.
 */
using CsCheck;
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Tests.Mathematics;

public sealed class RotationTests
{
    private static readonly Gen<Vector3> Angles = Gen.Select(
        Gen.Int[-360, 360],
        Gen.Int[-360, 360],
        Gen.Int[-360, 360],
        (x, y, z) => new Vector3(x, y, z)
    );

    [Fact]
    public void PositiveYawTurnsRightAndPositivePitchLooksDown()
    {
        Assert.True(Vector3.Angle(Quaternion.Euler(0, 90, 0) * Vector3.Forward, Vector3.Right) < 0.01f);
        Assert.True(Vector3.Angle(Quaternion.Euler(90, 0, 0) * Vector3.Forward, Vector3.Down) < 0.01f);
        // Angles are read back as positive degrees, so -10 becomes 350.
        Assert.Equal(350f, Quaternion.Euler(-10, 0, 0).Angles.X, 0.01f);
    }

    [Fact]
    public void AnglesLookAndFromToAllGiveTheRotationBack() =>
        Angles.Sample(
            angles =>
            {
                var rotation = Quaternion.Euler(angles);
                var forward = rotation * Vector3.Forward;
                // Different triples can describe one rotation, so the rotations are compared and
                // not the angles.
                Assert.True(Quaternion.Angle(rotation, Quaternion.Euler(rotation.Angles)) < 0.1f);
                Assert.True(Quaternion.Angle(rotation, Quaternion.Look(forward, rotation * Vector3.Up)) < 0.1f);
                // FromTo fixes only where one direction lands and leaves the roll open, so just
                // the direction is compared.
                Assert.True(Vector3.Angle(Quaternion.FromTo(Vector3.Back, forward) * Vector3.Back, forward) < 0.5f);
            },
            iter: 2000
        );
}
