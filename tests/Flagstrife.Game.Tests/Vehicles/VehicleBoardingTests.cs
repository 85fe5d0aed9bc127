using Flagstrife.Engine.Collisions;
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
    /// A rider is offered no other car's seats, and a passenger takes the wheel of his own car, free since the driver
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
        var (state, grenade, switching) = (GameManager.gameState, WeaponSetManager.grenadeReady, WeaponSetManager.canSwitchWeapon);
        (GameManager.gameState, WeaponSetManager.canSwitchWeapon) = (GameState.Playing, true);
        try
        {
            var body = me.collisionDetectorCollider.Get<Collider>()!;
            body.SceneObject.Tag = GameTags.PlayerBody;
            var hud = UiReferences.InGamePlayUi;
            var (drive, ride) = (hud.carDriveButton!.SceneObject, hud.carPassengerButton!.SceneObject);
            var seat = me.carInteractionHandler;

            car.OnZoneEnterMethod(body);
            WeaponSetManager.grenadeReady = true;
            hud.CarPassengerClicked();
            Assert.False(seat.drivingCar, "no seat while a grenade is ready");
            Assert.True(drive.ActiveSelf && ride.ActiveSelf, "both buttons still offered");
            WeaponSetManager.grenadeReady = false;
            hud.CarPassengerClicked();
            Assert.True(seat.drivingCar && seat.myCar == car && seat.mySeatId != -1, "seated as a passenger");

            other.OnZoneEnterMethod(body);
            Assert.False(drive.ActiveSelf || ride.ActiveSelf, "another car's seats not offered to a rider");

            // Nobody holds this car's wheel: he is offered it where he sits, and not a seat that he has already.
            car.OnZoneEnterMethod(body);
            Assert.True(drive.ActiveSelf && !ride.ActiveSelf, "the free wheel offered to the passenger");
            hud.CarDriveClicked();
            Assert.True(car.IsLocalPlayerAsDriver && seat.drivingCar && seat.mySeatId == -1, "at the wheel");
            StepSeconds(1f);
            Assert.False(me.characterController.DetectCollisions, "still seated once his getting out has settled");
        }
        finally
        {
            (GameManager.gameState, WeaponSetManager.grenadeReady, WeaponSetManager.canSwitchWeapon) = (state, grenade, switching);
        }
    }
}
