using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Game.Vehicles.Net;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>A toy car offline: its health and blast, its brakes, its battery and how a remote copy follows it.</summary>
public sealed class ToyCarTests : EngineTest
{
    [Fact]
    public void Hits_lower_the_health_and_the_fire_starts_at_seventy_per_cent_and_zero_blows_it_up_once()
    {
        var toyCar = Make();
        var lost = 0;
        toyCar.toyCarBlastThai += () => lost++;

        toyCar.carHealth.TakeDamage(new VehicleDamage { damage = 150 });
        Assert.Equal(3850f, toyCar.carHealth.Health);
        Assert.False(toyCar.carHealth.IsBurning);

        // A hit of nothing, or less, neither heals it nor, online, reads as its driver's blast.
        toyCar.carHealth.TakeDamage(new VehicleDamage { damage = -100 });
        toyCar.carHealth.TakeDamage(new VehicleDamage { damage = 0 });
        Assert.Equal(3850f, toyCar.carHealth.Health);

        toyCar.carHealth.TakeDamage(new VehicleDamage { damage = 1050 });
        Assert.True(toyCar.carHealth.IsBurning);

        toyCar.carHealth.TakeDamage(new VehicleDamage { damage = 5000 });
        toyCar.carHealth.TakeFullDamage(new VehicleDamage());
        Assert.Equal((0f, 1, true), (toyCar.carHealth.Health, lost, toyCar.toyCarBlastThayeliChe));
        Assert.False(toyCar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Deep_water_loses_only_the_toy_car_that_its_driver_drives_and_only_once()
    {
        var toyCar = Make();
        var lost = 0;
        toyCar.toyCarBlastThai += () => lost++;

        toyCar.VahanPaniMaPadiGayu();
        Assert.True(toyCar.SceneObject.ActiveSelf);

        toyCar.toyCarMovement.canControl = true;
        toyCar.VahanPaniMaPadiGayu();
        toyCar.ReceivedToyCarDubiGai();
        Assert.Equal((1, true), (lost, toyCar.toyCarBlastThayeliChe));
        Assert.False(toyCar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_flipped_throttle_brakes_twenty_times_harder_and_the_brake_keeps_its_tuned_strength()
    {
        var movement = Make().toyCarMovement;
        movement.rBodyVelocityMagnitude = 6f;
        movement.Drive(1f);
        Assert.Equal(700f, movement.motorTorque);
        movement.Drive(-1f);
        Assert.True(movement.IsReversing);

        movement.Brake(braking: true);
        Assert.Equal(100_000f, movement.wc[0].BrakeTorque);
        Assert.Equal(5000f, movement.mBrake);

        // Slowly and turning, the brake holds as tuned, where it once fell to 20 for good.
        (movement.canControl, movement.rBodyVelocityMagnitude) = (false, 4f);
        Array.Fill(movement.steeringData, 20f);
        StepSeconds(0.1f);
        Assert.Equal(20f, movement.steerAngle);
        movement.rBodyVelocityMagnitude = 4f;
        movement.Brake(braking: true);
        movement.Brake(braking: true);
        Assert.False(movement.IsReversing);
        Assert.Equal((5000f, 5000f), (movement.mBrake, movement.wc[0].BrakeTorque));
    }

    [Fact]
    public void Putting_it_back_keeps_the_seconds_left_and_recharges_them()
    {
        var battery = Make().toyCarBattery;
        battery.batteryTime = InternetTimeFetcher.GetCurrentDateTime().AddSeconds(60.4);
        battery.BackToPocketToyCar();
        Assert.Equal(60, battery.batteryTotalSeconds);

        StepSeconds(10.5f);
        Assert.InRange(battery.batteryTotalSeconds, 70, 71);
    }

    [Fact]
    public void Only_the_local_driver_steers_and_drives_it_by_the_keys()
    {
        var toyCar = Make();
        var movement = toyCar.toyCarMovement;
        movement.canControl = true;
        Input.Post(InputEvent.KeyDown(Key.W));
        Input.Post(InputEvent.KeyDown(Key.D));
        Step();
        Assert.Equal((0f, 0f), (movement.steerAngle, movement.motorTorque));

        VehicleKeys.Board(toyCar, KeyUse.ToyCar, drives: true);
        Step();
        Assert.Equal((45f, 700f), (movement.steerAngle, movement.motorTorque));
        VehicleKeys.Leave(toyCar);
    }

    [Theory]
    [InlineData(4f, false)]
    [InlineData(20f, false)]
    [InlineData(30f, true)]
    public void A_remote_copy_eases_towards_the_drivers_place_and_jumps_from_far(float distance, bool jumps)
    {
        var toyCar = Make();
        var turned = Quaternion.Euler(0f, 90f, 0f);
        toyCar.ReceiveToyCarInputs([0f, 0f], new Vector3(distance, 0f, 0f), turned, Vector3.Zero);

        Step(3);

        var x = toyCar.Transform.Position.X;
        if (jumps)
            Assert.Equal(distance, x, 0.01f);
        else
            Assert.InRange(x, 0.01f, distance / 2f);
        // Near, it turns towards the driver's heading; farther, it takes it at once.
        var taken = Quaternion.Dot(toyCar.Transform.Rotation, turned) > 0.9999f;
        Assert.Equal(distance > 5f, taken);
    }

    [Fact]
    public void It_comes_out_at_its_players_side_or_else_ahead_or_behind_and_always_faces_his_way()
    {
        var player = new SceneObject("Player");
        player.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        Assert.Equal((new Vector3(1.2f, 0f, 0f), Vector3.UnitZ), Out());

        SideWall(new Vector3(1.2f, 0.5f, 0f));
        Assert.Equal((new Vector3(-1.2f, 0f, 0f), Vector3.UnitZ), Out());

        SideWall(new Vector3(-1.2f, 0.5f, 0f));
        Assert.Equal((new Vector3(0f, 0f, 1.2f), Vector3.UnitZ), Out());

        Wall(new Vector3(0f, 0.5f, 1.2f));
        Assert.Equal((new Vector3(0f, 0f, -1.2f), -Vector3.UnitZ), Out());

        static void SideWall(Vector3 at) =>
            new SceneObject("Wall") { Transform = { Position = at } }.Add<BoxCollider>(box =>
                box.Size = new(0.2f, 1f, 4f)
            );

        (Vector3, Vector3) Out()
        {
            Step();
            var (ground, facing) = ToyCarController.OutOfPocket(player.Transform);
            return (Round(ground), Round(facing * Vector3.UnitZ));
        }

        static void Wall(Vector3 at) =>
            new SceneObject("Wall") { Transform = { Position = at } }.Add<BoxCollider>(box =>
                box.Size = new(4f, 1f, 0.2f)
            );

        static Vector3 Round(Vector3 value) =>
            new(MathF.Round(value.X, 3), MathF.Round(value.Y, 3), MathF.Round(value.Z, 3));
    }

    /// <summary>
    /// A car parked ahead of the spot at the player's side leaves the way there clear at knee height, but stands across
    /// the way that a toy car would drive from it.
    /// </summary>
    [Theory]
    [InlineData(-1.2f, 0f, new[] { 1.2f })]
    [InlineData(1.2f, 0f, new[] { -1.2f })]
    [InlineData(0f, 1.2f, new[] { 1.2f, -1.2f })]
    public void It_comes_out_where_a_car_parked_ahead_of_the_players_side_leaves_it_room_to_drive_off(
        float outX,
        float outZ,
        float[] carsAt
    )
    {
        var player = new SceneObject("Player");
        player.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        foreach (var x in carsAt)
            new SceneObject("Car") { Transform = { Position = new(x, 0.3f, 1.5f) } }.Add<BoxCollider>(box =>
                box.Size = new(1.4f, 0.6f, 1f)
            );
        Step();

        var (ground, facing) = ToyCarController.OutOfPocket(player.Transform);
        Assert.Equal(new Vector3(outX, 0f, outZ), ground, (a, b) => Vector3.Distance(a, b) < 0.001f);
        Assert.Equal(Vector3.UnitZ, facing * Vector3.UnitZ, (a, b) => Vector3.Distance(a, b) < 0.001f);
    }

    /// <summary>
    /// A car's corner a little beside the way ahead of the spot at the player's right: clear along its middle, but the
    /// toy car's side would catch it at once, so it comes out at his left.
    /// </summary>
    [Fact]
    public void It_needs_room_for_its_width_to_drive_off()
    {
        var player = new SceneObject("Player");
        player.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        new SceneObject("Car") { Transform = { Position = new(2.2f, 0.3f, 1.9f) } }.Add<BoxCollider>(box =>
            box.Size = new(1.6f, 0.6f, 2.2f)
        );
        Step();

        var (ground, facing) = ToyCarController.OutOfPocket(player.Transform);
        Assert.Equal(new Vector3(-1.2f, 0f, 0f), ground, (a, b) => Vector3.Distance(a, b) < 0.001f);
        Assert.Equal(Vector3.UnitZ, facing * Vector3.UnitZ, (a, b) => Vector3.Distance(a, b) < 0.001f);
    }

    /// <summary>
    /// A player who faces the side of a parked car: the car stands across the way ahead of every spot beside him, so
    /// the toy car comes out behind him; where a slope or a wall stands behind him too, it comes out at his side turned
    /// round, and where nothing has room enough, where it has the most, never facing into the car.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, -1.2f)]
    [InlineData(-2.6f, 1.2f, 0f)]
    [InlineData(-2f, 1.2f, 0f)]
    public void It_comes_out_turned_round_where_a_car_stands_across_its_players_way(
        float? wallZ,
        float outX,
        float outZ
    )
    {
        var player = new SceneObject("Player");
        player.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        new SceneObject("Car") { Transform = { Position = new(0f, 0.3f, 1.5f) } }.Add<BoxCollider>(box =>
            box.Size = new(5f, 0.6f, 1f)
        );
        if (wallZ is { } z)
            new SceneObject("Slope") { Transform = { Position = new(0f, 0.5f, z) } }.Add<BoxCollider>(box =>
                box.Size = new(6f, 1f, 0.2f)
            );
        Step();

        var (ground, facing) = ToyCarController.OutOfPocket(player.Transform);
        Assert.Equal(new Vector3(outX, 0f, outZ), ground, (a, b) => Vector3.Distance(a, b) < 0.001f);
        Assert.Equal(-Vector3.UnitZ, facing * Vector3.UnitZ, (a, b) => Vector3.Distance(a, b) < 0.001f);
    }

    /// <param name="withTwin">Online, as another player's toy car that this client does not own.</param>
    internal static ToyCarController Make(bool withTwin = false)
    {
        var root = new SceneObject("ToyCar");
        root.SetActive(false);
        if (withTwin)
        {
            root.Add<NetworkView>();
            root.Add<ToyCarControllerNet>();
        }
        var body = root.Add<Rigidbody>(rigid => rigid.UseGravity = false);
        var wheel = root.AddChild("Wheel").Add<WheelCollider>();
        var zone = root.AddChild("PickUp");
        var movement = root.Add<ToyCarMovement>();
        (movement.rBody, movement.wc) = (body, [wheel]);
        var battery = root.Add<ToyCarBattery>();
        var health = root.Add<ToyCarHealth>();
        var toyCar = root.Add<ToyCarController>();
        (toyCar.toyCarMovement, toyCar.toyCarBattery, toyCar.carHealth, toyCar.toyCarDetectorCollider) = (
            movement,
            battery,
            health,
            zone
        );
        (movement.toyCarController, battery.toyCar, health.toyCar) = (toyCar, toyCar, toyCar);
        root.SetActive(true);
        return toyCar;
    }
}
