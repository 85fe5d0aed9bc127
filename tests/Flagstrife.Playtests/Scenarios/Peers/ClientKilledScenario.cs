/*
 * Runs one script on both sides, with IsAnn and IsBob splitting the parts, until KillBob; from
 * there Ann goes on alone, so no later step waits for an answer from him. Bob's loss is followed
 * through two states of his room seat: first inactive, then gone from the room. What is needed to
 * recognise him and his bots afterwards is captured while he is still connected.
 */
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>Bob's process dies in a match, at a car's wheel. The car's seat is free for Ann at once; his seat in the room is given up, Ann takes over his share of the bots, and the match still ends.</summary>
public sealed class ClientKilledScenario : PairScenario
{
    protected override void Play()
    {
        Step("Land together");
        SignUp();
        MeetByQuickPlay();
        JumpTogether(height: 30f);
        Land();
        FaceEachOther();
        // Taken while Bob is connected: the actor number finds his room seat and his bots later,
        // and the reference shows when his player is gone.
        var (bob, actor) = (Bob, ViewIds.CreatorOf(Bob.playerId.Id));

        Step("Bob takes the wheel of a car beside them");
        // Each side picks the car nearest the venue for itself, so the view ids are compared next
        // to prove that both picked the same one.
        var car = Scene
            .FindAll<RccCar>()
            .Where(car => car is not RccHoverCraft and not RccSnowMobile)
            .MinBy(car => Vector3.Distance(car.Transform.Position, Venue))!;
        ExpectBothSee(car.carNet!.View.ViewId);
        // Ann waits beyond the car's zone, so that walking up to it shows her its buttons once the seat is free.
        var spot = Map.GroundBelow(
            car.Transform.Position + car.Transform.Right * (IsBob ? 4f : -10f) + Vector3.Up * 5f
        );
        StandAt(spot, Quaternion.Look((car.Transform.Position - spot).Flat).Angles.Y);
        Seconds(1f);
        // The condition holds for Ann from the start, so only Bob has to reach the button.
        WalkUpUntil(car, () => IsAnn || UiReferences.InGamePlayUi.carDriveButton!.SceneObject.ActiveInHierarchy);
        if (IsBob)
            Press(Key.F);
        Until(() => car.lastDriverId == Bob.playerId.Id, limit: 5f);
        Meet();
        ExpectBothSee(SeatsOf(car));
        Pictures("bob-drives");

        Step(
            "Bob's process dies at the wheel, and his player's seat is kept for a minute, but his bots stand still and are taken out"
        );
        // A snapshot from before the kill: a bot missing from it must have joined since.
        var known = Players.ToHashSet();
        var stranded = Players
            .Where(player => player.isNetworkedAi && ViewIds.CreatorOf(player.playerId.Id) == actor)
            .ToList();
        // With no stranded bots, the wait for all of them to die would pass without testing
        // anything.
        Expect(stranded.Count > 0);
        KillBob();
        Until(() => Online.Room!.GetPlayer(actor)!.IsInactive);
        Until(() => stranded.All(bot => !bot.IsAlive()), 15f, () => ToppleHostedBots());
        Until(() => Players.Any(player => player.IsAI && !known.Contains(player)), 10f);

        Step("Bob's seat is free, and Ann takes the wheel");
        Until(() => !car.ShuGadiMaDriverChe, 10f);
        Expect(SeatsOf(car).StartsWith($"{VehicleSeat.Free} |"), $"nobody at the wheel, not {SeatsOf(car)}");
        Picture("seat-freed");
        WalkUp(car, () => UiReferences.InGamePlayUi.carDriveButton!.SceneObject.ActiveInHierarchy);
        Press(Key.F);
        Until(() => Me.carInteractionHandler.drivingCar && car.IsLocalPlayerAsDriver, limit: 5f);
        Hold(Key.W);
        Seconds(2f);
        Release(Key.W);
        Picture("ann-drives");
        Press(Key.Escape);
        Until(() => !Me.carInteractionHandler.drivingCar, limit: 5f);
        // The limit leaves ten seconds beyond the minute for which the seat is kept.
        Until(() => Online.Room!.GetPlayer(actor) is null, 70f, () => ToppleHostedBots());
        Until(() => !bob.Exists());
        Expect(Players.All(player => ViewIds.CreatorOf(player.playerId.Id) != actor));
        Picture("alone");

        Step("Ann outlasts the bots that replace his");
        Until(() => Result.rank > 0, 60f, () => ToppleHostedBots());
        ExpectAnnToWin();
        Until(() => MatchOutcome.IsResultsScreenShowing, 40f);
        ReadResults();
        Picture("results");
    }
}
