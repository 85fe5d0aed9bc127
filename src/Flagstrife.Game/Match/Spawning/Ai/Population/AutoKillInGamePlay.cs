using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Teams;

namespace Flagstrife.Game.Match.Spawning.Ai.Population;

/// <summary>Offline, most of the counted players are never on the map. This invents their deaths as the match goes on.</summary>
public sealed class AutoKillInGamePlay
{
    /// <summary>A period's kills are spread over the first figure, and followed by a rest.</summary>
    private const float PeriodSeconds = 50f,
        RestSeconds = 10f;
    private const float MatchMinutes = 20f;

    /// <summary>Nobody dies while this many a minute would still empty the match in time.</summary>
    private const int EasyPace = 3;
    private const int ForcedPercentage = 99;

    private static readonly int[] WeaponIds = [18, 7, 3, 9, 14, 21, 8, 28, 0, 22, 15];

    private int _routine;

    private static IGameModeTeamManager Teams => TeamManager.Instance.gameModeTeamManager;

    /// <param name="minute">Minutes since the round began.</param>
    public static int PlanKills(int missing, int percentage, int totalLifes, float minute) =>
        MathF.Ceiling(missing / (MatchMinutes - minute)) > EasyPace || percentage >= ForcedPercentage
            ? (int)MathF.Ceiling(missing * percentage * 0.01f * (totalLifes * 0.01f))
            : 0;

    public void StartAutoKilling()
    {
        StopAutoKilling();
        _routine = GameManager.instance.StartRoutine(AutoKill());
    }

    public void StopAutoKilling() => Routine.Kill(_routine);

    private static IEnumerator<Wait> AutoKill()
    {
        var startTime = Clock.Time;
        while (PlayerSpawner.Instance.Exists())
        {
            var minute = (Clock.Time - startTime) / 60f;
            var percentage = FakeKillDataHolder.Instance.GetKillPercentagesForMinute(
                GameModeManager.Instance.gameMode,
                Scene.ActiveName,
                Maths.RoundToInt(minute)
            );
            var kills = PlanKills(Census.Absent, percentage, Teams.TotalTeamLifes(), minute);
            for (var i = 0; i < kills; i++)
            {
                if (Census.Absent > 0)
                    InventKill();
                yield return Wait.Seconds(PeriodSeconds / kills);
            }
            yield return Wait.Seconds(RestSeconds);
        }
    }

    private static void InventKill()
    {
        GameManager.instance.ReceiveFakeKill(AnyName(), AnyName(), Chance.Pick(WeaponIds));
        Teams.FakeKill();

        static string AnyName() => PlayerSpawner.Instance.GetBotPlayerName(Chance.Roll(0.5f));
    }
}
