using System.Text.RegularExpressions;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Rooms;

/// <summary>What a random join asks of a room: clauses such as <c>C0 = "value"</c> on C0 to C3, joined by AND.</summary>
public sealed partial class LobbyFilter(IReadOnlyList<(string Key, string Value)> clauses)
{
    /// <summary>Null for any text outside that grammar.</summary>
    public static LobbyFilter? Parse(string text) =>
        Grammar().Match(text) is { Success: true, Groups: var groups }
            ? new([.. groups["key"].Captures.Zip(groups["value"].Captures, (key, value) => (key.Value, value.Value))])
            : null;

    public bool Accepts(PropertyTable properties) => clauses.All(clause => properties.Holds(clause.Key, clause.Value));

    public override string ToString() =>
        string.Join(" AND ", clauses.Select(clause => $"{clause.Key} = \"{clause.Value}\""));

    [GeneratedRegex("""\A(?:(?<key>C[0-3]) = "(?<value>[^"]*)"(?: AND (?!\z)|\z)){0,4}\z""")]
    private static partial Regex Grammar();
}
