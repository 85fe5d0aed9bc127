/*
 * Gives callers entry points for fuel, car entry and vehicle controls; the bodies are empty, so
 * calls change nothing.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Ui.Hud;

public sealed partial class InGamePlayUi
{
    [Pending]
    public void SetFuelCount(int count) { }

    [Pending]
    public void EnableFuelTakeButton(bool enable) { }

    [Pending]
    public void DisableCarDriverEntry() { }

    [Pending]
    public void DisableCarPassengerEntry() { }

    [Pending]
    public void ResetVehicleControls() { }
}
