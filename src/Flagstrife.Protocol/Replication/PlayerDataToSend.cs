using System.Buffers.Binary;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Replication;

/// <summary>One sample of a player's pose and locomotion, streamed by the client that drives the player.</summary>
/// <param name="bodyOrientation">In degrees: the model's pitch and roll, and the root's yaw. The roll is not sent.</param>
/// <param name="airTime">Not sent: it arrives as 0.</param>
/// <remarks>
/// Every field is packed to the bits that it needs, from the lowest bit of a little-endian number: the x, y and z
/// steps of the map box (16 bits each), the yaw (<see cref="YawBits"/>) and pitch (<see cref="PitchBits"/>) of the
/// body, the heading and elevation of the aim, whether grounded (one bit), then the speeds, the inputs and the fall,
/// each in even steps of its range. Steps beyond a field's top are refused.
/// </remarks>
public readonly record struct PlayerDataToSend(
    Vector3 pos,
    Vector3 lookDir,
    Vector3 bodyOrientation,
    float airTime,
    bool isGrounded,
    float speed,
    float appliedSpeed,
    float horInput,
    float verInput,
    float fallHeight
)
{
    public const byte TypeId = 255;

    /// <summary>The bytes of a record.</summary>
    public const int Size = 14;

    /// <summary>A yaw step is about a third of a degree.</summary>
    private const int YawBits = 10;

    private const int PitchBits = 8;

    /// <summary>The aim's heading, like the body's yaw, and its elevation from -90 to 90 degrees in 510 steps.</summary>
    private const int HeadingBits = 10;
    private const int ElevationBits = 9;
    private const uint ElevationTop = 510;

    /// <summary>Speeds in 63 steps of an eighth of a metre a second.</summary>
    private const int SpeedBits = 6;
    private const uint SpeedTop = 63;
    private const float MaxSpeed = 8f;

    /// <summary>Inputs in 14 steps, so that 0 and both ends are exact.</summary>
    private const int InputBits = 4;
    private const uint InputTop = 14;

    /// <summary>A quarter of a metre a step.</summary>
    private const int FallBits = 6;
    private const uint FallTop = 63;
    private const float MaxFallHeight = 15f;

    public static PlayerDataToSend Deserialize(ReadOnlySpan<byte> bytes, DataCompresor box)
    {
        if (bytes.Length != Size)
            throw new WireFormatException("A pose has the wrong length.");
        Span<byte> whole = stackalloc byte[16];
        whole.Clear();
        bytes.CopyTo(whole);
        var bits = new Bits(BinaryPrimitives.ReadUInt128LittleEndian(whole));

        var pos = box.GetDeCompressedPosition(new((ushort)bits.Take(16), (ushort)bits.Take(16), (ushort)bits.Take(16)));
        var yaw = DataCompresor.GetAngle(bits.Take(YawBits), YawBits);
        var pitch = DataCompresor.GetAngle(bits.Take(PitchBits), PitchBits);
        var heading = bits.Take(HeadingBits);
        var lookDir = DataCompresor.GetDirectionFrom(heading, HeadingBits, bits.Take(ElevationBits), ElevationTop);
        return new(
            pos,
            lookDir,
            new Vector3(pitch, yaw, 0f),
            airTime: 0f,
            isGrounded: bits.Take(1) == 1,
            speed: DataCompresor.GetFloat(bits.Take(SpeedBits), 0f, MaxSpeed, SpeedTop),
            appliedSpeed: DataCompresor.GetFloat(bits.Take(SpeedBits), 0f, MaxSpeed, SpeedTop),
            horInput: DataCompresor.GetFloat(bits.Take(InputBits), -1f, 1f, InputTop),
            verInput: DataCompresor.GetFloat(bits.Take(InputBits), -1f, 1f, InputTop),
            fallHeight: DataCompresor.GetFloat(bits.Take(FallBits), 0f, MaxFallHeight, FallTop)
        );
    }

    public byte[] Serialize(DataCompresor box)
    {
        var bytes = new byte[Size];
        Serialize(box, bytes);
        return bytes;
    }

    /// <summary>Fills the <see cref="Size"/> bytes.</summary>
    public void Serialize(DataCompresor box, Span<byte> bytes)
    {
        var (x, y, z) = box.GetCompressedPosition(pos);
        var (heading, elevation) = DataCompresor.GetDirectionSteps(lookDir, HeadingBits, ElevationTop);
        var bits = new Bits(UInt128.Zero)
            .Put(x, 16)
            .Put(y, 16)
            .Put(z, 16)
            .Put(DataCompresor.GetAngleSteps(bodyOrientation.Y, YawBits), YawBits)
            .Put(DataCompresor.GetAngleSteps(bodyOrientation.X, PitchBits), PitchBits)
            .Put(heading, HeadingBits)
            .Put(elevation, ElevationBits)
            .Put(isGrounded ? 1u : 0u, 1)
            .Put(DataCompresor.GetSteps(speed, 0f, MaxSpeed, SpeedTop), SpeedBits)
            .Put(DataCompresor.GetSteps(appliedSpeed, 0f, MaxSpeed, SpeedTop), SpeedBits)
            .Put(DataCompresor.GetSteps(horInput, -1f, 1f, InputTop), InputBits)
            .Put(DataCompresor.GetSteps(verInput, -1f, 1f, InputTop), InputBits)
            .Put(DataCompresor.GetSteps(fallHeight, 0f, MaxFallHeight, FallTop), FallBits);
        Span<byte> whole = stackalloc byte[16];
        BinaryPrimitives.WriteUInt128LittleEndian(whole, bits.Value);
        whole[..Size].CopyTo(bytes);
    }

    /// <summary>Fields packed from the lowest bit up.</summary>
    private struct Bits(UInt128 value)
    {
        private int _used;

        public UInt128 Value { get; private set; } = value;

        public Bits Put(uint field, int width)
        {
            Value |= (UInt128)(field & ((1u << width) - 1)) << _used;
            _used += width;
            return this;
        }

        public uint Take(int width)
        {
            var field = (uint)(Value >> _used) & ((1u << width) - 1);
            _used += width;
            return field;
        }
    }
}
