using System.Diagnostics;
using Flagstrife.Content.Shell;
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Data;
using Flagstrife.Maps;
using Flagstrife.Playtests.Scenarios.Matches;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.World;

/// <summary>
/// Lands in an offline battle royale on the large island at the lowest quality, and crosses it from place to place at a
/// fast run, with the bots still playing. Run it with --costs for its figures, and with --draw for the drawing's.
/// </summary>
public sealed class IslandCrossingScenario : MatchScenario
{
    private const int FramesPerLeg = 120;
    private const int LowQuality = 1;

    protected override void Play()
    {
        Step("Land on the island");
        Stage(LongLivedObjects.AddInterface);
        DataManager.Instance.Gamedata.gameSettings.selectedQualityId = LowQuality;
        var loading = Stopwatch.StartNew();
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        Step($"The player is in after {loading.Elapsed.TotalSeconds:0.0} s");
        var places = Map.Places;
        // A player spends half a minute of real time in the waiting area, in which the match's code is compiled;
        // these frames pass faster than that.
        var compiling = Stopwatch.StartNew();
        CodeWarmup.Compiling.Wait();
        Step($"The match's code is compiled after {compiling.Elapsed.TotalSeconds:0.0} s more");
        Step("Wait, and board the aircraft");
        Board();
        Step("Jump");
        LeaveAircraft();
        Step("Come down on the first place");
        Me.Transform.Position = Map.GroundBelow(places[0].Centre + Vector3.Up * 50f) + Vector3.Up * 60f;
        Land();

        foreach (var (from, to) in places.Zip(places.Skip(1)))
        {
            Step($"Cross from {from.Name} to {to.Name}");
            for (var frame = 1; frame <= FramesPerLeg; frame++)
            {
                var point = Vector3.Lerp(from.Centre, to.Centre, frame / (float)FramesPerLeg);
                Me.Transform.Position = Map.GroundBelow(point + Vector3.Up * 80f) + Vector3.Up * 0.1f;
                SteerView(to.Centre - Eye.Position);
                // Staged: the bots may shoot, but the crossing must go on.
                if (Me.playerHealth.GetRawHealthValue() < 50f)
                    Me.playerHealth.IncreaseHealthByValue(50f);
                Frames();
            }
        }
        Expect(Me.IsAlive());
        Picture("arrived");
    }
}
