using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>A whole local player in a real offline match, getting into a parked car and out again.</summary>
public sealed class VehicleExitViewTests : OfflineMatchTest
{
    /// <summary>
    /// Getting out turns the player as the car places him, and his view comes round behind him, level: it does not
    /// look on where it looked before he got in, nor turn him back to that.
    /// </summary>
    [Fact]
    public void GettingOutBringsTheViewRoundBehindThePlayerAsTheCarPlacesHim()
    {
        var me = LoadOfflineMatch(GameMode.ClassicShortMode, MapCatalogue.Andaman);
        StepUntil(() => GameManager.gameState == GameState.Playing, 90f);
        var car = Scene.FindAll<RccCar>(includeInactive: true).First(car => car.GetType() == typeof(RccCar));
        car.SceneObject.SetActive(true);
        Step(5);
        var orbit = me.thirdPersonCamera.tpsControl!;
        orbit.AddYaw(Maths.DeltaAngle(orbit.yaw, car.Transform.Angles.Y + 150f));
        orbit.AddPitch(20f);
        Step(5);
        car.RequestDriverSeat();
        StepSeconds(1f);
        Assert.True(me.carInteractionHandler.drivingCar, "seated at the wheel");

        me.carInteractionHandler.DriverNeGadiMathiUtaro();
        var placed = me.Transform.Angles.Y;
        StepSeconds(1f);

        Assert.Equal(0f, Maths.DeltaAngle(placed, me.Transform.Angles.Y), 1f);
        Assert.Equal(0f, Maths.DeltaAngle(placed, orbit.Transform.Angles.Y), 1f);
        Assert.Equal(0f, orbit.pitch, 0.01f);
    }
}
