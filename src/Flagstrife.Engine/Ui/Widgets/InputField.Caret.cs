/*
 * Shows the field's value in its label and keeps the caret, selection and counter in step with it.
 * ShowValue sets the text first and calls ShowCaret last, because the caret is placed from the
 * label's laid-out glyphs. OffsetOf and IndexAt convert between string indices and horizontal
 * positions through each glyph's source index.
 */
using System.Globalization;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Ui.Widgets;

public sealed partial class InputField
{
    private const float CaretWidth = 2f;
    private const float BlinkSeconds = 1f;
    private const float SelectionAlpha = 0.35f;
    private const float CountFromFraction = 0.8f;

    private double _caretMovedAt;

    /// <summary>
    /// Moving without selecting brings the anchor along, which empties the selection. Noting the
    /// time restarts the blink, so the caret is visible for the half second after a move.
    /// </summary>
    private void MoveCaret(int index, bool selecting)
    {
        _caret = index;
        if (!selecting)
            _anchor = index;
        _caretMovedAt = Clock.RealTime;
    }

    private void ShowValue()
    {
        // Tags stay plain characters, and a password gets one bullet per char, so label indices
        // match those of the value.
        Label.RichText = false;
        Label.Value = Kind == InputKind.Password ? new string('•', _value.Length) : _value;
        Placeholder?.Enabled = _value.Length == 0;
        ShowCount();
        ShowCaret();
    }

    /// <summary>Near the limit, says how much of it is used, so that nothing is cut off unseen.</summary>
    private void ShowCount()
    {
        if (Counter is null)
            return;
        var shown = CharacterLimit > 0 && _value.Length >= CharacterLimit * CountFromFraction;
        Counter.Enabled = shown;
        if (shown)
            Counter.Value =
                $"{_value.Length.ToString(CultureInfo.InvariantCulture)}/{CharacterLimit.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>
    /// Slides the label within the masked box to keep the caret in view, and widens it over the whole text, since a
    /// graphic whose rectangle lies outside its mask is not drawn at all.
    /// </summary>
    private void ShowCaret()
    {
        var label = Label.RectTransform;
        var room = label.Width - label.SizeDelta.X;
        var textWidth = Label.PreferredWidth;
        var caretX = IsFocused ? OffsetOf(_caret) : 0f;
        // Closes any gap left at the right when the text gets shorter; the next line then brings
        // the caret inside both edges. With room for 100, a text of 150 and the caret at its end,
        // the slide goes from 0 to -52 and the overhang is 52.
        var slide = MathF.Max(label.OffsetMin.X, MathF.Min(0f, room - CaretWidth - textWidth));
        slide = MathF.Min(MathF.Max(slide, -caretX), room - CaretWidth - caretX);
        var overhang = MathF.Max(0f, textWidth + CaretWidth - room);
        label.OffsetMin = label.OffsetMin with { X = slide };
        label.OffsetMax = label.OffsetMax with { X = slide + overhang };

        if (Caret is null)
            return;
        var selects = _caret != _anchor;
        var start = OffsetOf(SelectionStart);
        Caret.Enabled = IsFocused && (selects || (Clock.RealTime - _caretMovedAt) % BlinkSeconds < BlinkSeconds / 2f);
        Caret.Alpha = selects ? SelectionAlpha : 1f;
        Caret.RectTransform.AnchoredPosition = new Vector2(start, 0f);
        Caret.RectTransform.Width = MathF.Max(CaretWidth, OffsetOf(SelectionEnd) - start);
    }

    /// <summary>
    /// Gives the right edge of the last glyph before the index, or 0 where there is none.
    /// </summary>
    private float OffsetOf(int index)
    {
        var end = 0f;
        foreach (ref readonly var glyph in Label.Arrange().Glyphs)
        {
            if (glyph.SourceIndex >= index)
                break;
            end = glyph.Position.X + glyph.Advance;
        }
        return end;
    }

    private int IndexAt(Vector2 screenPoint)
    {
        var x = (Label.RectTransform.ScreenToLocal(screenPoint) - Label.RectTransform.Corner).X;
        foreach (ref readonly var glyph in Label.Arrange().Glyphs)
        {
            // The nearer side of a glyph wins: on one from 20 to 30, 24 gives its own index and 26
            // passes on to the next.
            if (x < glyph.Position.X + glyph.Advance / 2f)
                return glyph.SourceIndex;
        }
        return _value.Length;
    }
}
