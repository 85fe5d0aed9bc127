/*
 * Pins the edge cases of the stateless text, rounding, mask, angle and smoothing helpers in
 * Utility and FastImplementations. Each test calls a helper with fixed numbers and compares the
 * result, with a tolerance where floating point needs one. Several expected values are conventions
 * that callers may rely on, such as a full turn being 360 and not 0.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.FastMaths;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Tests.Core;

public sealed class UtilityTests
{
    /// <summary>
    /// Hours appear only from 3600 seconds on and do not wrap at a day, so 360000 seconds read
    /// 100:00:00. A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(-3, "00:00")]
    [InlineData(61, "01:01")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(360000, "100:00:00")]
    public void ClockText(int seconds, string expected) => Assert.Equal(expected, Utility.ClockText(seconds));

    /// <summary>
    /// Math.Round would by default take 2.5 to the even 2; here it must give 3, and -2.5 must give
    /// -3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(-2.5f, -3)]
    [InlineData(2.49f, 2)]
    [InlineData(-0.4f, 0)]
    public void RoundingTakesHalvesAwayFromZero(float value, int expected) =>
        Assert.Equal(expected, Utility.RoundToNearestInt(value));

    /// <summary>
    /// 987 loses digits from the right until 9 is left, while 4 and -5 are already below ten and
    /// come back unchanged, sign included.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(10, 1)]
    [InlineData(987, 9)]
    [InlineData(-5, -5)]
    public void TheFirstDigitLeavesSmallValuesAlone(int value, int expected) =>
        Assert.Equal(expected, Utility.GetFirstDigitLoop(value));

    [Fact]
    public void MasksAnglesAndTextsKeepTheirEdges()
    {
        Assert.Equal(256, Utility.AddLayerToMask(0, 8));
        Assert.True(Utility.IsInLayerMask(8, 256));
        Assert.Equal(0, Utility.RemoveLayerFromMask(256, 8));
        // C# uses only the low five bits of an int's shift count, so layer -1 acts as layer 31 and
        // sets the sign bit.
        Assert.Equal(int.MinValue, Utility.AddLayerToMask(0, -1));

        Assert.Equal(360f, FastImplementations.NormalizeAngle(720f));
        Assert.Equal(330f, FastImplementations.NormalizeAngle(-30f));
        // The short way from 350 to 10 is 20 degrees across the full turn, so halfway lies at 360
        // and not at 180.
        Assert.Equal(360f, FastImplementations.LerpAngle(350f, 10f, 0.5f), 0.001f);
        // The lower bound is above the upper one here, and the lower one wins.
        Assert.Equal(10f, FastImplementations.Clamp(5f, 10f, 0f));
        // The points are 0.1 apart, more than the tolerance of 0.02, but the square of that
        // distance is 0.01 and passes.
        Assert.True(FastImplementations.Equal(Vector3.Zero, new Vector3(0.1f, 0f, 0f), 0.02f));
        Assert.Equal(90f, FastImplementations.Angle(Vector3.Zero, Vector3.UnitX));

        Assert.Equal("3,7,12", new[] { 3, 7, 12 }.ToCommaSeparateList());
        Assert.Equal("", ((int[]?)null).ToCommaSeparateList());
        Assert.Equal("abc", " a\tb\r\nc ".RemoveWhitespace());
        Assert.Equal("", " \t\n".RemoveWhitespace());
    }

    [Theory]
    [InlineData(1f, 45f)]
    [InlineData(-1f, -45f)]
    public void AnglesArePositiveToTheRight(float x, float expected)
    {
        // The height of 5 must not count: with x and z both 1, the flat angle from forward is 45
        // degrees.
        var target = new Vector3(x, 5f, 1f);
        Assert.Equal(expected, Utility.LookAtAngleHorizontal(Vector3.Zero, Vector3.UnitZ, target), 0.01f);
        Assert.Equal(expected, Utility.AngleAroundAxis(Vector3.UnitZ, target, Vector3.UnitY), 0.01f);
    }

    [Fact]
    public void ABoneTurnsToItsLookDirectionUnderATurnedParent()
    {
        var parent = Quaternion.Euler(0f, 70f, 0f);
        var look = Vector3.Normalize(new Vector3(-1f, 0.5f, 1f));
        var bone = Utility.GetBoneLookRotationInWorldSpace(
            parent,
            parent,
            look,
            1f,
            Vector3.UnitZ,
            Vector3.UnitY,
            Quaternion.Identity
        );
        // The result is in world space, so turning the forward axis by it must give the look
        // direction itself, with none of the parent's 70 degrees left in it.
        Assert.True(Vector3.Distance(look, bone * Vector3.UnitZ) < 0.001f);
    }

    [Theory]
    [InlineData(20f, 350f, 10f)]
    [InlineData(90f, 40f, 0f)]
    [InlineData(270f, 40f, 0f)]
    public void EulerAnglesSurviveTheRoundTrip(float pitch, float yaw, float roll)
    {
        // ToQ takes yaw before pitch, whereas Quaternion.Euler takes pitch first. At a pitch of 90
        // or 270, yaw and roll turn about the same axis and cannot be told apart, so those rows
        // keep roll at zero.
        var rotation = FastImplementations.ToQ(yaw, pitch, roll);
        Assert.True(Quaternion.Angle(Quaternion.Euler(pitch, yaw, roll), rotation) < 0.1f);
        Assert.True(Vector3.Distance(new Vector3(pitch, yaw, roll), FastImplementations.FromQ2(rotation)) < 0.1f);
    }

    [Fact]
    public void SmoothingStopsAtItsTargetInPlaceOfPassingIt()
    {
        // At 100 units a second, a step of 0.1 seconds could carry the value far past a target one
        // unit away. The velocity must end at zero as well, or the next call would start by moving
        // off the target.
        var velocity = new Vector3(100f, 0f, 0f);
        var next = FastImplementations.SmoothDamp(Vector3.Zero, Vector3.UnitX, ref velocity, 1f, deltaTime: 0.1f);
        Assert.Equal((Vector3.UnitX, Vector3.Zero), (next, velocity));
    }
}
