/*
 * Holds the touches of the current frame in two parallel lists, where one index means the same
 * finger in both. BeginFrame must run first in a frame: it drops touches that finished in the last
 * one and resets the rest, after which begin, move, end and cancel calls change them. A finished
 * touch stays listed, with its id taken, until the next BeginFrame.
 */
using System.Runtime.InteropServices;

namespace Flagstrife.Engine.Controls;

/// <summary>Follows fingers from frame to frame and gives each the lowest free id.</summary>
internal sealed class FingerTracker
{
    /// <summary>The device name under which the mouse acts as a finger.</summary>
    public const long Mouse = long.MinValue;

    private readonly List<Touch> _touches = [];
    private readonly List<long> _deviceNames = [];

    /// <summary>
    /// A view of the list's own storage, so don't keep it past a call that adds or removes touches.
    /// </summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(_touches);

    public void BeginFrame()
    {
        // Runs backwards so that a removal doesn't shift entries still to be visited.
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            if (_touches[i].IsOver)
            {
                _touches.RemoveAt(i);
                _deviceNames.RemoveAt(i);
            }
            else
                _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }
    }

    /// <summary>
    /// False for an unknown finger, and for a cancelled one.
    /// </summary>
    public bool BeganOrEnded(long finger) =>
        _deviceNames.IndexOf(finger) is >= 0 and var i && _touches[i].Phase is TouchPhase.Began or TouchPhase.Ended;

    public void Begin(long finger, Vector2 position)
    {
        if (_deviceNames.Contains(finger))
            return;
        // With ids 0 and 2 in use, the new finger gets 1.
        var id = 0;
        while (IsTaken(id))
            id++;
        _deviceNames.Add(finger);
        _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began) { IsMouse = finger == Mouse });
    }

    public void Move(long finger, Vector2 position) => Change(finger, position, TouchPhase.Moved);

    public void End(long finger, Vector2 position) => Change(finger, position, TouchPhase.Ended);

    public void Cancel(long finger) => Change(finger, null, TouchPhase.Cancelled);

    public void CancelAll()
    {
        // Cancel writes to the touches and leaves the list of names alone, so this loop may go on.
        foreach (var finger in _deviceNames)
            Cancel(finger);
    }

    private void Change(long finger, Vector2? movedTo, TouchPhase phase)
    {
        var index = _deviceNames.IndexOf(finger);
        // A finished touch can't change again: a cancel after an end leaves it Ended.
        if (index < 0 || _touches[index].IsOver)
            return;
        var touch = _touches[index];
        var position = movedTo ?? touch.Position;
        // Travel adds up over the frame: moves from x = 0 to 3 and then to 5 give a delta of 5. A
        // cancel has no position, so it keeps the place and the delta.
        _touches[index] = touch with
        {
            Position = position,
            Delta = touch.Delta + position - touch.Position,
            Phase = phase,
        };
    }

    private bool IsTaken(int id)
    {
        foreach (var touch in _touches)
        {
            if (touch.FingerId == id)
                return true;
        }
        return false;
    }
}
