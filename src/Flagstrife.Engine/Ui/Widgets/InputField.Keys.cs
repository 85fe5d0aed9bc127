/*
 * Turns one frame's keyboard state into edits of the focused field. ReadKeys first drops the focus
 * if the field may no longer hold it, then applies typed text, shortcuts and editing keys, and
 * handles Enter last, so that a submitted line includes what was typed in the same frame.
 * Insertions and deletions meet in ReplaceSelection, which works on the range between _caret and
 * _anchor and assigns Value, so Changed is called for them.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Ui.Widgets;

public sealed partial class InputField
{
    /// <summary>The key that opened the field in this frame must not also be typed into it.</summary>
    private long _focusFrame;

    /// <summary>Runs after the frame hooks, so that game code still sees the field focused when Escape or Enter ends the edit.</summary>
    internal void ReadKeys()
    {
        if (!IsUsable || Input.WasPressed(Key.Escape) || GetInParent<Canvas>() is { Enabled: false })
            Blur();
        if (!IsFocused || _focusFrame == Clock.Frame)
            return;

        if (Input.TypedText.Length > 0)
            ReplaceSelection(Input.TypedText);
        if (Input.ShortcutHeld)
            ReadShortcuts();
        ReadEditingKeys();
        ShowCaret();
        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.KeypadEnter))
        {
            // Taken before Blur, because an EditEnded handler may change or clear the text that
            // Submitted is to receive.
            var line = _value;
            Blur();
            Submitted?.Invoke(line);
            if (KeepsFocusOnSubmit && !string.IsNullOrWhiteSpace(line))
                Focus();
        }
    }

    private void ReadShortcuts()
    {
        if (Input.WasPressed(Key.A))
            (_anchor, _caret) = (0, _value.Length);
        if (Input.WasTyped(Key.V))
            ReplaceSelection(Input.Clipboard);
        var cuts = Input.WasPressed(Key.X);
        if ((cuts || Input.WasPressed(Key.C)) && _caret != _anchor && Kind != InputKind.Password)
            Input.Clipboard = _value[SelectionStart..SelectionEnd];
        if (cuts)
            ReplaceSelection("");
    }

    private void ReadEditingKeys()
    {
        var selecting = Input.ShiftHeld;
        if (Input.WasTyped(Key.Backspace))
            Erase(towards: Previous());
        if (Input.WasTyped(Key.Delete))
            Erase(towards: Next());
        // Without Shift, a selection collapses to its edge: with anchor 2 and caret 5, Left goes
        // to 2 and Right to 5.
        if (Input.WasTyped(Key.Left))
            MoveCaret(selecting || _caret == _anchor ? Previous() : SelectionStart, selecting);
        if (Input.WasTyped(Key.Right))
            MoveCaret(selecting || _caret == _anchor ? Next() : SelectionEnd, selecting);
        if (Input.WasTyped(Key.Home))
            MoveCaret(0, selecting);
        if (Input.WasTyped(Key.End))
            MoveCaret(_value.Length, selecting);
    }

    /// <summary>
    /// Steps over a surrogate pair as one character, so that the caret never lands inside it: in
    /// "a" plus an emoji, 3 goes to 1.
    /// </summary>
    private int Previous() => Math.Max(0, _caret - (_caret > 1 && char.IsLowSurrogate(_value[_caret - 1]) ? 2 : 1));

    private int Next() =>
        Math.Min(_value.Length, _caret + (_caret < _value.Length && char.IsHighSurrogate(_value[_caret]) ? 2 : 1));

    private void Erase(int towards)
    {
        if (_caret == _anchor)
            _anchor = towards;
        ReplaceSelection("");
    }

    private void ReplaceSelection(string text)
    {
        var (before, after) = (_value[..SelectionStart], _value[SelectionEnd..]);
        before += Accept(text, before.Length + after.Length);
        // Placed before Value is set, so that a Changed handler finds the caret already moved.
        MoveCaret(before.Length, selecting: false);
        Value = before + after;
    }
}
