using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Controls;

namespace Flagstrife.Content.Kits.Ui;

public abstract partial class UiKit
{
    /// <summary>One line. Where it is given too little room, its font shrinks.</summary>
    public static Text Label(Words words, float size = Theme.BodySize)
    {
        var text = Fitted(words.Value.Length > 0 ? words.Value : nameof(Label))
            .Attach<Text>()
            .Colored(Theme.Ink)
            .Font(size);
        if (words.IsTerm)
            text.Term = words.Value;
        else
            text.Value = words.Value;
        return text;
    }

    /// <summary>A label that code fills in.</summary>
    public static Text Value(string initial = "", float size = Theme.BodySize) => Label(Raw(initial), size);

    public static Text Title(Words words) => Label(words, Theme.TitleSize).Bold().Caps();

    public static Text Heading(Words words) => Label(words, Theme.HeadingSize).Bold();

    public static Text Caption(Words words) => Label(words, Theme.CaptionSize).Colored(Theme.Muted);

    /// <summary>Wraps at the width of its column, or at a width of its own.</summary>
    public static Text Paragraph(Words words) => Label(words).Wrapped().Colored(Theme.Muted);

    /// <summary>A small coloured tag, such as a count or "new".</summary>
    public static Image Badge(Words words, Color? color = null) =>
        Surface(nameof(Badge), color ?? Theme.Accent, Theme.Round)
            .Solid(false)
            .AsRow()
            .Pad(8f, 2f)
            .Aligned(Align.Centre)
            .With(Label(words, 12f).Bold().Caps().Colored(Theme.OnAccent));

    /// <summary>The words on the cap of the action's key: a key with a name, such as Space, is translated.</summary>
    public static Words CapWords(GameAction action) =>
        KeyBindings.LabelTerm(action) is { } term ? term : Raw(KeyBindings.Label(action));

    /// <summary>A key's cap, such as "F".</summary>
    public static Image KeyCap(string key) => KeyCap(Raw(key));

    public static Image KeyCap(Words key) =>
        Surface(nameof(KeyCap), Theme.Ink with { A = 0.92f }, 4f)
            .Solid(false)
            .Shaded()
            .AsRow()
            .Pad(6f, 2f)
            .Aligned(Align.Centre)
            .With(Label(key, 13f).Bold().Colored(Theme.Background).Aligned(Align.Centre).MinSize(10f, 18f));

    public static RectTransform KeyHint(string key, Words action) => KeyHint(Raw(key), action);

    /// <summary>The cap of the key bound to an action, and what it does.</summary>
    public static RectTransform KeyHint(GameAction key, Words action) => KeyHint(CapWords(key), action);

    private static RectTransform KeyHint(Words key, Words action) =>
        Row(KeyCap(key), Label(action, 14f).Shadowed()).Gap(7f);
}
