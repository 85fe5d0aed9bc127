namespace Flagstrife.Desktop.Platform;

/// <summary>
/// Picks out the click that gives the window its focus back, so that it only focuses: in a match the left button
/// fires. The window system may send that press a little before or after it says the focus came back.
/// </summary>
internal sealed class FocusClick
{
    /// <summary>In nanoseconds, as event times are.</summary>
    private const ulong Grace = 250_000_000;

    private bool _hasFocus = true;
    private ulong _focusedAt;
    private uint _swallowed;

    public void SetFocus(bool hasFocus, ulong time)
    {
        if (hasFocus && !_hasFocus)
            _focusedAt = time;
        _hasFocus = hasFocus;
    }

    /// <summary>Whether a button's press or release is part of a focus click, and so reaches no one.</summary>
    public bool Swallows(int button, bool isDown, ulong time)
    {
        var bit = 1u << button;
        if (!isDown)
        {
            var wasSwallowed = (_swallowed & bit) != 0;
            _swallowed &= ~bit;
            return wasSwallowed;
        }
        if (_hasFocus && (_focusedAt == 0 || time - _focusedAt > Grace))
            return false;
        _swallowed |= bit;
        return true;
    }
}
