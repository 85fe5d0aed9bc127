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
        // Latin letters drawn like another: script and dotless forms, and small capitals.
        ['ɑ'] = 'a',
        ['ɡ'] = 'g',
        ['ı'] = 'i',
        ['ɩ'] = 'i',
        ['ȷ'] = 'j',
        ['ǀ'] = 'l',
        ['ᴀ'] = 'a',
        ['ʙ'] = 'b',
        ['ᴄ'] = 'c',
        ['ᴅ'] = 'd',
        ['ᴇ'] = 'e',
        ['ꜰ'] = 'f',
        ['ɢ'] = 'g',
        ['ʜ'] = 'h',
        ['ɪ'] = 'i',
        ['ᴊ'] = 'j',
        ['ᴋ'] = 'k',
        ['ʟ'] = 'l',
        ['ᴍ'] = 'm',
        ['ɴ'] = 'n',
        ['ᴏ'] = 'o',
        ['ᴘ'] = 'p',
        ['ʀ'] = 'r',
        ['ꜱ'] = 's',
        ['ᴛ'] = 't',
        ['ᴜ'] = 'u',
        ['ᴠ'] = 'v',
        ['ᴡ'] = 'w',
        ['ʏ'] = 'y',
        ['ᴢ'] = 'z',
        // Armenian.
        ['օ'] = 'o',
        ['ս'] = 'u',
        ['հ'] = 'h',
        ['ց'] = 'g',
    }.ToFrozenDictionary();

    public static bool HasMarkup(string name) => name.AsSpan().ContainsAny(Markup);

    /// <summary>The name with each angle bracket swapped for a look-alike that no label takes for a tag.</summary>
    public static string Shown(string name) =>
        HasMarkup(name) ? name.Replace('<', '\u2039').Replace('>', '\u203A') : name;

    /// <summary>
    /// What the name looks like, by which two names that a reader could take for one another are the same: its
    /// full-width letters and digits folded to the plain ones, every character that draws nothing dropped, the letters
    /// of other alphabets and the Latin ones that look like a Latin letter or digit taken for it, and all in small
    /// letters. A name of another alphabet that looks like no Latin one keeps its own letters.
    /// </summary>
    public static string Skeleton(string name)
    {
        var skeleton = new StringBuilder(name.Length);
        foreach (var each in name.EnumerateRunes())
        {
            var rune = each.Value is >= FullWidthFirst and <= FullWidthLast
                ? new Rune(each.Value - FullWidthOffset)
                : each;
            if (DrawsNothing(rune))
                continue;
            var small = Rune.ToLowerInvariant(rune);
            if ((LookAlike(rune) ?? LookAlike(small)) is { } latin)
                skeleton.Append(latin);
            else
                skeleton.Append(small.ToString());
        }
        return skeleton.ToString();
    }

    private static char? LookAlike(Rune rune) =>
        rune.IsBmp && LookAlikes.TryGetValue((char)rune.Value, out var latin) ? latin : null;

    /// <summary>
    /// Controls, format characters and the rest that a text shows nothing for: the grapheme joiner, the Hangul and
    /// Mongolian fillers and selectors, variation selectors, tags, the blank braille cell and unassigned ones.
    /// </summary>
    private static bool DrawsNothing(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Format
                or UnicodeCategory.Control
                or UnicodeCategory.OtherNotAssigned
        || rune.Value
            is 0x00AD
                or 0x034F
                or 0x061C
                or 0x115F
                or 0x1160
                or (>= 0x17B4 and <= 0x17B5)
                or (>= 0x180B and <= 0x180F)
                or (>= 0x200B and <= 0x200F)
                or (>= 0x202A and <= 0x202E)
                or (>= 0x2060 and <= 0x206F)
                or 0x2800
                or 0x3164
                or (>= 0xFE00 and <= 0xFE0F)
                or 0xFEFF
                or 0xFFA0
                or (>= 0xFFF0 and <= 0xFFF8)
                or (>= 0x1BCA0 and <= 0x1BCA3)
                or (>= 0x1D173 and <= 0x1D17A)
                or (>= 0xE0000 and <= 0xE0FFF);

    /// <summary>The full-width forms of the printable ASCII characters, from '!' to '~'.</summary>
    private const int FullWidthFirst = 0xFF01;
    private const int FullWidthLast = 0xFF5E;
    private const int FullWidthOffset = 0xFEE0;
}
