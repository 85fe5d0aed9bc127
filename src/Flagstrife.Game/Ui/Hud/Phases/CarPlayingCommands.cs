using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud.Phases;

/// <summary>In any vehicle, or flying a drone.</summary>
public sealed class CarPlayingCommands : HudCommand
{
    protected override void Apply(InGamePlayUi hud)
    {
        hud.eyeModeTouchpad.ResetTouchpad();
        hud.CloseCenterStoreCircle();
        hud.NestedNavigationCanvas(false, reset: true);
        hud.PlayerPlayingCanvas(false);
        hud.CarUiCanvas(true);
        // A toy car given back hides the controls inside a vehicle; any seat or gadget taken shows them again.
        if (hud.vehicalCanvas.Exists())
            hud.vehicalCanvas.SceneObject.SetActive(true);
    }
}
