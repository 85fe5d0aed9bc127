namespace Flagstrife.Protocol.Weapons;

/// <summary>A carried weapon with its skin. The same weapon in another skin is another instance.</summary>
public readonly record struct WeaponInstance
{
    public const byte NoWeaponId = 255;

    public readonly byte weaponId;
    public readonly byte skinId;

    /// <summary>A negative id becomes 255; any other keeps its low byte.</summary>
    public WeaponInstance(int weaponId, int skinId) =>
        (this.weaponId, this.skinId) = (ToByte(weaponId), ToByte(skinId));

    public static WeaponInstance None => new(NoWeaponId, 0);

    public bool IsNone => weaponId == NoWeaponId;

    /// <summary>The weapon id in the low byte and the skin id in the high one.</summary>
    public ushort Packed => (ushort)(skinId << 8 | weaponId);

    public static WeaponInstance Unpack(ushort packed) => new(packed & 0xFF, packed >> 8);

    public override string ToString() => ToString(",");

    public string ToString(string separator) => $"{weaponId}{separator}{skinId}";

    private static byte ToByte(int id) => id < 0 ? NoWeaponId : unchecked((byte)id);
}
