/*
 * Pictures a village at the starting quality and at three forced levels, then leaves the choice to
 * automatic quality for sixteen seconds. In that last loop the real time of one batch of frames
 * sets the frame rate of the next, so the quality reacts to measured speed.
 */
using System.Diagnostics;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Assets.Quality;
using Flagstrife.Game.Data;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>Lets the automatic quality feel this machine's true frame rate in a battle royale. Run it with --draw.</summary>
public sealed class QualityScenario : MatchScenario
{
    private const int FramesPerSample = 10;
    private const int SettleSeconds = 16;

    protected override void Play()
    {
        Step("Land in a village");
        Stage(LongLivedObjects.AddInterface);
        DataManager.Instance.Gamedata.gameSettings.selectedQualityId = 1;
        FrameRate = 10;
        var loading = Stopwatch.StartNew();
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        Step($"The player is in after {loading.Elapsed.TotalSeconds:0.0} s");
        DropOn(Map.GroundBelow(Map.Places[0].Centre + Vector3.Up * 50f));
        Picture("low");
        foreach (
            var level in (ReadOnlySpan<QualitySetting>)
                [QualitySetting.Medium, QualitySetting.High, QualitySetting.Ultra]
        )
        {
            DynamicQualitySettings.SetQualitySettings(level, true);
            Frames(3);
            Picture(level.ToString().ToLowerInvariant());
        }

        // Medium is forced first so that Auto does not take over straight from Ultra, the last
        // level pictured.
        DynamicQualitySettings.SetQualitySettings(QualitySetting.Medium, true);
        DynamicQualitySettings.SetQualitySettings(QualitySetting.Auto, true);
        var (settling, step) = (Stopwatch.StartNew(), -1);
        while (settling.Elapsed.TotalSeconds < SettleSeconds)
        {
            var start = Stopwatch.GetTimestamp();
            Frames(FramesPerSample);
            // Ten frames in 0.25 s give 40. Ten in 0.1 s would give 100 and are held to 60, and a
            // batch slower than ten seconds still gives 1, not 0.
            FrameRate = Math.Clamp((int)(FramesPerSample / Stopwatch.GetElapsedTime(start).TotalSeconds), 1, 60);
            // The message itself stores the new step, so a step is reported when it changes and
            // not after each batch.
            if (step != DynamicQualitySettings.Instance!.CurrentQualityStep)
                Step(
                    $"Step {step = DynamicQualitySettings.Instance.CurrentQualityStep} at {FrameRate} frames a second"
                );
        }
        Step($"Settled at {FrameRate} frames a second");
        Picture("settled");
    }
}
