using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Playtests.Scenarios.Vehicles;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>
/// Ann and Bob play a classic match on Andaman, where bikes stand by the roads: Ann rides a bike off while Bob
/// watches; he sees her on it where she is, with its icon on his minimap while she is near, and sees her get off.
/// </summary>
public sealed class BikePairScenario : PairScenario
{
    /// <summary>Bob watches from this far to the bike's side.</summary>
    private const float WatchingMetres = 12f;

    protected override void Play()
    {
        Step("Meet in one classic room on Andaman");
        SignUp();
        Click("Mode");
        Click("ModeClassicName");
        Click("Solo");
        Press(Key.Escape);
        PointOf("Mode");
        Meet();
        if (IsAnn)
        {
            Click("Start");
            Until(() => Online.InRoom, 240f);
        }
        Meet();
        if (IsBob)
            Click("Start");
        Until(() => GameManager.localPlayerAvailable && People.Count() == 2, 90f);
        ExpectBothSee(Online.Room!.Name);

        Step("Come down by one bike");
        var bike = Scene.FindAll<RccBike>().MaxBy(ClearAhead)!;
        ExpectBothSee(bike.bikeNet!.View.ViewId);
        var side = bike.Transform.Right * (IsAnn ? -4f : WatchingMetres);
        var spot = Map.GroundBelow(bike.Transform.Position + side + Vector3.Up * 5f);
        Board();
        LeaveAircraft();
        Meet();
        Me.Transform.Position = spot + Vector3.Up * 60f;
        Land();
        KeepBotsAway();
        StandAt(spot, Quaternion.Look((bike.Transform.Position - spot).Flat).Angles.Y);
        Meet();

        Step("Ann takes the bike, and Bob sees her on it");
        var hud = UiReferences.InGamePlayUi;
        if (IsAnn)
        {
            Until(
                () => hud.carDriveButton!.SceneObject.ActiveInHierarchy,
                limit: 10f,
                () =>
                {
                    SteerView(bike.Transform.Position - Eye.Position);
                    Hold(Key.W);
                }
            );
            Release(Key.W);
            Press(Key.F);
        }
        Until(() => bike.ShuGadiMaDriverChe, limit: 10f);
        Meet();
        Expect(Ann.bikeInteractionHandler.drivingBike, "Ann on the bike on both sides");
        Expect(bike.IsLocalPlayerAsDriver == IsAnn, "the bike Ann's on her side alone");
        // The icon is checked every three seconds, and shows only on the side that does not ride.
        Seconds(3.5f);
        var shown = bike.miniMapItem!.graphicAvailable;
        Expect(shown == IsBob, $"the bike's minimap icon {(IsBob ? "shown to Bob" : "not shown to its rider")}");
        Pictures("ann-on-the-bike");

        Step("Ann rides off, and both see the bike in one place");
        if (IsAnn)
            Hold(Key.W);
        Within(3f, () => false, () => Watch(bike));
        Release(Key.W);
        if (IsAnn)
            Hold(Key.S);
        Within(2f, () => false, () => Watch(bike));
        Release(Key.S);
        Seconds(1f);
        var place = bike.Transform.Position;
        var there = Swap(place);
        Expect(Vector3.Distance(place, there) < 1.5f, $"both to see the bike in one place, not {place} and {there}");
        Expect(Vector3.Distance(Ann.Transform.Position, bike.Transform.Position) < 2f, "Ann seen on her bike");
        Pictures("riding");

        Step("Ann gets off, and Bob sees her beside the bike");
        if (IsAnn)
            Press(Key.Escape);
        Until(() => !bike.ShuGadiMaDriverChe, limit: 5f);
        Meet();
        Seconds(1.5f);
        Expect(!Ann.bikeInteractionHandler.drivingBike, "Ann off the bike on both sides");
        Expect(!bike.miniMapItem.graphicAvailable, "no icon for a bike that nobody rides");
        Watch(bike);
        Pictures("got-off");
    }

    /// <summary>Bob keeps his eyes on the bike.</summary>
    private void Watch(RccBike bike)
    {
        if (IsBob)
            SteerView(bike.Transform.Position - Eye.Position);
    }
}
