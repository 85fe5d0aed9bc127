namespace Flagstrife.Game.Services.Creators;

/// <summary>One channel of the content creators' catalogue.</summary>
public sealed class CreatorDescription
{
    public string channelName = "";
    public string url = "";
}

/// <summary>
/// The content creators' catalogue: entries parted by ",", each a channel's name and its link parted by ";". An entry
/// without both is skipped, so that one bad entry neither fails the list nor stays in the cache to fail it later.
/// </summary>
public static class CreatorCatalogue
{
    public const string FileName = "content_creator_catalog.txt";
    public const string IconFormat = ".jpg";

    public static List<CreatorDescription> Parse(string text)
    {
        var entries = new List<CreatorDescription>();
        foreach (var entry in text.Split(','))
        {
            var parts = entry.Split(';');
            if (parts.Length >= 2 && parts[0].Trim().Length > 0)
                entries.Add(new() { channelName = parts[0], url = parts[1] });
        }
        return entries;
    }

    /// <summary>The channel's icon's name: its name with each blank turned into "_".</summary>
    public static string IconName(string channelName) => channelName.Replace(' ', '_');

    /// <summary>Where the icon is fetched, under the endpoint: the name is escaped, so it cannot leave the folder.</summary>
    public static string IconAddress(string endpoint, string iconName) =>
        endpoint + Uri.EscapeDataString(iconName) + IconFormat;

    /// <summary>
    /// The icon's entry in the save storage, or null when the name, which comes from the server, would not stay a plain
    /// name there.
    /// </summary>
    public static string? CacheName(string iconName) =>
        iconName.Length == 0
        || iconName.IndexOfAny(['/', '\\', ':', '*', '?', '"', '<', '>', '|']) >= 0
        || iconName.Contains("..", StringComparison.Ordinal)
        || iconName.Any(char.IsControl)
            ? null
            : iconName + IconFormat;

    /// <summary>The channels of the old catalogue that the new one has dropped, whose cached icons go.</summary>
    public static IEnumerable<string> Dropped(string oldText, string newText)
    {
        var kept = Parse(newText).Select(entry => entry.channelName).ToHashSet();
        return Parse(oldText).Select(entry => entry.channelName).Where(name => !kept.Contains(name)).Distinct();
    }
}
