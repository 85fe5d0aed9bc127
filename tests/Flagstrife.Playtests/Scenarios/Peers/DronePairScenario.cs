using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// Ann sends her drone out of the pocket and flies it up; Bob sees it where she flies it, shoots it down with his
/// machine gun, and both see it blow up. Ann gets her own view back, and her next drone is a new one. Then she drives
/// her toy car away, Bob sees it where she drives it, and both see it blow up when she sets it off.
/// </summary>
public sealed class DronePairScenario : PairScenario
{
    /// <summary>Its long belt brings a drone's 4000 points down in a few reloads.</summary>
    private const int MachineGun = 18;

    private const float BobsStepBack = 15f;

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    /// <summary>The blast's reach, and a little more.</summary>
    private const float ClearOfBlast = 30f;

    /// <summary>Farther than a bot's rifle reaches to anyone at the venue.</summary>
    private const float BotsOff = 150f;

    private Vector3 _venue;

    private static ToyCarController? DrivenToyCar =>
        Scene
            .FindAll<ToyCarController>()
            .FirstOrDefault(car => car.SceneObject.ActiveSelf && !car.toyCarBlastThayeliChe);

    private static DroneController? FlyingDrone =>
        DroneManager.Instance?.Drones.FirstOrDefault(drone =>
            drone.SceneObject.ActiveSelf && drone.DroneState == DroneLifeState.Flying
        );

    protected override void Play()
    {
        Step("Meet in one room, and land side by side");
        SignUp();
        MeetByQuickPlay();
        JumpTogether(height: 40f);
        Land();
        FaceEachOther();
        // Bob stands back, so that he sees the drone over Ann's head at an angle that he can aim at.
        if (IsBob)
        {
            PlaceAt(Map.GroundBelow(MyPlace + new Vector3(BobsStepBack, 3f, 0f)), -90f);
            TakeGun(MachineGun);
        }
        Meet();

        Step("Ann sends her drone out and flies it up, and Bob sees it");
        if (IsAnn)
        {
            Press(Key.Digit8);
            Until(() => Hud.myDrone is { droneMovement.canControl: true }, limit: 5f);
            Hold(Key.LeftShift);
            Seconds(1.5f);
            Release(Key.LeftShift);
            Hold(Key.S);
            Seconds(1.5f);
            Release(Key.S);
        }
        Until(() => FlyingDrone is not null, limit: 10f);
        var drone = FlyingDrone!;
        Seconds(2f);
        Meet();
        var place = drone.Transform.Position;
        Expect(place.Y > Ann.Transform.Position.Y + 3f, "the drone up in the air");
        Expect(Vector3.Distance(place, Swap(place)) < 1.5f, "both to see the drone in one place");
        if (IsBob)
            LookAt(drone.Transform.Position);
        Seconds(0.5f);
        Pictures("drone-seen");

        Step("Bob shoots it down, and both see it blow up");
        if (IsBob)
        {
            Hold(Key.MouseLeft);
            Until(
                () => drone.droneBlastThayeluChe,
                limit: 80f,
                () =>
                {
                    AmmoManager.Instance.SetAmmoOfCategory(AmmoManager.ReserveOf(MachineGun), 300);
                    SteerView(drone.Transform.Position - Eye.Position);
                }
            );
            Release(Key.MouseLeft);
        }
        else
            Until(() => drone.droneBlastThayeluChe, limit: 85f);
        Meet();
        var down = drone.droneBlastThayeluChe && !drone.SceneObject.ActiveSelf;
        Expect(down && Swap(down), "both to see the drone blown up and gone");
        Pictures("drone-down");
        if (IsAnn)
            Expect(!Me.droneInteractionHandler.isDroneDrive && Hud.myDrone is null, "Ann to have her view back");
        Meet();

        Step("Ann's next drone is a new one, which Bob sees too");
        if (IsAnn)
        {
            Press(Key.Digit8);
            Until(() => Hud.myDrone is { droneMovement.canControl: true } next && next != drone, limit: 5f);
        }
        Until(() => FlyingDrone is { } next && next != drone, limit: 10f);
        Seconds(1f);
        Pictures("next-drone");
        if (IsAnn)
            Press(Key.P);
        Until(() => FlyingDrone is null, limit: 5f);
        Meet();
        DriveToyCar();
    }

    private void DriveToyCar()
    {
        Step("Ann drives her toy car away, and Bob sees it where she drives it");
        _venue = Venue;
        KeepBotsOff();
        if (IsAnn)
        {
            // Away from Bob, so that its blast reaches neither of them.
            LookAlong(-Vector3.UnitX);
            Press(Key.Digit9);
            Until(() => Me.toyCarInteractionHandler.isToyCarDrive && Hud.myToyCar.Exists(), limit: 5f, KeepBotsOff);
            var mine = Hud.myToyCar!;
            Seconds(1f);
            Hold(Key.W);
            Until(() => (mine.Transform.Position - Here).Flat.Length() > ClearOfBlast, limit: 15f, KeepBotsOff);
            Release(Key.W);
        }
        Until(() => DrivenToyCar is not null, limit: 20f, KeepBotsOff);
        var toyCar = DrivenToyCar!;
        Meet(KeepBotsOff);
        var (from, seen) = (Ann.Transform.Position, toyCar.Transform.Position);
        Expect((seen - from).Flat.Length() > ClearOfBlast - 5f, "the toy car driven away from Ann");
        if (IsAnn)
        {
            Hold(Key.Space);
            Seconds(1.5f);
            Release(Key.Space);
        }
        else
            Seconds(1.5f);
        Meet(KeepBotsOff);
        var place = toyCar.Transform.Position;
        var apart = Vector3.Distance(place, Swap(place));
        Expect(apart < 2f, $"both to see the toy car in one place, not {apart:0.0} m apart");
        // So small a car is lost in the view from afar: Bob comes up beside it, and goes back before the blast.
        var stand = Here;
        if (IsBob)
        {
            PlaceAt(Map.GroundBelow(place + new Vector3(0f, 5f, 7f)), 180f);
            LookAt(place);
        }
        Pictures("toy-car-seen");
        if (IsBob)
            PlaceAt(stand, -90f);
        Meet(KeepBotsOff);

        Step("Ann blows it up by its key, and Bob sees it blow up");
        if (IsAnn)
            Press(Key.X);
        Until(() => toyCar.toyCarBlastThayeliChe, limit: 5f, KeepBotsOff);
        Seconds(0.3f);
        Pictures("toy-car-blown-up");
        var gone = toyCar.toyCarBlastThayeliChe && !toyCar.SceneObject.ActiveSelf;
        Expect(gone && Swap(gone), "both to see the toy car blown up and gone");
        Expect(Ann.IsAlive() && Bob.IsAlive(), "its blast, far off, to spare them both");
        if (IsAnn)
            Expect(!Me.toyCarInteractionHandler.isToyCarDrive && !Hud.myToyCar.Exists(), "Ann to have her view back");
        Meet(KeepBotsOff);
    }

    /// <summary>Bots that come near while the toy car is out go elsewhere: a shot at its driver would end the drive.</summary>
    private void KeepBotsOff()
    {
        if (Clock.Frame % 10 != 0)
            return;
        foreach (
            var bot in LivingBots.Where(bot => bot.IsAI && Vector3.Distance(bot.Transform.Position, _venue) < BotsOff)
        )
            SendAway(bot);
    }
}
