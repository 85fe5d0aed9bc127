/*
 * Drops all whitespace, inner characters included: "a b" becomes "ab".
 */
namespace Flagstrife.Game.Core.Utilities;

public static class StringExtension
{
    public static string RemoveWhitespace(this string text) =>
        string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));
}
