/*
 * Builds one screen of widgets and works through it with simulated mouse, touch and key input.
 * BuildScreen keeps the widgets in fields; Play acts on them by caption, name or position and then
 * reads the fields to see what the input did. The steps depend on their order, because the row
 * clicked at the end of the scrolling step opens the popup that the last step tests.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Playtests.Harness;
using static Flagstrife.Content.Kits.Ui.UiKit;

namespace Flagstrife.Playtests.Scenarios.Interface;

/// <summary>Operates each kind of widget by mouse, keys and touch.</summary>
public class ControlsScenario : Scenario
{
    /// <summary>
    /// Raised by the button captioned Count and named Counter, so a click by caption and a tap by
    /// name must bring it to exactly 2.
    /// </summary>
    private int _presses;
    private Toggle _toggle;
    private Slider _slider;
    private Dropdown _dropdown;
    private InputField _field;
    private ScrollView _list;
    private SceneObject _popup;

    protected override void Play()
    {
        Stage(BuildScreen);

        Step("Click and tap a button, by caption and by name");
        Click("Count");
        Tap("Counter");
        Expect(_presses == 2);
        Expect(IsShown("Locked") && !CanClick("Locked"));

        Step("Flip a switch, drag a slider and choose from a list");
        Click("Shadows switch");
        Expect(_toggle.IsOn);
        var middle = PointOf("Volume slider");
        // Starts in the middle of the track and must carry the thumb to its end, where the
        // normalized value is exactly 1.
        Drag(middle, middle + new Vector2(Screen.Width / 4f, 0f));
        Expect(_slider.NormalizedValue == 1f);
        Click("Region list");
        Picture("drop-down");
        Click("South");
        // Choices count from zero: North is 0, South 1 and West 2.
        Expect(_dropdown.Value == 1);

        Step("Type, erase and paste");
        Click("Name field");
        // One letter too many on purpose: Backspace leaves "Flag", and pasting "strife" after it
        // gives "Flagstrife". Enter then ends the typing, so the field no longer wants text.
        TypeText("Flagg");
        Press(Key.Backspace);
        Input.Clipboard = "strife";
        Press(Key.LeftControl, Key.V);
        Press(Key.Enter);
        Expect(_field.Value == "Flagstrife" && !Input.WantsText);

        Step("Scroll to the end of a list");
        // The row starts outside the viewport, so it must refuse a click until the wheel, turned
        // with the pointer over the list, brings it into view.
        Expect(!CanClick("Row 20"));
        PointAt(_list.Viewport.ScreenCentre);
        TurnWheel(-30f);
        Click("Row 20");

        Step("A popup covers what lies behind it, at another window size too");
        UntilShown("Dismiss");
        // Resized while the popup is open, so the check also covers the layout made for the new
        // window size.
        ResizeWindow(1024, 768);
        Expect(!CanClick("Count"));
        Picture("popup");
        Click("Dismiss");
        // Waits instead of checking at once, since the popup may need some frames to stop covering
        // the button.
        Until(() => CanClick("Count"));
    }

    private void BuildScreen()
    {
        // The handlers read _popup when a row is clicked, not when it is built, so they may be
        // written before the field is assigned further down.
        var rows = Enumerable.Range(1, 20).Select(row => Button(Raw($"Row {row}"), () => _popup.SetActive(true)));
        Canvas("Controls")
            .With(
                Backdrop(
                    Panel(
                            Title(Raw("Controls")),
                            Setting(Raw("Shadows"), _toggle = Switch().Named("Shadows switch")),
                            Setting(Raw("Volume"), _slider = Slider().Named("Volume slider")),
                            Setting(
                                Raw("Region"),
                                _dropdown = Dropdown(null, "North", "South", "West").Named("Region list")
                            ),
                            Setting(Raw("Name"), _field = InputField(Raw("Your name")).Named("Name field")),
                            ButtonRow(
                                Button(Raw("Count"), () => _presses++).Primary().Named("Counter"),
                                Button(Raw("Locked")).Set(button => button.Interactable = false)
                            )
                        )
                        .Width(560)
                        .At(Align.Left, 80),
                    Box(_list = ScrollList(out _, [.. rows])).Size(320, 420).At(Align.Right, 80)
                ),
                Popup(Raw("The last row"), null, Button(Raw("Dismiss"), () => _popup.SetActive(false)))
                    .As(out _popup)
                    .Hidden()
            )
            .Mount();
    }
}
