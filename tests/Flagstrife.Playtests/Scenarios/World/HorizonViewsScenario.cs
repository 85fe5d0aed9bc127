using Flagstrife.Content.Shell;
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Data;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>
/// Looks round at the lowest quality from the large island's highest place and from a lakeside at the water's level,
/// where nearer ground hides most and least of the rest. Compare its pictures before and after a change to what the
/// ground is allowed to hide, or to the terrain's detail.
/// </summary>
[OnRequest]
public sealed class HorizonViewsScenario : MatchScenario
{
    private const int LowQuality = 1;

    protected override void Play()
    {
        Step("Land on the hilltop");
        Stage(LongLivedObjects.AddInterface);
        DataManager.Instance.Gamedata.gameSettings.selectedQualityId = LowQuality;
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        CodeWarmup.Compiling.Wait();
        FrameRate = 10;
        DropOn(Map.GroundBelow(PlaceNamed("Frost Radar") + Vector3.Up * 200f));
        FrameRate = 60;
        LookRound("hilltop");

        Step("Stand by the lake");
        StandAt(Map.GroundBelow(PlaceNamed("Lakeside") + Vector3.Up * 100f), 0f);
        LookRound("lakeside");
    }

    private Vector3 PlaceNamed(string name) => Map.Places.First(place => place.Name == name).Centre;

    private void LookRound(string place)
    {
        foreach (var yaw in (float[])[0f, 90f, 180f, 270f])
        {
            Step($"Look along {yaw:0} degrees from the {place}");
            for (var frame = 0; frame < 30; frame++)
            {
                SteerView(Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward);
                Frames();
            }
            Picture($"{place}-{yaw:0}");
        }
    }
}
