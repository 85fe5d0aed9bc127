using System.Globalization;
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Game.Ui.Hud;

// The boarding buttons and the fuel cans. The vehicle screen that holds them comes with the vehicles: until a layout
// sets them, each member does nothing.
public sealed partial class InGamePlayUi
{
    private const string NoFuelText = "00";

    [Authored]
    public Button? carDriveButton,
        carPassengerButton,
        carFuelUseButton;

    /// <summary>The number of fuel cans carried.</summary>
    [Authored]
    public Text? fuelCountText;

    private Action? _actionDriverEntry;
    private Action? _actionPassengerEntry;

    public void SetFuelCount(int count)
    {
        if (fuelCountText.Exists())
            fuelCountText.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows or hides the fuel-can group, the parent of the button that uses one can.</summary>
    public void EnableFuelTakeButton(bool enable) => carFuelUseButton?.Transform.Parent?.SceneObject.SetActive(enable);

    public void DisableCarDriverEntry() => Withdraw(carDriveButton, ref _actionDriverEntry);

    public void DisableCarPassengerEntry() => Withdraw(carPassengerButton, ref _actionPassengerEntry);

    /// <summary>Clears what an earlier match left on the vehicle controls.</summary>
    public void ResetVehicleControls()
    {
        if (fuelCountText.Exists())
            fuelCountText.Value = NoFuelText;
    }

    private static void Withdraw(Button? button, ref Action? action)
    {
        if (button.Exists() && button.SceneObject.ActiveSelf)
            button.SceneObject.SetActive(false);
        action = null;
    }
}
