/*
 * Runs single lobby steps against a bare menu object, with managers, step records and controls
 * made by LobbyFixture. Each test sets the current step to one below the step it wants, calls
 * PerformNextStep, and finds the copy that the step laid under the menu. It then sends
 * CustomScriptClick to the relay inside that copy and watches currentStep, the menu's children or
 * the saved record. The data manager has to exist before any of this, so the constructor creates
 * it.
 */
using Flagstrife.Content.Progress;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Tutorial;
using Flagstrife.Game.Tutorial.Lobby;
using Flagstrife.Testing;
using static Flagstrife.Game.Tests.Tutorial.LobbyFixture;

namespace Flagstrife.Game.Tests.Tutorial;

/// <summary>The lobby steps: a copy of a control over the menu, clicked through its relay, and what comes next.</summary>
public sealed class TutorialLobbyTests : EngineTest
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so each one begins with this
    /// call.
    /// </summary>
    public TutorialLobbyTests() => DataContent.CreateDataManager();

    private static GameData Record => DataManager.Instance.Gamedata;

    [Fact]
    public void A_clicked_copy_goes_and_the_next_step_follows_after_its_pause()
    {
        var menu = new SceneObject("Menu");
        var manager = Manager(
            Step<TutorialStep2Command>(2, ("mainMenu", menu), ("storeButton", Control("Store", 0))),
            Step<TutorialStep3Command>(3, ("topBodyParent", menu), ("topBodyButton", Control("Tops", 0, 0)))
        );
        // PerformNextStep counts on from the current number, so 1 here starts step 2.
        manager.currentStep = 1;
        manager.PerformNextStep();
        var copy = Assert.Single(menu.Transform.Children).SceneObject;
        Assert.Equal("Store", copy.Name);

        // Descend follows child indexes from the copy, and the path 0 matches the one given to
        // Control for the store button.
        LobbyStep.Descend(copy, 0)!.Send("CustomScriptClick");
        Step();
        Assert.Empty(menu.Transform.Children);
        // The copy is gone after one frame, but the next step waits: it hasn't begun at about 0.9
        // s and has by about 1.1 s.
        StepSeconds(0.9f);
        Assert.Equal(2, manager.currentStep);
        StepSeconds(0.2f);
        Assert.Equal(3, manager.currentStep);
        Assert.Equal("Tops", Assert.Single(menu.Transform.Children).SceneObject.Name);
    }

    [Fact]
    public void A_copy_without_its_relay_at_the_path_cannot_be_clicked_through()
    {
        var menu = new SceneObject("Menu");
        var manager = Manager(
            Step<TutorialStep3Command>(3, ("topBodyParent", menu), ("topBodyButton", Control("Tops", 0))),
            Step<TutorialStep4Command>(4)
        );
        manager.currentStep = 2;
        manager.PerformNextStep();
        var copy = Assert.Single(menu.Transform.Children).SceneObject;
        // Step 3 looks for its relay at the path 0, 0, as in the test above, but this control has
        // it at 0. The click therefore reaches a relay that the step didn't register with, and
        // both the step and its copy stay.
        LobbyStep.Descend(copy, 0)!.Send("CustomScriptClick");
        Step();
        Assert.Equal(3, manager.currentStep);
        Assert.Single(menu.Transform.Children);
    }

    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 12)]
    public void Back_from_the_inventory_goes_to_the_missions_only_once_they_have_begun(bool begun, int next)
    {
        // This flag is static and decides the branch: false leads from step 11 to 15, true to 12.
        // Both records are supplied, so a wrong choice shows up as the wrong number and not as a
        // missing step.
        DataManager.missionStarted = begun;
        var menu = new SceneObject("Menu");
        var manager = Manager(
            Step<TutorialStep11Command>(11, ("backButtonParent", menu), ("backButton", Control("Back", 0))),
            Step<TutorialStep12Command>(12),
            Step<TutorialStep15Command>(15)
        );
        manager.currentStep = 10;
        manager.PerformNextStep();
        LobbyStep.Descend(menu.Transform.Children[0].SceneObject, 0)!.Send("CustomScriptClick");
        StepSeconds(0.7f);
        Assert.Equal(next, manager.currentStep);
    }

    [Fact]
    public void The_last_step_finishes_the_tutorial()
    {
        var menu = new SceneObject("Menu");
        var manager = Manager(
            Step<TutorialStep16Command>(16, ("modeselectPanel", menu), ("startButton", Control("Start", 0, 0, 0)))
        );
        manager.currentStep = 15;
        manager.PerformNextStep();
        // The relay lies three levels down, as the path given to Control says; the click writes
        // the finished value to the saved record, with no later step needed.
        LobbyStep.Descend(menu.Transform.Children[0].SceneObject, 0, 0, 0)!.Send("CustomScriptClick");
        Assert.Equal(GameData.TutorialFinishedStep, Record.TutorialStepId);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    public void A_player_past_the_match_half_gets_no_lobby_manager(int stepId)
    {
        // The saved step must be set before the manager is added, because the manager decides from
        // it whether to stay. Both 10, the lowest lobby value tried, and 20 make it remove its
        // holder.
        Record.TutorialStepId = stepId;
        var holder = new SceneObject("Lobby tutorial");
        holder.Add<TutorialUiManager>();
        Step();
        Assert.False(holder.Exists());
        Assert.False(TutorialUiManager.Instance.Exists());
    }
}
