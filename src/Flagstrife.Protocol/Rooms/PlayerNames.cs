using System.Collections.Frozen;
using System.Globalization;
using System.Text;

namespace Flagstrife.Protocol.Rooms;

/// <summary>
/// What a name that a player chose may hold, and how another's shows. Labels read tags in angle brackets, so a name
/// that held them could take on another's looks, or pose as another's name where a tag is taken out.
/// </summary>
public static class PlayerNames
{
    private const string Markup = "<>";

    /// <summary>
    /// Letters of other alphabets that look like a Latin letter or a digit, by what they look like. Full-width forms are
    /// folded before, to the plain ones that they widen.
    /// </summary>
    private static readonly FrozenDictionary<char, char> LookAlikes = new Dictionary<char, char>
    {
        // Cyrillic.
        ['А'] = 'a',
        ['а'] = 'a',
        ['В'] = 'b',
        ['в'] = 'b',
        ['Ь'] = 'b',
        ['ь'] = 'b',
        ['б'] = '6',
        ['С'] = 'c',
        ['с'] = 'c',
        ['Ԁ'] = 'd',
        ['ԁ'] = 'd',
        ['Е'] = 'e',
        ['е'] = 'e',
        ['Ё'] = 'e',
        ['ё'] = 'e',
        ['Н'] = 'h',
        ['н'] = 'h',
        ['Һ'] = 'h',
        ['һ'] = 'h',
        ['І'] = 'i',
        ['і'] = 'i',
        ['Ї'] = 'i',
        ['ї'] = 'i',
        ['Ј'] = 'j',
        ['ј'] = 'j',
        ['К'] = 'k',
        ['к'] = 'k',
        ['Ӏ'] = 'l',
        ['ӏ'] = 'l',
        ['М'] = 'm',
        ['м'] = 'm',
        ['п'] = 'n',
        ['О'] = 'o',
        ['о'] = 'o',
        ['Р'] = 'p',
        ['р'] = 'p',
        ['Ԛ'] = 'q',
        ['ԛ'] = 'q',
        ['г'] = 'r',
        ['Ѕ'] = 's',
        ['ѕ'] = 's',
        ['Т'] = 't',
        ['т'] = 't',
        ['Ѵ'] = 'v',
        ['ѵ'] = 'v',
        ['Ԝ'] = 'w',
        ['ԝ'] = 'w',
        ['Х'] = 'x',
        ['х'] = 'x',
        ['У'] = 'y',
        ['у'] = 'y',
        ['Ү'] = 'y',
        ['ү'] = 'y',
        ['З'] = '3',
        ['з'] = '3',
        // Greek.
        ['Α'] = 'a',
        ['α'] = 'a',
        ['Β'] = 'b',
        ['β'] = 'b',
        ['Ϲ'] = 'c',
        ['ϲ'] = 'c',
        ['Ε'] = 'e',
        ['ε'] = 'e',
        ['Η'] = 'h',
        ['Ι'] = 'i',
        ['ι'] = 'i',
        ['Ϳ'] = 'j',
        ['ϳ'] = 'j',
        ['Κ'] = 'k',
        ['κ'] = 'k',
        ['Μ'] = 'm',
        ['Ν'] = 'n',
        ['η'] = 'n',
        ['Ο'] = 'o',
        ['ο'] = 'o',
        ['Ρ'] = 'p',
        ['ρ'] = 'p',
        ['Τ'] = 't',
        ['τ'] = 't',
        ['υ'] = 'u',
        ['ν'] = 'v',
        ['ω'] = 'w',
        ['Χ'] = 'x',
        ['χ'] = 'x',
        ['Υ'] = 'y',
        ['γ'] = 'y',
        ['Ζ'] = 'z',
    }.ToFrozenDictionary();

    public static bool HasMarkup(string name) => name.AsSpan().ContainsAny(Markup);

    /// <summary>The name with each angle bracket swapped for a look-alike that no label takes for a tag.</summary>
    public static string Shown(string name) =>
        HasMarkup(name) ? name.Replace('<', '\u2039').Replace('>', '\u203A') : name;

    /// <summary>
    /// What the name looks like, by which two names that a reader could take for one another are the same: its
    /// full-width letters and digits folded to the plain ones, unseen characters dropped, the Cyrillic and Greek
    /// letters that look like a Latin letter or digit taken for it, and all in small letters. A name of another
    /// alphabet that looks like no Latin one keeps its own letters.
    /// </summary>
    public static string Skeleton(string name)
    {
        var skeleton = new StringBuilder(name.Length);
        foreach (var each in name)
        {
            var c = each is >= FullWidthFirst and <= FullWidthLast ? (char)(each - FullWidthOffset) : each;
            if (char.GetUnicodeCategory(c) is not (UnicodeCategory.Format or UnicodeCategory.Control))
                skeleton.Append(LookAlikes.TryGetValue(c, out var latin) ? latin : char.ToLowerInvariant(c));
        }
        return skeleton.ToString();
    }

    /// <summary>The full-width forms of the printable ASCII characters, from '!' to '~'.</summary>
    private const char FullWidthFirst = '\uFF01';
    private const char FullWidthLast = '\uFF5E';
    private const int FullWidthOffset = 0xFEE0;
}
