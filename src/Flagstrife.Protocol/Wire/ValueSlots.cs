using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Flagstrife.Protocol.Wire;

/// <summary>
/// The values of one message, read into slots that the next message read into them reuses, so that reading allocates
/// nothing for numbers, flags, vectors and the records of a fixed size that the reader can open where they lie: those
/// stay unboxed, and such a record keeps its bytes and is opened when it is asked for. Every other value is what
/// <see cref="ValueCodec.Values"/> makes of it. A reader gets from a slot what it would get from that list.
/// </summary>
/// <remarks>
/// Each refill makes a new <see cref="Version"/>: a <see cref="ValueList"/> handed out before it throws if it is read
/// after it, rather than give another message's values.
/// </remarks>
internal sealed class ValueSlots
{
    private Slot[] _slots;
    private byte[] _bytes;
    private int _byteCount;
    private RecordTypes? _records;

    /// <summary>Slots to read messages into, one after another.</summary>
    public ValueSlots()
        : this(slots: 8, bytes: 64) { }

    /// <summary>Slots of this size, such as those of a call that is kept, which hold one message alone.</summary>
    public ValueSlots(int slots, int bytes) => (_slots, _bytes) = (new Slot[slots], bytes == 0 ? [] : new byte[bytes]);

    public int Count { get; private set; }

    /// <summary>The bytes that the records of a fixed size among the values take.</summary>
    public int ByteCount => _byteCount;

    /// <summary>Which filling the slots hold, counted from 1.</summary>
    public int Version { get; private set; } = 1;

    public enum Kind : byte
    {
        /// <summary>A null, or a plain value in <see cref="Slot.Number"/>, as its wire tag says.</summary>
        Plain,

        /// <summary>A value that is an object on its own, in <see cref="Slot.Reference"/>.</summary>
        Object,

        /// <summary>A record of a fixed size that opens, its code in <see cref="Slot.Tag"/> and its bytes kept.</summary>
        Record,
    }

    /// <summary>Empties the slots for the values of the next message, which <paramref name="records"/> open.</summary>
    public void Refill(RecordTypes? records)
    {
        for (var i = 0; i < Count; i++)
            _slots[i].Reference = null;
        (Count, _byteCount, _records) = (0, 0, records);
        Version++;
    }

    /// <summary>Nothing of the last message is kept, and what was handed out of it can no longer be read.</summary>
    public void Release() => Refill(null);

    /// <summary>
    /// Fills the slots with what <paramref name="other"/> holds, and leaves it as it was. A text equal to the one that
    /// the same slot held is kept as it was, so that slots that are refilled with each change of something that lasts,
    /// as a player's looks are, keep no new copy of what did not change.
    /// </summary>
    public void CopyFrom(ValueSlots other)
    {
        if (_slots.Length < other.Count)
            _slots = new Slot[other.Count];
        if (_bytes.Length < other._byteCount)
            _bytes = new byte[other._byteCount];
        for (var i = 0; i < other.Count; i++)
        {
            ref var slot = ref _slots[i];
            var same =
                i < Count && slot.Reference is string held && other._slots[i].Reference is string text && held == text
                    ? held
                    : null;
            slot = other._slots[i];
            slot.Reference = same ?? slot.Reference;
        }
        for (var i = other.Count; i < Count; i++)
            _slots[i].Reference = null;
        other._bytes.AsSpan(0, other._byteCount).CopyTo(_bytes);
        (Count, _byteCount, _records) = (other.Count, other._byteCount, other._records);
        Version++;
    }

    public ref Slot Add(Kind kind, byte tag)
    {
        if (Count == _slots.Length)
            Array.Resize(ref _slots, Math.Max(8, 2 * _slots.Length));
        ref var slot = ref _slots[Count++];
        (slot.Kind, slot.Tag, slot.Number, slot.Reference) = (kind, tag, default, null);
        return ref slot;
    }

    /// <summary>Keeps the bytes of a record in the slot.</summary>
    public void AddRecord(byte code, ReadOnlySpan<byte> bytes)
    {
        if (_byteCount + bytes.Length > _bytes.Length)
            Array.Resize(ref _bytes, Math.Max(2 * _bytes.Length, _byteCount + bytes.Length));
        bytes.CopyTo(_bytes.AsSpan(_byteCount));
        ref var slot = ref Add(Kind.Record, code);
        (slot.At, slot.Length) = (_byteCount, bytes.Length);
        _byteCount += bytes.Length;
    }

    /// <exception cref="InvalidOperationException">The slots have been refilled since <paramref name="version"/>.</exception>
    public void Check(int version)
    {
        if (version != Version)
            throw new InvalidOperationException("A message's values were read after they had been handed back.");
    }

    /// <summary>As <see cref="ValueList.TryGet{T}"/> on the list that <see cref="ValueCodec.Values"/> makes.</summary>
    public bool TryGet<T>(int index, out T value)
    {
        if (index < Count)
        {
            ref var slot = ref _slots[index];
            switch (slot.Kind)
            {
                case Kind.Plain when IsPlain<T>():
                    return slot.Number.TryGet(ValueCodec.PlainType(slot.Tag), out value);
                case Kind.Object:
                    value = slot.Reference is T typed ? typed : default!;
                    return slot.Reference is T;
                case Kind.Record when _records!.TryOpen(slot.Tag, Bytes(slot), out value):
                    return true;
            }
        }
        return new ValueList([Box(index)]).TryGet(0, out value);
    }

    /// <summary>
    /// Reads a record that the slots keep as bytes into <paramref name="into"/>, if its type reads into a record that
    /// is kept (see <see cref="RecordTypes.Register{T}(byte, Func{T, int}, RecordTypes.Filler{T}, Func{T}, RecordTypes.Reader{T})"/>).
    /// False for any other value, which <see cref="TryGet{T}"/> gives.
    /// </summary>
    public bool TryReadInto<T>(int index, T into)
    {
        if (index >= Count)
            return false;
        ref var slot = ref _slots[index];
        return slot.Kind == Kind.Record && _records!.TryReadInto(slot.Tag, Bytes(slot), into);
    }

    /// <summary>The value as <see cref="ValueCodec.Values"/> gives it, boxed if it is plain.</summary>
    public object? Box(int index)
    {
        if (index >= Count)
            return null;
        ref var slot = ref _slots[index];
        return slot.Kind switch
        {
            Kind.Plain => slot.Number.Box(ValueCodec.PlainType(slot.Tag)),
            Kind.Object => slot.Reference,
            _ => slot.Reference ??= _records!.TryOpen(slot.Tag, Bytes(slot), out object? record)
                ? record
                : throw new InvalidOperationException($"Record {slot.Tag} no longer opens."),
        };
    }

    /// <summary>Every value, as <see cref="ValueCodec.Values"/> gives them.</summary>
    public object?[] BoxAll()
    {
        var values = new object?[Count];
        for (var i = 0; i < values.Length; i++)
            values[i] = Box(i);
        return values;
    }

    /// <summary>Opens the packed records among the values, as <see cref="RecordTypes.OpenAll"/> does a list's.</summary>
    public void Open(RecordTypes records)
    {
        for (var i = 0; i < Count; i++)
        {
            if (_slots[i] is { Kind: Kind.Object, Reference: PackedRecord })
                records.Open(ref _slots[i].Reference);
        }
    }

    public ref readonly Slot this[int index] => ref _slots[index];

    /// <summary>The bytes of a record's slot.</summary>
    public ReadOnlySpan<byte> Bytes(in Slot slot) => _bytes.AsSpan(slot.At, slot.Length);

    private static bool IsPlain<T>() =>
        typeof(T) == typeof(bool)
        || typeof(T) == typeof(byte)
        || typeof(T) == typeof(short)
        || typeof(T) == typeof(int)
        || typeof(T) == typeof(float)
        || typeof(T) == typeof(double)
        || typeof(T) == typeof(Vector3)
        || typeof(T) == typeof(Quaternion);

    public struct Slot
    {
        public Kind Kind;
        public byte Tag;
        public Plain Number;
        public object? Reference;
        public int At;
        public int Length;
    }

    /// <summary>One plain value, of the type that its tag names; nothing for a null.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct Plain
    {
        [FieldOffset(0)]
        public bool Flag;

        [FieldOffset(0)]
        public byte Byte;

        [FieldOffset(0)]
        public short Short;

        [FieldOffset(0)]
        public int Int;

        [FieldOffset(0)]
        public float Float;

        [FieldOffset(0)]
        public double Double;

        [FieldOffset(0)]
        public Vector3 Vector;

        [FieldOffset(0)]
        public Quaternion Rotation;

        /// <summary>True if the value is a <typeparamref name="T"/>, which must be one of the plain types.</summary>
        public readonly bool TryGet<T>(Type? type, out T value)
        {
            value = default!;
            if (type != typeof(T))
                return false;
            var copy = this;
            value = Unsafe.As<Plain, T>(ref copy);
            return true;
        }

        public readonly object? Box(Type? type) =>
            type == typeof(bool) ? Flag
            : type == typeof(byte) ? Byte
            : type == typeof(short) ? Short
            : type == typeof(int) ? Int
            : type == typeof(float) ? Float
            : type == typeof(double) ? Double
            : type == typeof(Vector3) ? Vector
            : type == typeof(Quaternion) ? (object)Rotation
            : null;
    }
}
