using System.Buffers.Binary;
using System.Globalization;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Items;

/// <summary>One drop: what it holds, where it lies and whose it was.</summary>
public sealed class DroppedItemData
{
    public const byte TypeId = 250;

    /// <summary>The upgrade level of a weapon that has none.</summary>
    public const byte NoUpgrade = 255;

    private const int SizeWithoutMaps = 24;

    /// <summary>
    /// The pickup id: an unsigned number in decimal, the dropper's player id followed by a four-digit serial. It takes
    /// 64 bits on the wire, as a player id of six digits and more already passes 32.
    /// </summary>
    public string i = "";

    /// <summary>Items: the count of each catalogue id.</summary>
    public Dictionary<ushort, byte> pi = [];

    /// <summary>Weapons, with their upgrade levels.</summary>
    public Dictionary<WeaponInstance, byte> w = [];

    /// <summary>The rounds in each weapon's clip.</summary>
    public Dictionary<WeaponInstance, byte> dwa = [];

    /// <summary>Each weapon's <see cref="AmmoCategory"/>.</summary>
    public Dictionary<WeaponInstance, byte> c = [];

    /// <summary>Ammunition: the rounds of each <see cref="AmmoCategory"/>.</summary>
    public Dictionary<byte, ushort> a = [];

    /// <summary>The point on the ground.</summary>
    public Vector3 p;

    /// <summary>The ground's normal.</summary>
    public Vector3 u;
    public DroppedItemType t;

    /// <summary>The gear's state, by <see cref="DroppedDataPayloadTokens"/>.</summary>
    public Dictionary<byte, byte> pl = [];

    /// <summary>The id of the player who dropped it.</summary>
    public int pln;

    /// <summary>The actor who opened an air drop; 0 until one has.</summary>
    public byte o;
    public byte deathCrateNumber;

    /// <summary>The number that <see cref="i"/> was last read as, while <see cref="i"/> is still that text.</summary>
    private ulong _idNumber;

    private string? _idText;

    /// <summary>Text that is not such a number throws, and nothing is sent.</summary>
    public static ulong PickupNumber(string pickupId) => ulong.Parse(pickupId, CultureInfo.InvariantCulture);

    public bool IsEmpty => w.Count + pi.Count + c.Count + a.Count == 0;

    public static DroppedItemData Deserialize(byte[] bytes, DataCompresor box)
    {
        var data = new DroppedItemData();
        data.Read(bytes, box);
        return data;
    }

    /// <summary>
    /// Makes this record hold the drop that the bytes hold, in the maps that it has, so that a record that is read into
    /// one drop after another makes nothing new but the text of a new pickup id. What it held before is all replaced:
    /// bytes that fail to read leave it holding part of each.
    /// </summary>
    /// <exception cref="EndOfStreamException">The bytes end early.</exception>
    /// <exception cref="InvalidDataException">A map holds a key twice.</exception>
    public void Read(ReadOnlySpan<byte> bytes, DataCompresor box)
    {
        var reader = new LittleEndianReader(bytes);
        var number = reader.UInt64();
        if (number != _idNumber || !ReferenceEquals(i, _idText))
            (i, _idNumber) = ($"{number}", number);
        _idText = i;
        BinarySerializer.Read(ref reader, pi);
        BinarySerializer.Read(ref reader, w);
        BinarySerializer.Read(ref reader, dwa);
        BinarySerializer.Read(ref reader, c);
        BinarySerializer.Read(ref reader, a);
        p = box.GetDeCompressedPosition(new(reader.UInt16(), reader.UInt16(), reader.UInt16()));
        t = (DroppedItemType)reader.Byte();
        var word = reader.UInt32();
        (o, u) = ((byte)word, DataCompresor.GetNormalizedDirectionFrom(word));
        BinarySerializer.Read(ref reader, pl);
        (pln, deathCrateNumber) = (reader.Int32(), reader.Byte());
    }

    /// <summary>The bytes that <see cref="Serialize(DataCompresor, Span{byte})"/> writes.</summary>
    /// <exception cref="OverflowException">A map has more than 255 entries.</exception>
    public int SerializedSize =>
        SizeWithoutMaps
        + BinarySerializer.FixedSize(pi)
        + BinarySerializer.FixedSize(w)
        + BinarySerializer.FixedSize(dwa)
        + BinarySerializer.FixedSize(c)
        + BinarySerializer.FixedSize(a)
        + BinarySerializer.FixedSize(pl);

    public byte[] Serialize(DataCompresor box)
    {
        var bytes = new byte[SerializedSize];
        Serialize(box, bytes);
        return bytes;
    }

    /// <summary>Writes the record into <paramref name="bytes"/>, which hold <see cref="SerializedSize"/>.</summary>
    /// <exception cref="OverflowException">A map has more than 255 entries.</exception>
    public void Serialize(DataCompresor box, Span<byte> bytes)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, PickupNumber(i));
        var at = sizeof(ulong);
        at += BinarySerializer.Write(bytes[at..], pi);
        at += BinarySerializer.Write(bytes[at..], w);
        at += BinarySerializer.Write(bytes[at..], dwa);
        at += BinarySerializer.Write(bytes[at..], c);
        at += BinarySerializer.Write(bytes[at..], a);
        var (x, y, z) = box.GetCompressedPosition(p);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[at..], x);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[(at + 2)..], y);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[(at + 4)..], z);
        bytes[at + 6] = (byte)t;
        BinaryPrimitives.WriteUInt32LittleEndian(bytes[(at + 7)..], DataCompresor.GetIntFromNormalizedDirection(u) | o);
        at += 11;
        at += BinarySerializer.Write(bytes[at..], pl);
        BinaryPrimitives.WriteInt32LittleEndian(bytes[at..], pln);
        bytes[at + 4] = deathCrateNumber;
    }

    /// <summary>A copy that shares no map with this record.</summary>
    public DroppedItemData Copy()
    {
        var copy = (DroppedItemData)MemberwiseClone();
        (copy.pi, copy.w, copy.dwa, copy.c, copy.a, copy.pl) = (new(pi), new(w), new(dwa), new(c), new(a), new(pl));
        return copy;
    }

    /// <summary>
    /// Makes this record hold what <paramref name="other"/> holds, in the maps that it has, so that a record kept for
    /// one drop after another makes no new ones. Each map lists its rows as the other's does.
    /// </summary>
    public void CopyFrom(DroppedItemData other)
    {
        (i, p, u, t) = (other.i, other.p, other.u, other.t);
        (pln, o, deathCrateNumber) = (other.pln, other.o, other.deathCrateNumber);
        Refill(pi, other.pi);
        Refill(w, other.w);
        Refill(dwa, other.dwa);
        Refill(c, other.c);
        Refill(a, other.a);
        Refill(pl, other.pl);

        static void Refill<TKey, TValue>(Dictionary<TKey, TValue> map, Dictionary<TKey, TValue> from)
            where TKey : notnull
        {
            // A map emptied at once lists what is added next in the order that it was added, as a new map does.
            map.Clear();
            foreach (var (key, value) in from)
                map.Add(key, value);
        }
    }

    /// <summary>Null when the record does not say.</summary>
    public int? Token(DroppedDataPayloadTokens token) => pl.TryGetValue((byte)token, out var value) ? value : null;

    public void AddItem(int itemId) =>
        pi[(ushort)itemId] = byte.CreateSaturating(pi.GetValueOrDefault((ushort)itemId) + 1);

    /// <summary>Takes out one weapon of this id, whatever its skin. False when there is none.</summary>
    public bool RemoveWeapon(int weaponId)
    {
        foreach (var weapon in w.Keys)
        {
            if (weapon.weaponId != weaponId)
                continue;
            c.Remove(weapon);
            dwa.Remove(weapon);
            return w.Remove(weapon);
        }
        return false;
    }
}
