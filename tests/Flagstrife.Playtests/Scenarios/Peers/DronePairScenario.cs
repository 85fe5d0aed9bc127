using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Drones;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// Ann sends her drone out of the pocket and flies it up; Bob sees it where she flies it, shoots it down with his
/// machine gun, and both see it blow up. Ann gets her own view back, and her next drone is a new one.
/// </summary>
public sealed class DronePairScenario : PairScenario
{
    /// <summary>Its long belt brings a drone's 4000 points down in a few reloads.</summary>
    private const int MachineGun = 18;

    private const float BobsStepBack = 15f;

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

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
    }
}
