using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Typography;

namespace Flagstrife.Engine.Ui.Graphics;

/// <summary>Words in a rectangle. Understands the tags b, i, size and color.</summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private string _value = "";
    private string? _translatedTerm;
    private int _translatedRevision;
    private (string? Text, TextStyle Style, float Width, Vector2 Size) _natural,
        _wrapped;

    public Text() => RaycastTarget = false;

    /// <summary>What is shown. Setting it replaces the translation until the term or the language changes.</summary>
    public string Value
    {
        get
        {
            Translate();
            return _value;
        }
        set
        {
            Translate();
            _value = value ?? "";
        }
    }

    /// <summary>A translation term, which the text then follows through changes of language.</summary>
    [Authored]
    public string? Term { get; set; }

    [Authored]
    public float FontSize { get; set; } = 18f;

    [Authored]
    public FontWeight Weight { get; set; } = FontWeight.Medium;

    [Authored]
    public Align Alignment { get; set; } = Align.Left;

    [Authored]
    public bool Wrap { get; set; }

    /// <summary>Above 0, the text shrinks as far as this size to fit its rectangle; a line still too long ends in dots.</summary>
    [Authored]
    public float MinFontSize { get; set; }

    /// <summary>Switch it off for words that players wrote.</summary>
    [Authored]
    public bool RichText { get; set; } = true;

    [Authored]
    public bool UpperCase { get; set; }

    /// <summary>Extra room after each letter, as a fraction of the font size.</summary>
    [Authored]
    public float LetterSpacing { get; set; }

    /// <summary>A dark drop shadow, which keeps words legible over the world.</summary>
    [Authored]
    public bool Shadow { get; set; }

    /// <summary>The width that needs no wrapping.</summary>
    public float PreferredWidth => Measure(ref _natural, float.PositiveInfinity).X;

    /// <summary>The height at the rectangle's present width.</summary>
    public float PreferredHeight =>
        Wrap ? Measure(ref _wrapped, RectTransform.Width).Y : Measure(ref _natural, float.PositiveInfinity).Y;

    /// <summary>Carries the words into a copy without translating them.</summary>
    [Authored]
    private string Untranslated
    {
        get => _value;
        set => _value = value;
    }

    private TextStyle Style => new(FontSize, Weight, RichText, UpperCase, LetterSpacing);

    /// <summary>The glyphs, placed in the rectangle. Worked out again only after a change.</summary>
    public TextLayout Arrange()
    {
        _layout.Fit(Value, Style, RectTransform.Size, Alignment, Wrap, MinFontSize);
        return _layout;
    }

    private Vector2 Measure(ref (string? Text, TextStyle Style, float Width, Vector2 Size) known, float width)
    {
        var (text, style) = (Value, Style);
        if (known.Text != text || known.Style != style || known.Width != width)
            known = (text, style, width, TextLayout.Measure(text, style, width));
        return known.Size;
    }

    private void Translate()
    {
        if (string.IsNullOrEmpty(Term))
            return;
        var revision = Runtime.Get<CanvasSystem>().TranslationRevision;
        if (Term == _translatedTerm && revision == _translatedRevision)
            return;
        _translatedTerm = Term;
        _translatedRevision = revision;
        _value = Translations.Get(Term);
    }
}
