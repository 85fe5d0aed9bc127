namespace Flagstrife.Game.Data.Containers;

/// <summary>A map that mirrors itself into two lists, for formats that cannot store maps.</summary>
public sealed class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public List<TKey> StoredKeys { get; set; } = [];
    public List<TValue> StoredValues { get; set; } = [];

    public void OnBeforeSerialize()
    {
        StoredKeys = [.. Keys];
        StoredValues = [.. Values];
    }

    public void OnAfterDeserialize()
    {
        Clear();
        foreach (var (key, value) in StoredKeys.Zip(StoredValues))
            Add(key, value);
    }
}
