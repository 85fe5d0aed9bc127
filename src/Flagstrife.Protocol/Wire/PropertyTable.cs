namespace Flagstrife.Protocol.Wire;

/// <summary>The typed properties of a room or a player, or a change to them in which null deletes a key.</summary>
public sealed class PropertyTable : Dictionary<string, object?>
{
    /// <summary>The fallback stands for a value that is absent or of another type.</summary>
    public T Get<T>(string key, T fallback) => this.GetValueOrDefault(key) is T value ? value : fallback;

    /// <summary>Whether the key holds that value, with the same type.</summary>
    public bool Holds(string key, object? value) => Equals(this.GetValueOrDefault(key), value);

    internal void Apply(IEnumerable<KeyValuePair<string, object?>> changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
                Remove(key);
            else
                this[key] = value;
        }
    }

    internal static PropertyTable Of(IEnumerable<KeyValuePair<string, object?>> rows)
    {
        var table = new PropertyTable();
        foreach (var (key, value) in rows)
            table[key] = value;
        return table;
    }
}
