using Flagstrife.Content.Shell;
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Player;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>
/// Stands in the first village of the large island at the lowest quality, with a crowd of bots fighting around, and
/// looks about in fixed turns. Run it with --draw --costs: each look prints the median and 99th percentile of drawing.
/// </summary>
[OnRequest]
public sealed class BusyViewScenario : MatchScenario
{
    private const int LowQuality = 1;
    private const int BotCount = 24;
    private const int FramesPerLook = 240;
    private const float CrowdRadius = 22f;

    protected override void Play()
    {
        Step("Land in the first village");
        Stage(LongLivedObjects.AddInterface);
        DataManager.Instance.Gamedata.gameSettings.selectedQualityId = LowQuality;
        StartOffline(GameMode.BattleRoyaleTeam, MapCatalogue.Iceland);
        CodeWarmup.Compiling.Wait();
        var village = Map.Places[0].Centre;
        // The wait for the aircraft is not what is measured: it passes in coarse frames.
        FrameRate = 10;
        DropOn(Map.GroundBelow(village + Vector3.Up * 50f));
        FrameRate = 60;

        Step("Gather a crowd");
        for (var i = 0; i < BotCount; i++)
        {
            var angle = i * MathF.Tau / BotCount;
            var spot =
                village + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * CrowdRadius * (0.4f + i % 3 * 0.3f);
            SpawnBot(i, Map.GroundBelow(spot + Vector3.Up * 50f) + Vector3.Up * 0.2f);
        }
        for (var frame = 0; frame < 180; frame++)
        {
            KeepAlive();
            Frames();
        }
        Picture("crowd");

        foreach (var yaw in (float[])[0f, 90f, 180f, 270f])
        {
            Step($"Look along {yaw:0} degrees");
            for (var frame = 0; frame < FramesPerLook; frame++)
            {
                SteerView(Quaternion.Euler(0f, yaw + 20f * MathF.Sin(frame * 0.05f), 0f) * Vector3.Forward);
                KeepAlive();
                Frames();
            }
            Picture($"look-{yaw:0}");
        }
        Expect(Me.IsAlive());
    }

    /// <summary>Staged: the bots may shoot the player, but the view must stay his.</summary>
    private static void KeepAlive()
    {
        var health = Me.playerHealth.GetRawHealthValue();
        if (health < 100f)
            Me.playerHealth.IncreaseHealthByValue(100f - health);
    }

    private static void SpawnBot(int index, Vector3 feet) =>
        PrefabManager.Instance.GetOfflineBotPlayerPrefab(
            index % 2 == 0 ? PlayerManager.MalePrefabId : PlayerManager.FemalePrefabId,
            template =>
            {
                var bot = template.SceneObject.Copy(feet, Quaternion.Identity).Require<PlayerManager>();
                bot.playerId.Mediator.OfflineId = 200 + index;
                bot.AiReusingStarted();
            }
        );
}
