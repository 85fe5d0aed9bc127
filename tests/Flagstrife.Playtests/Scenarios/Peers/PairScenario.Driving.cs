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

// Both race for the wheel of one car: one drives, the other rides, and both see the car, its seats and its wreck alike.
public abstract partial class PairScenario
{
    protected void RaceForTheWheel()
    {
        Step("Race for one car's wheel");
        // Nearest the meeting place, which both clients know alike: where each sees the other can differ on a poor link.
        var car = Scene
            .FindAll<RccCar>()
            .Where(car => car is not RccHoverCraft and not RccSnowMobile)
            .MinBy(car => Vector3.Distance(car.Transform.Position, Venue))!;
        ExpectBothSee(car.carNet!.View.ViewId);
        var side = IsAnn ? -3f : 3f;
        StandAt(
            car.Transform.Position + car.Transform.Right * side * 2f,
            car.Transform.Angles.Y - 90f * MathF.Sign(side)
        );
        var hud = UiReferences.InGamePlayUi;
        WalkUpUntil(car, () => hud.carDriveButton!.SceneObject.ActiveInHierarchy);

        // Both have asked before either hears an answer.
        var delay = Link.Delay;
        Link.Delay = Math.Max(delay, 1f);
        Press(Key.F);
        Until(() => car.ShuGadiMaDriverChe, AnswerSeconds);
        Meet();
        Link.Delay = delay;
        Seconds(1f);
        var drives = car.IsLocalPlayerAsDriver;
        Expect(drives != Swap(drives), "exactly one of the two to get the wheel");
        Pictures("race-for-the-wheel");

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
        Until(() => Me.carInteractionHandler.drivingCar, AnswerSeconds);
        // Each client hears of each seat in its own time.
        var seated = $"{(drives ? Me : Other).playerId.Id} | {(drives ? Other : Me).playerId.Id}";
        Until(() => SeatsOf(car).StartsWith(seated), AnswerSeconds, what: $"{seated} seated");
        Meet();
        ExpectBothSee(SeatsOf(car));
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
        Until(() => !Me.carInteractionHandler.drivingCar, AnswerSeconds);
        Meet();
        Seconds(1f);
        Until(
            () => !car.ShuGadiMaDriverChe && car.Seats.All(seat => seat.passengerId == VehicleSeat.Free),
            AnswerSeconds
        );
        ExpectBothSee(SeatsOf(car));

        Step("Stand back from the car, out of its blast");
        var back = car.Transform.Position + car.Transform.Right * 32f + car.Transform.Forward * (IsAnn ? 2f : -2f);
        // Facing the car, so that the pictures show its wreck.
        var facing = Quaternion.Look((car.Transform.Position - back).Flat).Angles.Y;
        Me.ResetFlagstrifePlayerPosition(new PlayerSpawnPos(Map.GroundBelow(back + Vector3.Up * 5f), facing));
        Seconds(1f);
        // The match believes a hit on the car only from a gun in the shooter's hand, and no harder than it deals.
        if (IsAnn)
            TakeGun(Rifle);
        Meet();

        Step("Ann's hits wreck the car, and both see the same wreck");
        // As her rifle's bullets report a hit on the car's shell: each counts from her own client only.
        if (IsAnn)
            Until(
                () => car.vehicalDubeluChe,
                limit: 5f + AnswerSeconds,
                () =>
                {
                    car.SceneObject.Send("TakeDamage", new VehicleDamage { damage = 40, shooterId = Me.playerId.Id });
                    Seconds(0.2f);
                }
            );
        else
            Until(() => car.vehicalDubeluChe, 7f + AnswerSeconds);
        Meet();
        var burnt = Resources.Load<Material>(RccCar.BurntMaterial);
        var wrecked = car.carHealth!.Health == 0f && car.Renderers[0].Material == burnt;
        Expect(wrecked && Swap(wrecked), "both to see the car burnt out with no health left");
        ExpectBothSee((SeatsOf(car), car.carHealth.Health, car.vehicalDubeluChe));
        Seconds(1f);
        Pictures("wreck");
        Seconds(1.5f);
        Meet();
        FaceEachOther();
    }

    /// <summary>
    /// How long an answer of the master's may take. Through a lossy link a lost datagram holds up all that come after
    /// it until it is sent again, and the transport waits longer to send again after a slow spell.
    /// </summary>
    private float AnswerSeconds => Link.Loss > 0f ? 20f : 5f;

    /// <summary>The driver's id, and each passenger seat's, -1 where free.</summary>
    protected static string SeatsOf(VehicleHub car) =>
        $"{car.lastDriverId} | {string.Join(", ", car.Seats.Select(seat => seat.passengerId))}";

    /// <summary>Walks towards the car until the condition holds, then waits for the other to be as far.</summary>
    protected void WalkUpUntil(RccCar car, Func<bool> condition)
    {
        WalkUp(car, condition);
        Meet();
    }

    /// <summary>Walks towards the car until the condition holds.</summary>
    protected void WalkUp(RccCar car, Func<bool> condition)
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
    }
}
