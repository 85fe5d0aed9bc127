using System.Text;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Engine.Ui.Widgets;

/// <summary>One line of text that the player types. A click gives it the keyboard.</summary>
public sealed partial class InputField : Widget, IDragHandler
{
    [Authored]
    public Action<string>? Changed;

    /// <summary>Called whenever the field loses the keyboard, by Enter or otherwise.</summary>
    [Authored]
    public Action<string>? EditEnded;

    /// <summary>Called on Enter, after <see cref="EditEnded"/>.</summary>
    [Authored]
    public Action<string>? Submitted;

    [Authored]
    private string _value = "";

    /// <summary>The selection lies between these two; they are equal when nothing is selected.</summary>
    private int _caret,
        _anchor;

    /// <summary>Left-aligned and stretched over a masked parent, within which it slides to keep the caret in view.</summary>
    [Authored]
    public Text Label { get; set; }

    [Authored]
    public Text? Placeholder { get; set; }

    /// <summary>A child of the label, pivoted on the left. It widens into the selection.</summary>
    [Authored]
    public Image? Caret { get; set; }

    /// <summary>Shows "used/limit" once the text nears <see cref="CharacterLimit"/>.</summary>
    [Authored]
    public Text? Counter { get; set; }

    /// <summary>0 sets no limit.</summary>
    [Authored]
    public int CharacterLimit { get; set; }

    [Authored]
    public InputKind Kind { get; set; }

    /// <summary>
    /// A line sent with Enter leaves the field holding the keyboard, ready for the next, as in a chat; Enter on an
    /// empty line still lets go of it.
    /// </summary>
    [Authored]
    public bool KeepsFocusOnSubmit { get; set; }

    public bool IsFocused => UiEvents.FocusedField == this;

    /// <summary>Changing it calls <see cref="Changed"/>.</summary>
    public string Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    private int SelectionStart => Math.Min(_caret, _anchor);

    private int SelectionEnd => Math.Max(_caret, _anchor);

    public void SetSilently(string? value)
    {
        _value = Accept(value ?? "", alreadyUsed: 0);
        _caret = Math.Min(_caret, _value.Length);
        _anchor = Math.Min(_anchor, _value.Length);
        ShowValue();
    }

    public void Focus()
    {
        if (IsFocused || !IsUsable)
            return;
        UiEvents.FocusedField?.Blur();
        UiEvents.FocusedField = this;
        Input.WantsText = true;
        _focusFrame = Clock.Frame;
        MoveCaret(_value.Length, selecting: false);
    }

    public void Blur()
    {
        if (!IsFocused)
            return;
        UiEvents.FocusedField = null;
        Input.WantsText = false;
        ShowCaret();
        EditEnded?.Invoke(_value);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        MoveCaret(IndexAt(pointer.Position), selecting: false);
    }

    public void OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer.Position), selecting: true);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    /// <summary>The characters that this kind of field takes, as far as there is room.</summary>
    private string Accept(string text, int alreadyUsed)
    {
        var accepted = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (CharacterLimit > 0 && alreadyUsed + accepted.Length + rune.Utf16SequenceLength > CharacterLimit)
                break;
            var fits = Kind switch
            {
                InputKind.Digits => rune.Value is >= '0' and <= '9',
                InputKind.LettersAndDigits => Rune.IsLetterOrDigit(rune),
                _ => !Rune.IsControl(rune),
            };
            if (fits)
                accepted.Append(rune);
        }
        return accepted.ToString();
    }
}

public enum InputKind
{
    Any,
    Digits,
    LettersAndDigits,
    Password,
}
