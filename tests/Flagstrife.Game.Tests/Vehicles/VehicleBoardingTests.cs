using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Vehicles;

/// <summary>A whole local player in a real offline match, offered the seats of the cars at hand.</summary>
public sealed class VehicleBoardingTests : OfflineMatchTest
{
    /// <summary>
    /// A player who stands by a car is offered its seats, even after the HUD reset; a rider is offered no other car's seats nor shown the aim's crosshair, and a passenger takes the wheel of his own car, free since the driver
    /// left, without getting out first. Neither button acts while the hands are busy with a grenade.
    /// </summary>
    [Fact]
    public void A_passenger_takes_the_free_wheel_and_a_rider_is_offered_no_other_car()
    {
        var me = LoadOfflineMatch(GameMode.ClassicShortMode, MapCatalogue.Andaman);
        StepUntil(() => GameManager.gameState == GameState.Playing, 90f);
        // Classic takes its cars out of play as sunk; two are put back.
        var cars = Scene.FindAll<RccCar>(includeInactive: true).Where(car => car.GetType() == typeof(RccCar)).ToArray();
        var (car, other) = (cars[0], cars[1]);
        foreach (var each in new[] { car, other })
        {
            (each.vehicalDubeluChe, each.isExitFromWaterExit) = (false, false);
            each.SceneObject.SetActive(true);
        }
        Step(5);
        var (state, grenade, switching) = (
            GameManager.gameState,
            WeaponSetManager.grenadeReady,
            WeaponSetManager.canSwitchWeapon
        );
        (GameManager.gameState, WeaponSetManager.canSwitchWeapon) = (GameState.Playing, true);
        try
        {
            var body = me.collisionDetectorCollider.Get<Collider>()!;
            body.SceneObject.Tag = GameTags.PlayerBody;
            var hud = UiReferences.InGamePlayUi;
            var (drive, ride) = (hud.carDriveButton!.SceneObject, hud.carPassengerButton!.SceneObject);
            var seat = me.carInteractionHandler;

            car.OnZoneEnterMethod(body);
            // A HUD reset while he stands there, as a screen opens and closes: his standing there offers them again.
            hud.DisableCarDriverEntry();
            hud.DisableCarPassengerEntry();
            car.OnZoneStayMethod(body);
            WeaponSetManager.grenadeReady = true;
            hud.CarPassengerClicked();
            Assert.False(seat.drivingCar, "no seat while a grenade is ready");
            Assert.True(drive.ActiveSelf && ride.ActiveSelf, "both buttons still offered");
            WeaponSetManager.grenadeReady = false;
            hud.CarPassengerClicked();
            Assert.True(seat.drivingCar && seat.myCar == car && seat.mySeatId != -1, "seated as a passenger");
            var aim = me.weaponManager.laserBeam;
            var crosshair = aim.crossHairRectTransform!.SceneObject;
            Assert.False(crosshair.ActiveSelf, "no crosshair in a car");
            aim.OnMinimapSwitched(worldMapClosed: false);
            aim.OnMinimapSwitched(worldMapClosed: true);
            Assert.False(crosshair.ActiveSelf, "none after the map was opened and closed");

            other.OnZoneEnterMethod(body);
            Assert.False(drive.ActiveSelf || ride.ActiveSelf, "another car's seats not offered to a rider");

            // Nobody holds this car's wheel: he is offered it where he sits, and not a seat that he has already.
            car.OnZoneEnterMethod(body);
            Assert.True(drive.ActiveSelf && !ride.ActiveSelf, "the free wheel offered to the passenger");
            hud.CarDriveClicked();
            Assert.True(car.IsLocalPlayerAsDriver && seat.drivingCar && seat.mySeatId == -1, "at the wheel");
            StepSeconds(1f);
            Assert.False(me.characterController.DetectCollisions, "still seated once his getting out has settled");

            // The wheels raise dust by the car's speed while they touch the ground.
            var dust = car.carController.wc.Select(wheel => wheel.Get<WheelParticleHandler>()!.particle!).ToArray();
            Assert.All(dust, emitter => Assert.InRange(emitter.Rate, 0f, 1f));
            car.Body.Velocity = car.Transform.Forward * 8f;
            StepSeconds(0.3f);
            Assert.Contains(dust, emitter => emitter.Rate > 10f && emitter.ParticleCount > 0);
            seat.LeaveSeat();
            Assert.True(crosshair.ActiveSelf, "the crosshair back on foot");
        }
        finally
        {
            (GameManager.gameState, WeaponSetManager.grenadeReady, WeaponSetManager.canSwitchWeapon) = (
                state,
                grenade,
                switching
            );
        }
    }

    /// <summary>
    /// A hovercraft that lies upside down throws its driver out; one that leans hard, but not past the rule's
    /// -0.6 of its up direction, keeps him. A snowmobile's rider keeps his aim and holds its grips until he gets off.
    /// </summary>
    [Fact]
    public void An_upside_down_hovercraft_throws_its_driver_out_and_a_sled_rider_holds_the_grips()
    {
        var me = LoadOfflineMatch(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        {
            var hover = Scene.FindAll<RccHoverCraft>(includeInactive: true).First();
            hover.SceneObject.SetActive(true);
            StepSeconds(0.5f);
            hover.RequestDriverSeat();
            Assert.True(me.carInteractionHandler.drivingCar, "at the hovercraft's wheel");
            hover.Transform.Rotation = Quaternion.Euler(0f, 0f, 120f);
            Step(2);
            Assert.True(me.carInteractionHandler.drivingCar, "kept at a lean of 120 degrees");
            hover.Transform.Rotation = Quaternion.Euler(0f, 0f, 150f);
            Step(2);
            Assert.False(me.carInteractionHandler.drivingCar || hover.ShuGadiMaDriverChe, "thrown out upside down");

            var sled = Scene.FindAll<RccSnowMobile>(includeInactive: true).First();
            sled.SceneObject.SetActive(true);
            StepSeconds(1f);
            Assert.True(sled.NeedAimIkEnable);
            sled.RequestDriverSeat();
            var hands = me.Animation!.playerAimIk!;
            Assert.True(hands.drivingBike, "riding with the hands on the bar");
            Assert.Same(sled.carRightHandTransform, hands.bikeRightHandTransform);
            Assert.Same(sled.carLeftHandTransform, hands.bikeLeftHandTransform);
            Assert.NotNull(hands.bikeLeftHandTransform);
            me.carInteractionHandler.LeaveSeat();
            Assert.False(hands.drivingBike || hands.bikeRightHandTransform is not null, "the grips let go");
        }
    }
}
