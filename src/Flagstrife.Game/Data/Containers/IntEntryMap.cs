using Newtonsoft.Json;

namespace Flagstrife.Game.Data.Containers;

/// <summary>An int-to-int map kept as a list of entries in insertion order, which is its stored form.</summary>
public abstract class IntEntryMap<TEntry>(List<TEntry> entries)
    where TEntry : DictionaryAlternativeInt, new()
{
    [JsonProperty(Order = -2)]
    public List<TEntry> customList = entries;

    public int Count => customList.Count;

    /// <summary>A missing key reads as 0 and ignores writes: create entries with <see cref="Add"/>.</summary>
    public int this[int key]
    {
        get => Index(key) is >= 0 and var index ? customList[index].value : 0;
        set
        {
            if (Contains(key))
                AddOrUpdate(key, value);
        }
    }

    public int Index(int key)
    {
        for (var i = 0; i < customList.Count; i++)
        {
            if (customList[i].key == key)
                return i;
        }
        return -1;
    }

    public bool Contains(int key) => Index(key) >= 0;

    /// <summary>Appends without announcing it and without looking for the key.</summary>
    public void AddPrivate(int key, int value) => customList.Add(new TEntry { key = key, value = value });

    /// <summary>Adds the entry unless the key is present.</summary>
    public void Add(int key, int value)
    {
        if (!Contains(key))
            AddOrUpdate(key, value);
    }

    public void AddOrUpdate(int key, int value)
    {
        if (Index(key) is >= 0 and var index)
            customList[index].value = value;
        else
            AddPrivate(key, value);
        OnChanged();
    }

    /// <summary>Removes the entry without announcing it.</summary>
    public void Remove(int key)
    {
        if (Index(key) is >= 0 and var index)
            customList.RemoveAt(index);
    }

    /// <summary>The key of the first greatest value, or -1 when no value is above 0.</summary>
    public int FindKeyOfMaxValue() => customList.MaxBy(entry => entry.value) is { value: > 0 } best ? best.key : -1;

    protected virtual void OnChanged() { }
}
