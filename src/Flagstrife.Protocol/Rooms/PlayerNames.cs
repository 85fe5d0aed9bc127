namespace Flagstrife.Protocol.Rooms;

/// <summary>
/// What a name that a player chose may hold, and how another's shows. Labels read tags in angle brackets, so a name
/// that held them could take on another's looks, or pose as another's name where a tag is taken out.
/// </summary>
public static class PlayerNames
{
    private const string Markup = "<>";

    public static bool HasMarkup(string name) => name.AsSpan().ContainsAny(Markup);

    /// <summary>The name with each angle bracket swapped for a look-alike that no label takes for a tag.</summary>
    public static string Shown(string name) =>
        HasMarkup(name) ? name.Replace('<', '\u2039').Replace('>', '\u203A') : name;
}
