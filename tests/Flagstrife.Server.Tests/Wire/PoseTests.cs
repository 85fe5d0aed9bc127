/*
 * Sends poses through Serialize and Deserialize and measures what the packing loses. Each field is
 * stored as a whole number of steps over its range, so the error allowed is half a step plus a
 * little for float rounding. The other tests cover values that have no step of their own, such as
 * NaN, infinities and numbers out of range, and stored steps above a field's top, which reading
 * must refuse. TurnBetween and DegreesBetween compare angles and directions where plain
 * subtraction would mislead.
 */
using System.Buffers.Binary;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Tests.Wire;

/// <summary>A pose keeps what a player sees of another, to within a step of each field, on the largest island's box.</summary>
public sealed class PoseTests
{
    private static readonly Vector3 Low = new(-1270f, -20f, -1270f);
    private static readonly Vector3 High = new(1270f, 400f, 1270f);
    private static readonly DataCompresor Box = new(Low, High);

    /// <summary>
    /// The first two rows sit on the box's corners, and the later ones include angles below zero
    /// and beyond a full turn, which must come back as the same heading, though not as the same
    /// number.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, float, float, float> Poses =>
        new()
        {
            // Position, aim, body (pitch, yaw), speed, input (both), fall.
            { Low, Vector3.UnitZ, new(0f, 0f, 0f), 0f, -1f, 0f },
            { High, -Vector3.UnitZ, new(359.9f, 359.9f, 0f), 8f, 1f, 15f },
            { new(12.34f, 56.78f, -910.11f), new(0.6f, -0.2f, -0.77f), new(-0.1f, -179.9f, 0f), 3.7f, 0f, 2.2f },
            { new(1269.99f, -19.99f, 0.005f), new(0f, 1f, 0f), new(12f, 360f, 0f), 5.51f, 0.5f, 7.7f },
            { new(-0.004f, 399.99f, 1270f), new(0f, -1f, 0.001f), new(-12f, -360f, 0f), 0.06f, -0.3f, 14.9f },
            { new(400f, 5f, 400f), new(-0.999f, 0.04f, -0.01f), new(720.2f, 540f, 0f), 7.99f, 0.93f, 0.12f },
        };

    [Theory]
    [MemberData(nameof(Poses))]
    public void APoseArrivesWithinAStepOfEachField(
        Vector3 pos,
        Vector3 aim,
        Vector3 body,
        float speed,
        float input,
        float fall
    )
    {
        var sent = new PlayerDataToSend(pos, aim, body, 1f, true, speed, speed / 2, input, -input, fall);
        var bytes = sent.Serialize(Box);
        var read = PlayerDataToSend.Deserialize(bytes, Box);

        // Half of one of 65535 steps: on X and Z 2540 / 65535 / 2, about 0.019, and on Y 420 /
        // 65535 / 2, about 0.003.
        var step = (High - Low) / 65535f / 2f + new Vector3(0.0001f);
        Assert.True(Vector3.Abs(read.pos - pos).X <= step.X, $"x {read.pos.X} for {pos.X}");
        Assert.True(Vector3.Abs(read.pos - pos).Y <= step.Y, $"y {read.pos.Y} for {pos.Y}");
        Assert.True(Vector3.Abs(read.pos - pos).Z <= step.Z, $"z {read.pos.Z} for {pos.Z}");
        // Yaw has 1024 steps to a turn and pitch 256, so they may be off by about 0.18 and 0.70
        // degrees.
        Assert.InRange(TurnBetween(read.bodyOrientation.Y, body.Y), 0f, 360f / 1024 / 2 + 0.001f);
        Assert.InRange(TurnBetween(read.bodyOrientation.X, body.X), 0f, 360f / 256 / 2 + 0.001f);
        Assert.InRange(read.lookDir.Length(), 0.9999f, 1.0001f);
        Assert.InRange(DegreesBetween(read.lookDir, aim), 0f, 0.3f);
        Assert.InRange(MathF.Abs(read.speed - speed), 0f, 8f / 63 / 2 + 0.0001f);
        Assert.InRange(MathF.Abs(read.appliedSpeed - speed / 2), 0f, 8f / 63 / 2 + 0.0001f);
        Assert.InRange(MathF.Abs(read.horInput - input), 0f, 1f / 14 + 0.0001f);
        // The vertical input was sent as -input, so the sum is the error here.
        Assert.InRange(MathF.Abs(read.verInput + input), 0f, 1f / 14 + 0.0001f);
        Assert.InRange(MathF.Abs(read.fallHeight - fall), 0f, 15f / 63 / 2 + 0.0001f);
        // Air time was sent as 1 and still reads as 0, because it does not travel.
        Assert.Equal((true, 0f, 0f), (read.isGrounded, read.airTime, read.bodyOrientation.Z));
        // A pose that has been read sits exactly on its steps, so packing it again must not move
        // it.
        Assert.Equal(bytes, read.Serialize(Box));
    }

    [Fact]
    public void StillAndUnknownValuesArriveExactOrAsTheirFloor()
    {
        // Expected below: a zero aim becomes UnitZ, NaN and infinite angles become 0, a NaN speed
        // 0, a speed of 100 the top of 8, and a fall of -4 becomes 0.
        var sent = new PlayerDataToSend(
            new(float.NaN, 0f, float.PositiveInfinity),
            Vector3.Zero,
            new(float.NaN, float.NegativeInfinity, 0f),
            0f,
            false,
            float.NaN,
            100f,
            0f,
            0f,
            -4f
        );
        var read = PlayerDataToSend.Deserialize(sent.Serialize(Box), Box);

        Assert.Equal(
            (Vector3.UnitZ, 0f, 8f, 0f, 0f, 0f),
            (read.lookDir, read.speed, read.appliedSpeed, read.horInput, read.verInput, read.fallHeight)
        );
        Assert.Equal(new Vector3(0f, 0f, 0f), read.bodyOrientation);
        Assert.Equal(High.Z, read.pos.Z, 0.02f);
        // For a NaN coordinate only a finite result is required, not a particular one.
        Assert.True(float.IsFinite(read.pos.X) && !read.isGrounded);
    }

    /// <summary>Bits from the lowest: position 0 to 47, angles to 65, aim to 84, grounded, speeds to 97, inputs to 105.</summary>
    [Theory]
    [InlineData(76, 9)]
    [InlineData(98, 4)]
    [InlineData(102, 4)]
    public void StepsBeyondAFieldsTopAreRefused(int lowBit, int width)
    {
        // Sixteen bytes, because the value is edited as one UInt128; the record is cut out of them
        // afterwards.
        var whole = new byte[16];
        default(PlayerDataToSend).Serialize(Box, whole);
        // Fills the field with ones. For 98 and 4 that stores 15 in an input, whose top step is
        // 14, since its range of -1 to 1 has 14 steps.
        var value = BinaryPrimitives.ReadUInt128LittleEndian(whole) | ((UInt128.One << width) - 1) << lowBit;
        BinaryPrimitives.WriteUInt128LittleEndian(whole, value);

        Assert.Throws<WireFormatException>(() => PlayerDataToSend.Deserialize(whole[..PlayerDataToSend.Size], Box));
        Assert.Throws<WireFormatException>(() => PlayerDataToSend.Deserialize(whole[..15], Box));
    }

    /// <summary>
    /// The shorter way round, from 0 to 180. The remainder keeps its sign in C#, so 540 is added to
    /// make it positive: 359.9 against 0.1 gives 359.8, then 899.8, then 179.8, and so 0.2.
    /// </summary>
    private static float TurnBetween(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f);

    /// <summary>
    /// Rounding can push the dot product just past 1, for which Acos gives NaN, hence the clamp.
    /// </summary>
    private static float DegreesBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}
