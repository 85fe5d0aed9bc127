using Flagstrife.Engine.Mathematics;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.LoadTest.Fuzzing;

/// <summary>Spoils bytes and values. Spoilt bytes try the parsers; spoilt values get past them, and try the rules.</summary>
internal sealed class Mutator(int seed)
{
    private static readonly byte[] EdgeBytes = [0, 1, 0x7F, 0x80, 0xFF, (byte)'"', (byte)'{', (byte)'\\', (byte)'\n'];
    private static readonly int[] EdgeInts =
    [
        0,
        -1,
        1,
        4,
        255,
        256,
        504,
        999,
        1000,
        1001,
        65_536,
        int.MaxValue,
        int.MinValue,
    ];
    private static readonly float[] EdgeFloats =
    [
        0f,
        -0f,
        float.Epsilon,
        0.5f,
        20f,
        -20f,
        1e6f,
        float.MaxValue,
        float.MinValue,
    ];
    private static readonly string[] EdgeTexts =
    [
        "",
        "0",
        "-1",
        "{}",
        "null",
        ",;:",
        "\0\n",
        "\ud83d\ude00",
        "' OR 1=1 --",
        new('x', 3000),
    ];

    public SeededRandom Random { get; } = new(seed);

    public byte[] Noise(int maxLength)
    {
        var bytes = new byte[Random.Range(1, maxLength + 1)];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = AnyByte();
        return bytes;
    }

    /// <summary>A few small edits, or now and then mere noise. Never empty.</summary>
    public byte[] Spoil(ReadOnlySpan<byte> original)
    {
        if (original.IsEmpty || Random.Roll(0.1f))
            return Noise(200);

        List<byte> bytes = [.. original];
        for (var edits = Random.Range(1, 4); edits > 0; edits--)
        {
            var at = Random.Range(0, bytes.Count);
            switch (Random.Range(0, 6))
            {
                case 0:
                    bytes.RemoveRange(at + 1, bytes.Count - at - 1);
                    break;
                case 1:
                    bytes.InsertRange(at, Noise(6));
                    break;
                case 2:
                    bytes[at] = Random.Pick(EdgeBytes);
                    break;
                default:
                    bytes[at] ^= (byte)(1 << Random.Range(0, 8));
                    break;
            }
        }
        return [.. bytes];
    }

    /// <summary>Mostly an extreme of the same type, and sometimes a value of another.</summary>
    public object? SpoilValue(object? value) =>
        (Random.Roll(0.15f) ? AnyValue() : value) switch
        {
            bool flag => !flag,
            byte => AnyByte(),
            short => (short)AnyInt(),
            int => AnyInt(),
            float => AnyFloat(),
            string => Random.Pick(EdgeTexts),
            Vector3 => new Vector3(AnyFloat(), AnyFloat(), AnyFloat()),
            Quaternion => new Quaternion(AnyFloat(), AnyFloat(), AnyFloat(), AnyFloat()),
            PackedRecord record => record with { Bytes = Spoil(record.Bytes) },
            var other => other,
        };

    public byte AnyByte() => (byte)Random.Range(0, 256);

    public int AnyInt() =>
        Random.Roll(0.5f) ? Random.Pick(EdgeInts) : Random.Range(0, 42) * ViewIds.PerActor + Random.Range(0, 4);

    public object? AnyValue() =>
        Random.Pick<object?>([
            null,
            true,
            AnyByte(),
            (short)1,
            AnyInt(),
            AnyFloat(),
            1d,
            "",
            Vector3.Zero,
            Quaternion.Identity,
            new[] { AnyInt() },
            new object?[] { new object?[] { null } },
            new Dictionary<int, string> { [AnyInt()] = Random.Pick(EdgeTexts) },
            new PackedRecord((byte)Random.Range(245, 256), Noise(45)),
        ]);

    private float AnyFloat() => Random.Pick(EdgeFloats);
}
