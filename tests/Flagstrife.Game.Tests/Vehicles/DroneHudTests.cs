/*
 * Follows the vehicle HUD through a drone pilot's taking and giving back of control, using the
 * drone that DroneTests builds.
 */
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>The HUD of a drone's pilot.</summary>
public sealed class DroneHudTests : MatchTest
{
    [Fact]
    public void Giving_control_back_hides_the_vehicle_hud_until_a_seat_or_gadget_is_taken_again()
    {
        var drone = DroneTests.Make();
        // The drone is given the shared canvas, so the command below, which knows nothing of this
        // drone, shows the same one again.
        var canvas = drone.vehicalCanvas = UiReferences.InGamePlayUi.vehicalCanvas!;
        drone.MaroDriverAviGayo();
        Assert.True(canvas.SceneObject.ActiveSelf && canvas.droneDriverUi!.ActiveSelf);
        Assert.NotNull(canvas.backToPocketAction);

        drone.HuLocalPlayerDroneControllerBandhaKaruChu();
        Assert.False(canvas.SceneObject.ActiveSelf);
        Assert.False(canvas.droneDriverUi.ActiveSelf);
        // Cleared so that a hidden HUD keeps no hold on the drone.
        Assert.Null(canvas.backToPocketAction);
        Assert.Null(canvas.droneBlastAction);

        UpdateManager.carPlayingCommand.Execute();
        Assert.True(canvas.SceneObject.ActiveSelf);
    }
}
