namespace Flagstrife.Game.Weapons.Shots;

/// <summary>How many pellets of one shot hit one player. Two records of the same player are equal.</summary>
public struct BulletHitData(int tId, byte hitCount) : IEquatable<BulletHitData>
{
    public int tId = tId;
    public byte hitCount = hitCount;

    public readonly bool Equals(BulletHitData other) => tId == other.tId;

    public override readonly bool Equals(object? obj) => obj is BulletHitData other && Equals(other);

    public override readonly int GetHashCode() => tId;

    public static bool operator ==(BulletHitData left, BulletHitData right) => left.Equals(right);

    public static bool operator !=(BulletHitData left, BulletHitData right) => !left.Equals(right);
}
