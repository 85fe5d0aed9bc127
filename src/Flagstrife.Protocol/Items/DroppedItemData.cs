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

    /// <summary>Text that is not such a number throws, and nothing is sent.</summary>
    public static ulong PickupNumber(string pickupId) => ulong.Parse(pickupId, CultureInfo.InvariantCulture);

    public bool IsEmpty => w.Count + pi.Count + c.Count + a.Count == 0;

    public static DroppedItemData Deserialize(byte[] bytes, DataCompresor box)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var data = new DroppedItemData { i = $"{reader.ReadUInt64()}" };
        BinarySerializer.Read(reader, data.pi);
        BinarySerializer.Read(reader, data.w);
        BinarySerializer.Read(reader, data.dwa);
        BinarySerializer.Read(reader, data.c);
        BinarySerializer.Read(reader, data.a);
        data.p = box.GetDeCompressedPosition(new(reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16()));
        data.t = (DroppedItemType)reader.ReadByte();
        var word = reader.ReadUInt32();
        (data.o, data.u) = ((byte)word, DataCompresor.GetNormalizedDirectionFrom(word));
        BinarySerializer.Read(reader, data.pl);
        (data.pln, data.deathCrateNumber) = (reader.ReadInt32(), reader.ReadByte());
        return data;
    }

    public byte[] Serialize(DataCompresor box)
    {
        var bytes = new byte[
            SizeWithoutMaps
                + BinarySerializer.Size(pi)
                + BinarySerializer.Size(w)
                + BinarySerializer.Size(dwa)
                + BinarySerializer.Size(c)
                + BinarySerializer.Size(a)
                + BinarySerializer.Size(pl)
        ];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write(PickupNumber(i));
        BinarySerializer.Write(writer, pi);
        BinarySerializer.Write(writer, w);
        BinarySerializer.Write(writer, dwa);
        BinarySerializer.Write(writer, c);
        BinarySerializer.Write(writer, a);
        var (x, y, z) = box.GetCompressedPosition(p);
        writer.Write(x);
        writer.Write(y);
        writer.Write(z);
        writer.Write((byte)t);
        writer.Write(DataCompresor.GetIntFromNormalizedDirection(u) | o);
        BinarySerializer.Write(writer, pl);
        writer.Write(pln);
        writer.Write(deathCrateNumber);
        return bytes;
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
