/*
 * Runs a drone with no network and checks its parts through the DroneController that joins them.
 * The battery works from a deadline, batteryTime, and keeps the seconds left in
 * batteryTotalSeconds; the tests move the deadline rather than wait. Health raises the blast
 * through the controller, which counts it once. Make wires the parts to each other and is shared
 * with the HUD tests.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>A drone offline: its battery across an exit and the pocket, its health and blast, and a remote copy's pull.</summary>
public sealed class DroneTests : EngineTest
{
    [Fact]
    public void An_exit_mid_flight_keeps_what_the_flight_spent_and_the_next_flight_starts_from_it()
    {
        var drone = Make();
        var battery = drone.droneBattery;
        battery.DroneStart(canControl: false);
        drone.droneMovement.canControl = true;
        Assert.Equal(300, battery.batteryTotalSeconds);
        // A hundred seconds into the flight.
        battery.batteryTime = InternetTimeFetcher.GetCurrentDateTime().AddSeconds(200.5);

        drone.HuLocalPlayerDroneControllerBandhaKaruChu();
        Assert.InRange(battery.batteryTotalSeconds, 199, 200);
        Assert.False(drone.droneMovement.canControl);

        // A second start must carry on from the remainder and not fill the battery to 300 again.
        battery.DroneStart(canControl: false);
        Assert.InRange(battery.batteryTotalSeconds, 199, 200);
    }

    [Fact]
    public void The_pocket_keeps_the_remainder_and_fills_it_a_second_a_second_from_nothing_when_overdue()
    {
        var battery = Make().droneBattery;
        // Overdue by 5.5 seconds, which is kept as -5 whole seconds.
        battery.batteryTime = InternetTimeFetcher.GetCurrentDateTime().AddSeconds(-5.5);
        battery.BackToPocketDrone();
        Assert.Equal(-5, battery.batteryTotalSeconds);

        // Filling starts from zero and not from -5: after 3.5 seconds it holds 3 or 4, where
        // counting up from -5 would still be below zero.
        StepSeconds(3.5f);
        Assert.InRange(battery.batteryTotalSeconds, 3, 4);
    }

    [Fact]
    public void Hits_lower_the_health_it_burns_from_2800_and_zero_blows_it_up_once()
    {
        var drone = Make();
        var blasts = 0;
        drone.droneBlastThayu += () => blasts++;
        var fire = drone.droneHealth.fireParticale!;

        // Health starts at 4000, so this hit leaves 3850, the next 2801, just short of burning,
        // and the last one exactly 2800.
        drone.droneHealth.TakeDamage(new VehicleDamage { damage = 150 });
        Assert.Equal(3850f, drone.droneHealth.Health);
        drone.droneHealth.TakeDamage(new VehicleDamage { damage = 1049 });
        Assert.False(fire.ActiveSelf);
        drone.droneHealth.TakeDamage(new VehicleDamage { damage = 1 });
        Assert.True(fire.ActiveSelf);

        drone.droneHealth.TakeFullDamage(new VehicleDamage());
        // The blast arrives a second time, as a message might repeat it, and the count must stay
        // at 1.
        drone.ReceivedDroneBlastThaiGayu();
        Assert.Equal((0f, 1, true), (drone.droneHealth.Health, blasts, drone.droneBlastThayeluChe));
        Assert.False(drone.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// PullFor takes the squared distance. The pull is half the distance at 10 and 20 m, but 3
    /// rather than 2.5 at 5 m; null means jump.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f)]
    [InlineData(20f, 10f)]
    [InlineData(30f, null)]
    public void A_remote_copy_closes_harder_the_farther_it_is_and_jumps_from_far(float distance, float? pull)
    {
        Assert.Equal(pull, DroneController.PullFor(distance * distance));
        Assert.Equal(3f, DroneController.PullFor(25f));
    }

    internal static DroneController Make()
    {
        var root = new SceneObject("Drone");
        root.SetActive(false);
        root.Add<Rigidbody>(rigid => rigid.UseGravity = false);
        var body = root.AddChild("Body").Transform;
        var fire = root.AddChild("Fire");
        var zone = root.AddChild("PickUp");
        var movement = root.Add<DroneMovement>(it => (it.animatedSceneObject, it.droneObject) = (body, body));
        var battery = root.Add<DroneBattery>();
        var health = root.Add<DroneHealth>(it => it.fireParticale = fire);
        var drone = root.Add<DroneController>(it =>
            (it.droneMovement, it.droneBattery, it.droneHealth, it.droneDetectorCollider, it.droneRaycastOrigin) = (
                movement,
                battery,
                health,
                zone,
                body
            )
        );
        (movement.droneController, battery.drone, health.drone) = (drone, drone, drone);
        // Activated last, once each part points back to the drone.
        root.SetActive(true);
        return drone;
    }
}
