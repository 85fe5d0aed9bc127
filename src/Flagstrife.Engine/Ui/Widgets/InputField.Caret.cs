using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Ui.Widgets;

public sealed partial class InputField
{
    private const float CaretWidth = 2f;
    private const float BlinkSeconds = 1f;
    private const float SelectionAlpha = 0.35f;

    private double _caretMovedAt;

    private void MoveCaret(int index, bool selecting)
    {
        _caret = index;
        if (!selecting)
            _anchor = index;
        _caretMovedAt = Clock.RealTime;
    }

    private void ShowValue()
    {
        Label.RichText = false;
        Label.Value = Kind == InputKind.Password ? new string('•', _value.Length) : _value;
        Placeholder?.Enabled = _value.Length == 0;
    }

    private void ShowCaret()
    {
        var label = Label.RectTransform;
        var caretX = IsFocused ? OffsetOf(_caret) : 0f;
        var slide = MathF.Max(label.AnchoredPosition.X, MathF.Min(0f, label.Width - CaretWidth - Label.PreferredWidth));
        slide = MathF.Min(MathF.Max(slide, -caretX), label.Width - CaretWidth - caretX);
        label.AnchoredPosition = label.AnchoredPosition with { X = slide };

        if (Caret is null)
            return;
        var selects = _caret != _anchor;
        var start = OffsetOf(SelectionStart);
        Caret.Enabled = IsFocused && (selects || (Clock.RealTime - _caretMovedAt) % BlinkSeconds < BlinkSeconds / 2f);
        Caret.Alpha = selects ? SelectionAlpha : 1f;
        Caret.RectTransform.AnchoredPosition = new Vector2(start, 0f);
        Caret.RectTransform.Width = MathF.Max(CaretWidth, OffsetOf(SelectionEnd) - start);
    }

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
            if (x < glyph.Position.X + glyph.Advance / 2f)
                return glyph.SourceIndex;
        }
        return _value.Length;
    }
}
