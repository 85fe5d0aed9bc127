namespace Flagstrife.Game.Data.Containers;

/// <summary>An int map in the saved game that marks the cloud copy for upload when it changes.</summary>
public class CustomDictionaryInt(List<DictionaryAlternativeInt> entries)
    : IntEntryMap<DictionaryAlternativeInt>(entries)
{
    // Part of the stored form; nothing reads them.
    public string? propertyNamePrefix;
    public bool useFilterForListener;

    public CustomDictionaryInt()
        : this([]) { }

    public void Initialize(string prefix, bool useFilter)
    {
        propertyNamePrefix = prefix;
        useFilterForListener = useFilter;
    }

    public void MakeAllEntriesDirty()
    {
        for (var i = 0; i < Count; i++)
            OnChanged();
    }

    protected override void OnChanged() => DataManager.AnnounceChange();
}
