/*
 * Builds the real menu scene and checks the lobby tutorial inside it: the step records, the
 * position of each copy over its control, and the place of each hint and arrow. BuildMenu resets
 * the saved progress and returns the scene's TutorialUiManager. The layout tests then activate the
 * main menu, set currentStep to one below the wanted step, call PerformNextStep, and let frames
 * pass before reading screen rectangles. Two further tests cover what a launch makes of saved
 * progress and a run with the tutorial turned off.
 */
using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Tutorial;
using Flagstrife.Game.Tutorial.Lobby;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Store;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Tutorial;

/// <summary>The lobby tutorial as the menu holds it: its records, its copies, and where the copies lie.</summary>
public sealed class TutorialMenuTests : EngineTest
{
    /// <summary>Child paths from each step's copy to the relay that it is clicked through.</summary>
    private static readonly Dictionary<int, int[]> RelayPaths = new()
    {
        [1] = [0],
        [2] = [0],
        [3] = [0, 0],
        [5] = [0, 1],
        [6] = [0, 0],
        [7] = [0],
        [8] = [0],
        [9] = [0, 0],
        [11] = [0],
        [12] = [0],
        [13] = [0, 0, 0, 0, 0],
        [14] = [0],
        [15] = [0],
        [16] = [0, 0, 0],
    };

    /// <summary>
    /// Content and the long-lived interface objects must be in place before a test builds the menu
    /// or loads the first scene.
    /// </summary>
    public TutorialMenuTests()
    {
        GameContent.Install();
        LongLivedObjects.AddInterface();
    }

    private static TutorialUiManager BuildMenu()
    {
        // Progress past the match half would make the lobby manager remove itself, so the record
        // goes back to 0 before the menu is built.
        DataManager.Instance.Gamedata.TutorialStepId = 0;
        MenuScene.Build();
        return TutorialUiManager.Instance!;
    }

    [Fact]
    public void Each_of_the_sixteen_steps_has_its_copy_with_the_relay_where_the_step_looks()
    {
        var manager = BuildMenu();
        for (var step = 1; step <= 16; step++)
        {
            // Sets the number without running the step, so the records are checked as stored and
            // no copies are laid over the menu.
            manager.currentStep = step;
            var record = manager.tutorialStepReferencesDictionary[step];
            Assert.Equal($"{typeof(LobbyStep).Namespace}.TutorialStep{step}Command", record.executionClassName);
            var references = manager.GetTutorialReferencesOfCurrentStep()!;
            // Steps 4 and 10, the two that use a clothes list, carry three references where the
            // others carry two.
            Assert.Equal(step is 4 or 10 ? 3 : 2, references.Count);
            // Single fails both when no reference has a spotlight and when more than one has, so
            // each step has exactly one copy.
            var copy = references.Values.Select(reference => reference.SceneObject).Single(IsCopy);
            // Steps 4 and 10 have no entry in RelayPaths. Their relay is an item of a scrolled
            // list, so the search goes through the ScrollView two levels down and takes the child
            // at RelayItem.
            var relay = RelayPaths.TryGetValue(step, out var path)
                ? LobbyStep.Descend(copy, path)
                : LobbyStep
                    .Descend(copy, 0, 0)!
                    .Get<ScrollView>()!
                    .Content.Children[ClothListStep.RelayItem]
                    .SceneObject;
            Assert.NotNull(relay?.Get<TutorialUIButtonClick>());
            if (step is 4 or 10)
                Assert.Equal(ClothListStep.TutorialCloth, relay!.Name);
        }

        static bool IsCopy(SceneObject thing) => thing.Get<TutorialSpotlight>() is not null;
    }

    [Fact]
    public void A_copy_lies_over_its_control_and_a_copied_list_over_the_real_one_item_for_item()
    {
        var manager = BuildMenu();
        UiReferences.Mainmenu!.SceneObject.SetActive(true);
        Step();
        manager.currentStep = 1;
        manager.PerformNextStep();
        // The copy is laid by PerformNextStep; the frames after it let its rectangle settle before
        // it is measured.
        Step(2);
        var store = UiReferences.Mainmenu!.Transform.FindDescendant("Store")!;
        AssertSamePlace(store, Shown(UiReferences.Mainmenu.Transform).FindDescendant(TutorialSpotlightPart)!);
        Shown(UiReferences.Mainmenu.Transform)
            .FindDescendant(TutorialSpotlightPart)!
            .SceneObject.Send("CustomScriptClick");
        // Outlasts the pause between the click on the store copy and step 3, which is a little
        // over 0.9 s.
        StepSeconds(1.2f);
        Assert.Equal(3, manager.currentStep);
        LobbyStep.Descend(Shown(UiReferences.StorePanel!.Transform).SceneObject, 0, 0)!.Send("CustomScriptClick");
        // From step 3 to step 4 two frames are enough; there is no pause as there is after the
        // store button.
        Step(2);

        Assert.Equal(4, manager.currentStep);
        var real = UiReferences.StorePanel.clothStorePanel!.shelf.SelectedList!.clothItems;
        var copied = LobbyStep
            .Descend(Shown(UiReferences.StorePanel.Transform).SceneObject, 0, 0)!
            .Get<ScrollView>()!
            .Content;
        // Compares the items that the selected list has active, since hidden ones have no visible
        // place to match.
        var shown = real.Where(item => item.SceneObject.ActiveSelf).ToList();
        Assert.Contains(shown, item => item.SceneObject.Name == ClothListStep.TutorialCloth);
        // Pairs items by name, not by index. Single makes a cell that is missing from the copied
        // list, or is there twice, fail the test.
        foreach (var item in shown)
            AssertSamePlace(item.Transform, copied.Children.Single(cell => cell.Name == item.SceneObject.Name));
    }

    /// <summary>Start has Play Offline right above it: the first hint stands beside Start, its arrow level with it.</summary>
    [Fact]
    public void The_first_hint_points_at_start_from_beside_it_clear_of_play_offline()
    {
        var manager = BuildMenu();
        UiReferences.Mainmenu!.SceneObject.SetActive(true);
        Step();
        // Starting from 0 makes PerformNextStep run step 1, the one that points at Start.
        manager.currentStep = 0;
        manager.PerformNextStep();
        Step(2);
        Assert.Equal(1, manager.currentStep);
        var hub = UiReferences.Mainmenu.Transform;
        var spot = Shown(hub).SceneObject.Get<TutorialSpotlight>()!;
        var start = ((RectTransform)hub.FindDescendant("Start")!).ScreenRect;
        var offline = ((RectTransform)hub.FindDescendant("menu.offline")!).ScreenRect;
        var (hint, arrow) = (spot.hint!.ScreenRect, spot.arrow!.ScreenRect);

        Assert.False(
            hint.Overlaps(offline) || arrow.Overlaps(offline),
            $"hint {hint}, arrow {arrow}, offline {offline}"
        );
        Assert.False(hint.Overlaps(start) || arrow.Overlaps(start), $"hint {hint}, arrow {arrow}, start {start}");
        // Checks the order from left to right, hint, arrow, Start, and lets neighbours overlap by
        // up to one unit for rounding.
        Assert.True(
            hint.X + hint.Width <= arrow.X + 1f && arrow.X + arrow.Width <= start.X + 1f,
            $"{hint} {arrow} {start}"
        );
        // The arrow's middle must fall within Start's height, so it points at Start and not at the
        // button above.
        var level = arrow.Y + arrow.Height / 2f;
        Assert.InRange(level, start.Y, start.Y + start.Height);
    }

    /// <summary>
    /// In the store, each hint stands right by what it names, its arrow between the two, and keeps off it: the store's
    /// button, the tops tab, whose hint must leave the other tabs clear, and the tutorial's shirt in the grid, whose
    /// hint must not stand off past the whole list.
    /// </summary>
    [Fact]
    public void A_store_hint_stands_by_its_control_with_the_arrow_between_and_the_tabs_clear()
    {
        var manager = BuildMenu();
        UiReferences.Mainmenu!.SceneObject.SetActive(true);
        Step();
        manager.currentStep = 1;
        manager.PerformNextStep();
        Step(2);
        // Step 2 is checked first, on the store button, before the click takes the tutorial into
        // the store.
        AssertHintBy(Shown(UiReferences.Mainmenu.Transform));
        Shown(UiReferences.Mainmenu.Transform)
            .FindDescendant(TutorialSpotlightPart)!
            .SceneObject.Send("CustomScriptClick");
        StepSeconds(1.2f);

        Assert.Equal(3, manager.currentStep);
        var store = UiReferences.StorePanel!.Transform;
        var tops = (RectTransform)UiReferences.StorePanel.clothStorePanel!.Transform.FindDescendant("store.tops")!;
        var (hint, arrow) = AssertHintBy(Shown(store));
        // The other tabs are the siblings of the tops tab under the same parent; neither the hint
        // nor the arrow may touch one.
        foreach (var tab in tops.Parent!.Children.OfType<RectTransform>().Where(tab => tab != tops))
        {
            Assert.False(hint.Overlaps(tab.ScreenRect), $"the hint {hint} covers the tab {tab.SceneObject.Name}");
            Assert.False(arrow.Overlaps(tab.ScreenRect), $"the arrow {arrow} covers the tab {tab.SceneObject.Name}");
        }
        LobbyStep.Descend(Shown(store).SceneObject, 0, 0)!.Send("CustomScriptClick");
        Step(2);

        Assert.Equal(4, manager.currentStep);
        // Step 4's copy is now the last child of the store panel, so Shown finds the list's copy
        // and not the one for the tops tab.
        AssertHintBy(Shown(store));
    }

    /// <summary>
    /// The hint and its arrow keep off the clear place; the arrow stands in the gap between the two, its middle level
    /// with the clear place's middle, and neither stands further off than the gap and the arrow's length.
    /// </summary>
    private static (Rect Hint, Rect Arrow) AssertHintBy(Transform copy)
    {
        var spot = copy.SceneObject.Get<TutorialSpotlight>()!;
        var clear = (spot.hole ?? spot.standIn).ScreenRect;
        var (hint, arrow) = (spot.hint!.ScreenRect, spot.arrow!.ScreenRect);
        var what = $"{copy.SceneObject.Name}: hint {hint}, arrow {arrow}, control {clear}";
        Assert.False(hint.Overlaps(clear) || arrow.Overlaps(clear), what);
        // The hint may be as far off as the gap plus the arrow's longer side, which serves for an
        // arrow lying either way, plus one unit for rounding. With a gap of 10 and an arrow of 40
        // by 20, that is 51.
        var reach = TutorialSpotlight.HintGap + MathF.Max(arrow.Width, arrow.Height) + 1f;
        Assert.True(Gap(clear, arrow) <= TutorialSpotlight.HintGap, what);
        Assert.True(Gap(clear, hint) <= reach, what);
        // A gap across means that the arrow stands left or right of the control, so its middle is
        // checked up and down. Without one it stands above or below, and its middle is checked
        // across.
        var beside = Gap1(clear.X, clear.Max.X, arrow.X, arrow.Max.X) > 0f;
        if (beside)
            Assert.InRange(arrow.Center.Y, clear.Y, clear.Max.Y);
        else
            Assert.InRange(arrow.Center.X, clear.X, clear.Max.X);
        return (hint, arrow);
    }

    /// <summary>
    /// Takes the larger of the gaps along the two axes, not the straight-line distance: rectangles
    /// 10 apart across and 4 apart up and down give 10.
    /// </summary>
    private static float Gap(Rect a, Rect b) =>
        MathF.Max(Gap1(a.X, a.Max.X, b.X, b.Max.X), Gap1(a.Y, a.Max.Y, b.Y, b.Max.Y));

    /// <summary>
    /// At most one of the two differences is positive, and overlapping spans give 0. For 0 to 10
    /// and 14 to 20 the differences are 4 and -20, so the gap is 4; for 0 to 10 and 5 to 20 they
    /// are -5 and -20, so it is 0.
    /// </summary>
    private static float Gap1(float lowA, float highA, float lowB, float highB) =>
        MathF.Max(0f, MathF.Max(lowB - highA, lowA - highB));

    /// <summary>
    /// A player who quit during the tutorial match plays it again; one who quit during the lobby half has done the
    /// tutorial.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 20)]
    [InlineData(20, 20)]
    public void The_launch_starts_a_match_half_left_midway_again_and_counts_a_lobby_half_as_done(int saved, int after)
    {
        // The cases sit on both sides of the border: 9 still belongs to the match and goes back to
        // 0, while 10 is the lobby half and becomes 20.
        DataManager.Instance.Gamedata.TutorialStepId = saved;
        Scene.Load(GameContent.FirstScene);
        Step(2);
        Assert.Equal(after, DataManager.Instance.Gamedata.TutorialStepId);
    }

    [Fact]
    public void A_run_that_turns_the_tutorial_off_gets_no_lobby_manager()
    {
        // The switch is static and outlives this test, so the finally block turns it back even if
        // an assertion fails; otherwise later tests would find no manager.
        TutorialUiManager.IsTurnedOff = true;
        try
        {
            BuildMenu();
            Step();
            Assert.False(TutorialUiManager.Instance.Exists());
        }
        finally
        {
            TutorialUiManager.IsTurnedOff = false;
        }
    }

    /// <summary>
    /// Name of the part inside a copy that is compared with the real control and, for the store
    /// button, also takes the click.
    /// </summary>
    private const string TutorialSpotlightPart = "Highlighted";

    /// <summary>The copy laid last over a screen.</summary>
    private static Transform Shown(Transform screen) => screen.Children[^1];

    private static void AssertSamePlace(Transform real, Transform copy)
    {
        // Both transforms must be RectTransforms, and the comparison is in screen space, so
        // different parents don't matter.
        var (want, got) = (((RectTransform)real).ScreenRect, ((RectTransform)copy).ScreenRect);
        Assert.True(
            MathF.Abs(want.X - got.X) < 1f
                && MathF.Abs(want.Y - got.Y) < 1f
                && MathF.Abs(want.Width - got.Width) < 1f
                && MathF.Abs(want.Height - got.Height) < 1f,
            $"{copy.SceneObject.Path} lies at {got}, its control at {want}."
        );
    }
}
