using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;
using static Flagstrife.Game.Items.Looting;

namespace Flagstrife.Game.Items.BagUi;

/// <summary>A row or slot of the bag that can be dragged onto the drop area.</summary>
public abstract class BagDraggable : Script
{
    /// <summary>In pixels.</summary>
    private const float DragThreshold = 5f;

    [Authored]
    public Image itemIcon;

    /// <summary>Null for an empty slot.</summary>
    public DetectedItemData? detectedItemData;

    private int? _finger;
    private Vector2 _startPoint;
    private bool _isDragged;

    protected override void OnLateFrame()
    {
        if (_finger is null)
        {
            if (BagScreen.isStoragBagOpen && detectedItemData is not null)
                WatchNewTouch();
            return;
        }
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId != _finger)
                continue;
            Follow(touch);
            return;
        }
        LetGo();
    }

    protected override void OnDisable() => LetGo();

    private void WatchNewTouch()
    {
        foreach (var touch in Input.Touches)
        {
            // By the ray and not by the rectangle, which may be scrolled out of view or lie under a popup.
            if (
                touch.Phase == TouchPhase.Began
                && UiEvents.Raycast(touch.Position)?.GetInParent<BagDraggable>() == this
            )
                (_finger, _startPoint) = (touch.FingerId, touch.Position);
        }
    }

    private void Follow(Touch touch)
    {
        var moved = Vector2.Abs(touch.Position - _startPoint);
        if (!_isDragged && moved.Length() > DragThreshold)
        {
            // A finger that moves up or down scrolls the list. A mouse has its wheel for that.
            _isDragged = touch.IsMouse || moved.X > moved.Y;
            if (!_isDragged)
                _finger = null;
        }
        if (_isDragged)
            BagScreen.ShowGhost(itemIcon.Sprite, touch.Position);
        if (!touch.IsOver)
            return;
        var drops =
            _isDragged && BagScreen.isStoragBagOpen && BagScreen.dropTouchArea.ContainsScreenPoint(touch.Position);
        LetGo();
        if (drops)
            BagScreen.DropMe(this);
    }

    private void LetGo()
    {
        if (_isDragged)
            BagScreen.OrNull()?.HideGhost();
        (_finger, _isDragged) = (null, false);
    }
}
