using Newtonsoft.Json;

namespace Flagstrife.Game.Data.Containers;

/// <summary>A list of ids in the saved game that marks the cloud copy for upload when it changes.</summary>
public sealed class ObservableIntList(List<int> items)
{
    public List<int> customList = items;

    [JsonConstructor]
    public ObservableIntList()
        : this([]) { }

    public int Count => customList.Count;

    /// <summary>Index -1, a miss of <see cref="Index"/>, reads as 0 and ignores writes.</summary>
    public int this[int index]
    {
        get => index == -1 ? 0 : customList[index];
        set
        {
            if (index != -1)
                customList[index] = value;
            DataManager.AnnounceChange();
        }
    }

    /// <summary>Adopts <paramref name="defaults"/> when the list is empty.</summary>
    public void Initialize(List<int> defaults)
    {
        if (Count == 0)
            customList = defaults;
    }

    public bool Contains(int value) => customList.Contains(value);

    public int Index(int value) => customList.IndexOf(value);

    /// <summary>Empties the list without announcing it.</summary>
    public void Clear() => customList.Clear();

    /// <summary>Appends without announcing it.</summary>
    public void AddPrivate(int value) => customList.Add(value);

    /// <param name="check">Skip a value that is already listed.</param>
    public void Add(int value, bool check)
    {
        if (check && Contains(value))
            return;
        customList.Add(value);
        DataManager.AnnounceChange();
    }

    public void AddOrUpdate(int value)
    {
        if (!Contains(value))
            customList.Add(value);
        DataManager.AnnounceChange();
    }

    public void Remove(int value) => RemoveAt(Index(value));

    public void RemoveAt(int index)
    {
        if (index < 0 || index >= Count)
            return;
        customList.RemoveAt(index);
        DataManager.AnnounceChange();
    }

    public List<int>.Enumerator GetEnumerator() => customList.GetEnumerator();
}
