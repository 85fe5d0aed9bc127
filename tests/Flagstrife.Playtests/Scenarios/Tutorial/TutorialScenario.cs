using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Maps;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios.Tutorial;

/// <summary>
/// A new player plays the in-match tutorial through, by keys and mouse alone: moving, looking, walking to each mark,
/// picking up both guns, shooting, reloading, aiming, the victory, the scoreboard and the reward.
/// </summary>
public sealed class TutorialScenario : Scenario
{
    /// <summary>Mouse counts per degree of turn, near enough for a steering loop.</summary>
    private const float CountsPerDegree = 8f;
    private const float LargestNudge = 120f;
    private const float ChestHeight = 1.3f;

    private static TutorialGamePlayManager Manager => TutorialGamePlayManager.Instance!;

    private static int CurrentStep => TutorialGamePlayManager.Instance.Exists() ? Manager.currentStep : 0;

    private static TutorialPlayerController Player => Manager.tutorialPlayerSpawner.myPlayerChangeCloths;

    protected override void Play()
    {
        Step("Reach the menu as a new player");
        Click("Play as guest");
        Click("OK");
        TakeTheDaysGift();
        var coins = DataManager.Instance.Gamedata.C1;
        var victories = DataManager.Instance.Gamedata.Victories;

        Step("Move, then look");
        LoadScene(MapCatalogue.TutorialArsenal);
        UntilStep(1);
        Seconds(1f);
        Picture("1-move");
        Hold(Key.W);
        UntilStep(2);
        Release(Key.W);
        Picture("2-look");
        Until(() => CurrentStep == 3, meanwhile: () => NudgeMouse(new(40f, 0f)));

        Step("Walk to the marks and pick up the rifle");
        Picture("3-walk");
        WalkToMark(3);
        Picture("4-walk-to-rifle");
        WalkToMark(4);
        Picture("5-pick-rifle");
        Press(Key.E);
        UntilStep(6);
        Picture("6-walk");
        WalkToMark(6);

        Step("Shoot the first bot, then reload");
        var first = Manager.tutorialPlayerSpawner.ai1ChangeCloths;
        Until(() => first._animationStart, limit: 20f);
        Picture("7-fire");
        ShootAt(first, until: () => CurrentStep == 16);
        Seconds(2f);
        Picture("16-reload");
        Press(Key.R);
        UntilStep(8);

        Step("Aim at the second bot and finish it");
        var second = Manager.tutorialPlayerSpawner.ai2ChangeCloths;
        Until(() => second._animationStart, limit: 20f);
        Picture("8-aim");
        Press(Key.MouseRight);
        Seconds(0.6f);
        Expect(Player.isAiming);
        ShootAt(second, until: () => CurrentStep == 9);
        Expect(!Player.isAiming);

        Step("Take the sniper rifle and use it");
        Picture("9-walk");
        WalkToMark(9);
        Picture("10-walk-to-sniper");
        WalkToMark(10);
        Picture("11-pick-sniper");
        Press(Key.E);
        UntilStep(12);
        Picture("12-walk");
        WalkToMark(12);
        Until(() => second._animationStart, limit: 20f);
        Picture("13-sniper");
        Press(Key.MouseRight);
        Seconds(0.6f);
        ShootAt(second, until: () => CurrentStep == 14, limit: 20f);

        Step("The victory, the scoreboard and the reward");
        Seconds(3f);
        Picture("14-victory");
        UntilShown("results.ok", limit: 20f);
        Until(() => CanClick("OK"), limit: 10f);
        Picture("14-reward");
        Expect(DataManager.Instance.Gamedata.C1 > coins);
        Expect(DataManager.Instance.Gamedata.Victories == victories + 1);
        Click("OK");
        UntilStep(15);
        Picture("15-scoreboard");
        Click("Continue");
        UntilScene(Game.Core.Definitions.Constants.MainMenuSceneName, limit: 30f);
        Until(() => DataManager.Instance.Gamedata.TutorialStepId == 10, limit: 20f);
        Picture("back-in-menu");
    }

    private void UntilStep(int step) => Until(() => CurrentStep == step, what: $"tutorial step {step}");

    /// <summary>Turns toward the step's mark and walks on until the next step begins.</summary>
    private void WalkToMark(int step)
    {
        UntilStep(step);
        var mark = Manager.GetTutorialReferencesOfCurrentStep()!["stopPoint"].Transform.Children[0];
        Until(
            () => CurrentStep != step,
            limit: 40f,
            meanwhile: () =>
            {
                var turn = TurnTo(mark.Position, Player.Transform.Position, Player.Transform.Forward);
                NudgeMouse(new(Math.Clamp(turn * CountsPerDegree, -LargestNudge, LargestNudge), 0f));
                if (MathF.Abs(turn) < 25f)
                    Hold(Key.W);
                else
                    Release(Key.W);
            },
            what: $"the walk of step {step}"
        );
        Release(Key.W);
    }

    /// <summary>Keeps the crosshair on the bot's chest and the trigger held.</summary>
    private void ShootAt(TutorialAIController bot, Func<bool> until, float limit = 30f)
    {
        Hold(Key.MouseLeft);
        Until(
            until,
            limit,
            meanwhile: () =>
            {
                var view = Player.camTransform;
                var chest = bot.Transform.Position + new Vector3(0f, ChestHeight, 0f);
                var across = TurnTo(chest, view.Position, view.Forward);
                var up = MathF.Asin(Math.Clamp(Vector3.Normalize(chest - view.Position).Y, -1f, 1f)) * 180f / MathF.PI;
                var looking = MathF.Asin(Math.Clamp(view.Forward.Y, -1f, 1f)) * 180f / MathF.PI;
                var scale = Player.isAiming ? 2f : 1f;
                NudgeMouse(
                    new(
                        Math.Clamp(across * CountsPerDegree * scale, -LargestNudge, LargestNudge),
                        Math.Clamp((up - looking) * CountsPerDegree * scale, -LargestNudge, LargestNudge)
                    )
                );
            }
        );
        Release(Key.MouseLeft);
    }

    /// <summary>Degrees to turn right, on the level, to face the point.</summary>
    private static float TurnTo(Vector3 point, Vector3 from, Vector3 forward)
    {
        var to = point - from;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward with { Y = 0f })) * 180f / MathF.PI;
    }
}
