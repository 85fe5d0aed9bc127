using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;

namespace Flagstrife.Game.Controls;

/// <summary>Draws its object for only one way of playing. The object stays active, so its keys keep working.</summary>
public sealed class DeviceVisibility : Script
{
    /// <summary>True for a touch screen, false for keyboard and mouse.</summary>
    [Authored]
    public bool forTouch;

    [Authored]
    public CanvasGroup group;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        var shown = Input.LastUsedTouch == forTouch;
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
    }
}
