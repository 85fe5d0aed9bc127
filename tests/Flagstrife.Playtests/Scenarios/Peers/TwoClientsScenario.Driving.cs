using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Playtests.Scenarios.Peers;

// Both race for the wheel of one car: one drives, the other rides, and both see the car where it is.
public sealed partial class TwoClientsScenario
{
    private void RaceForTheWheel()
    {
        Step("Race for one car's wheel");
        var between = (Here + Other.Transform.Position) / 2f;
        var car = Scene
            .FindAll<RccCar>()
            .Where(car => car is not RccHoverCraft and not RccSnowMobile)
            .MinBy(car => Vector3.Distance(car.Transform.Position, between))!;
        ExpectBothSee(car.carNet!.View.ViewId);
        var side = IsAnn ? -3f : 3f;
        StandAt(
            car.Transform.Position + car.Transform.Right * side * 2f,
            car.Transform.Angles.Y - 90f * MathF.Sign(side)
        );
        var hud = UiReferences.InGamePlayUi;
        WalkUpUntil(car, () => hud.carDriveButton!.SceneObject.ActiveInHierarchy);

        // Both have asked before either hears an answer.
        Link.Delay = 1f;
        Press(Key.F);
        Until(() => car.ShuGadiMaDriverChe, limit: 5f);
        Meet();
        Link.Delay = 0f;
        Seconds(1f);
        var drives = car.IsLocalPlayerAsDriver;
        Expect(drives != Swap(drives), "exactly one of the two to get the wheel");
        Picture("race-for-the-wheel");

        Step("Ride along, and see the car in one place");
        // The loser's buttons went with his press: they come back when he walks into the car's zone again.
        if (!drives)
            Hold(Key.S);
        Seconds(1.5f);
        Release(Key.S);
        WalkUpUntil(car, () => drives || hud.carPassengerButton!.SceneObject.ActiveInHierarchy);
        if (!drives)
            Hold(Key.H);
        Frames(2);
        Release(Key.H);
        Until(() => Me.carInteractionHandler.drivingCar, limit: 5f);
        Meet();
        if (drives)
            Hold(Key.W);
        Seconds(2f);
        Release(Key.W);
        if (drives)
            Hold(Key.Space);
        Seconds(2f);
        Release(Key.Space);
        Seconds(1f);
        var place = car.Transform.Position;
        Expect(Vector3.Distance(place, Swap(place)) < 1f, "both to see the car in the same place");
        Pictures("riding");

        Step("Get out");
        Press(Key.Escape);
        Until(() => !Me.carInteractionHandler.drivingCar, limit: 5f);
        Meet();
        Seconds(1f);

        Step("Stand back from the car, out of its blast");
        var back = car.Transform.Position + car.Transform.Right * 32f + car.Transform.Forward * (IsAnn ? 2f : -2f);
        Me.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(Map.GroundBelow(back + Vector3.Up * 5f), 0f));
        Seconds(1f);
        Meet();

        Step("Ann's hits wreck the car, and both see the same wreck");
        // As her bullets report a hit on the car's shell: each counts from her own client only.
        if (IsAnn)
            Until(
                () => car.vehicalDubeluChe,
                limit: 10f,
                () =>
                {
                    car.SceneObject.Send("TakeDamage", new VehicleDamage { damage = 60, shooterId = Me.playerId.Id });
                    Seconds(0.2f);
                }
            );
        else
            Until(() => car.vehicalDubeluChe, limit: 12f);
        Meet();
        var burnt = Resources.Load<Material>(RccCar.BurntMaterial);
        var wrecked = car.carHealth!.Health == 0f && car.Renderers[0].Material == burnt;
        Expect(wrecked && Swap(wrecked), "both to see the car burnt out with no health left");
        Seconds(1f);
        Pictures("wreck");
        Seconds(1.5f);
        Meet();
        FaceEachOther();
    }

    /// <summary>Walks towards the car until the condition holds, then waits for the other to be as far.</summary>
    private void WalkUpUntil(RccCar car, Func<bool> condition)
    {
        Until(
            condition,
            limit: 10f,
            () =>
            {
                SteerView(car.Transform.Position - Eye.Position);
                Hold(Key.W);
            }
        );
        Release(Key.W);
        Meet();
    }
}
