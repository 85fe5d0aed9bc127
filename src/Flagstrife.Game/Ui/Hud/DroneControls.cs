using System.Globalization;
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Game.Ui.Hud;

/// <summary>
/// The drone's control set among the vehicle controls: fire with the bullets left, blow it up, and put it back into
/// the pocket. The drone that is flown sets what the buttons do.
/// </summary>
public sealed class DroneControls : Script
{
    [Authored]
    public Button? droneFireButton;

    [Authored]
    public Button? droneBlastButton;

    [Authored]
    public Button? backToPocketButton;

    [Authored]
    public Text? droneBulletCountText;

    public Action? backToPocketAction;
    public Action? droneBlastAction;

    private bool _firePressed;

    /// <summary>Shows or hides the whole set.</summary>
    public void Show(bool show)
    {
        if (SceneObject.ActiveSelf != show)
            SceneObject.SetActive(show);
        _firePressed = false;
    }

    public void EnableDroneFireButton(bool enable) => droneFireButton?.SceneObject.SetActive(enable);

    public void EnableBackToPocketButton(bool enable) => backToPocketButton?.SceneObject.SetActive(enable);

    public void SetDroneBulletCountText(int count)
    {
        if (droneBulletCountText.Exists())
            droneBulletCountText.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The fire button's tap, taken once.</summary>
    public bool TakeFirePress()
    {
        var pressed = _firePressed;
        _firePressed = false;
        return pressed;
    }

    public void FireClicked() => _firePressed = true;

    public void BlastClicked() => droneBlastAction?.Invoke();

    public void BackToPocketClicked() => backToPocketAction?.Invoke();
}
