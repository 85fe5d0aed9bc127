/*
 * Tests how TutorialGamePlayManager numbers, starts and halts its steps, and how the click and
 * pointer relays pass input on to registered callbacks. The step tests use small lists of records
 * that mostly name the look step, which a pan on DragPad completes. Record makes one entry, and
 * the Manager overloads put the entries on an inactive holder, which is then activated so that the
 * manager indexes them. The relay tests need no manager and register their callbacks by message,
 * as Send does by name.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Tutorial;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Tutorial;

/// <summary>The step engine, through the look step, which ends on the look pad and asks for the next step.</summary>
public sealed class TutorialStepTests : EngineTest
{
    /// <summary>
    /// The class name as the records store it; the manager finds a step's class by this text.
    /// </summary>
    private static readonly string LookStep = TutorialSteps.NameOf<TutorialStep2Command>();

    [Fact]
    public void A_jump_by_number_counts_on_from_the_step_jumped_to()
    {
        var manager = Manager((7, LookStep), (8, LookStep), (9, LookStep));
        manager.PerformNextStep(8);
        // Minus one asks for the step after the current one, so the count goes from 8 to 9 and not
        // back to the first record.
        manager.PerformNextStep(-1);
        Assert.Equal(9, manager.currentStep);
        // Steps 8 and 9 have each added a handler and neither has been completed by a pan, so both
        // are still there.
        Assert.Equal(2, manager.updateEvent!.GetInvocationList().Length);
    }

    [Fact]
    public void The_first_step_runs_when_the_scene_starts_and_one_started_by_a_check_waits_a_frame()
    {
        var manager = Manager((1, LookStep), (2, LookStep), (3, LookStep));
        Step();
        Assert.Equal(1, manager.currentStep);

        DragPad.Pan(new Vector2(3f, 0f));
        Step();
        Assert.Equal(2, manager.currentStep);
        // No second pan is made. Step 2 ends as well, but a frame later and not in the frame that
        // started it.
        Step();
        Assert.Equal(3, manager.currentStep);
    }

    [Fact]
    public void A_step_without_a_record_or_a_class_halts_the_tutorial_there()
    {
        // This class belongs to the lobby half, so the match's manager refuses it although the
        // name is well formed.
        var manager = Manager((1, "Flagstrife.Game.Tutorial.Lobby.TutorialStep1Command"));
        manager.PerformNextStep(-1);
        ExpectError("is no tutorial step");
        manager.PerformNextStep(5);
        ExpectError("has no step 5");
        // The number moves to 5 even though no record has it, so the tutorial stays halted there
        // and the lookup of its references gives null.
        Assert.Equal(5, manager.currentStep);
        Assert.Null(manager.GetTutorialReferencesOfCurrentStep());
    }

    [Fact]
    public void A_name_used_twice_in_one_step_stops_the_indexing_there()
    {
        var holder = new SceneObject("Holder");
        var records = new List<TutorialStepReferences>
        {
            Record(1, LookStep),
            Record(2, LookStep, new("dragpad", holder.Transform), new("dragpad", holder.Transform)),
            Record(3, LookStep),
        };
        // Indexing happens as the manager is activated, so the error is already there when Manager
        // returns.
        var manager = Manager(records);
        ExpectError("names \"dragpad\" twice");
        // Step 2 is dropped because of its repeated name, and step 3, though sound, is not
        // reached.
        Assert.Equal([1], manager.tutorialStepReferencesDictionary.Keys);
    }

    [Fact]
    public void A_pressed_relay_runs_the_layout_listener_first_and_every_listener_of_the_press()
    {
        var owner = new SceneObject("Aim");
        var calls = new List<string>();
        var button = owner.Add<Button>();
        button.Clicked += () => calls.Add("layout");
        owner.Add<TutorialUIButtonClick>(relay => relay.weaponPickButton = button);
        // Declared before it is assigned so that the lambda can name itself when it unregisters.
        Action? once = null;
        once = () =>
        {
            calls.Add("step");
            owner.Send("UnRegisterClicked", once);
        };
        owner.Send("RegisterClicked", once);
        owner.Send("RegisterClicked", (Action)(() => calls.Add("player")));

        owner.Send("CustomScriptClick");
        // On the first press the step's callback removes itself, yet the player's callback after
        // it still runs. The second press shows that the removal took effect.
        owner.Send("CustomScriptClick");
        Assert.Equal(["layout", "step", "player", "layout", "player"], calls);
    }

    [Fact]
    public void A_pointer_relay_tells_its_two_kinds_of_callback_apart()
    {
        var owner = new SceneObject("Fire");
        var relay = owner.Add<TutorialUIEvents>();
        var calls = new List<string>();
        // The delegate's type tells the two kinds apart. The plain action runs before the one that
        // takes the event, although it is registered second.
        owner.Send("RegisterPointerDown", (Action<PointerEvent>)(_ => calls.Add("drag")));
        owner.Send("RegisterPointerDown", (Action)(() => calls.Add("fire")));
        owner.Send("RegisterPointerUp", (Action)(() => calls.Add("stop")));

        relay.OnPointerDown(new PointerEvent());
        relay.OnPointerUp(new PointerEvent());
        Assert.Equal(["fire", "drag", "stop"], calls);
    }

    private static TutorialGamePlayManager Manager(params (int Number, string Class)[] steps) =>
        Manager([.. steps.Select(step => Record(step.Number, step.Class))]);

    private static TutorialGamePlayManager Manager(List<TutorialStepReferences> records)
    {
        var holder = new SceneObject("Manager");
        // Inactive while the records are handed over, because activation makes the manager index
        // them.
        holder.SetActive(false);
        var manager = holder.Add<TutorialGamePlayManager>(added => added.tutorialStepReferences = records);
        holder.SetActive(true);
        return manager;
    }

    private static TutorialStepReferences Record(int number, string className, params TutorialReference[] references) =>
        new()
        {
            stepNo = number,
            executionClassName = className,
            references = [.. references],
        };
}
