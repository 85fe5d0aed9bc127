namespace Flagstrife.Game.Data.Containers;

/// <summary>A catalogue pair that compares by key alone, so a list of them can be searched like a map.</summary>
public record struct KeyValuePairSerialized<TKey, TValue>(TKey key, TValue value)
    where TKey : notnull
{
    public readonly bool Equals(KeyValuePairSerialized<TKey, TValue> other) =>
        EqualityComparer<TKey>.Default.Equals(key, other.key);

    public override readonly int GetHashCode() => key.GetHashCode();
}
