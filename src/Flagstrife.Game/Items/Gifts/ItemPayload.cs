namespace Flagstrife.Game.Items.Gifts;

/// <summary>An item's payload text, "first:skin:health", of which only the first field is required.</summary>
/// <param name="First">A count for what is counted, otherwise an id.</param>
public readonly record struct ItemPayload(int First, int? Skin, float? Health)
{
    /// <summary>Null for an empty text.</summary>
    public static ItemPayload? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var fields = text.Split(':');
        return new(
            int.Parse(fields[0]),
            fields.Length > 1 ? int.Parse(fields[1]) : null,
            fields.Length > 2 ? float.Parse(fields[2]) : null
        );
    }
}
