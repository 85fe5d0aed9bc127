/*
 * Builds the controls of settings and forms: switches, check boxes, choices, sliders, meters, text
 * fields and dropdowns. Each method lays out the images first, then attaches the widget component
 * and hands it the parts it drives. ToggleOf is the common end of Switch and CheckBox, and
 * FieldFace the common ground of InputField and Dropdown. Starting values are set so that they do
 * not reach the caller's handler.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Content.Kits.Ui;

public abstract partial class UiKit
{
    /// <summary>
    /// Passed as the order of the list's canvas, which lifts the list out of the sibling order and
    /// over canvases with a lower order.
    /// </summary>
    private const int DropdownOrder = 30_000;

    /// <summary>A line of a settings page: its name on the left, its controls on the right.</summary>
    public static Image Setting(Words name, params Component[] controls) =>
        ListRow(Label(name).Grow()).With(controls).MinSize(0f, 52f);

    /// <summary>
    /// The two knobs mirror each other: on a track 52 wide, a knob of 22 inset by 3 covers 3 to 25
    /// when off and 27 to 49 when on.
    /// </summary>
    public static Toggle Switch(Action<bool>? onChange = null, bool isOn = false) =>
        ToggleOf(
            Shape(Theme.Sunken, Theme.Round).Named(nameof(Switch)).Size(52f, 28f),
            Shape(Theme.Accent, Theme.Round).With(Circle(Color.White, 22f).At(Align.Right, 3f)),
            Circle(Theme.Muted, 22f).At(Align.Left, 3f),
            onChange,
            isOn
        );

    public static Toggle CheckBox(Action<bool>? onChange = null, bool isOn = false) =>
        ToggleOf(
            Shape(Theme.Sunken, Theme.Radius).Named(nameof(CheckBox)).Size(28f),
            Shape(Theme.Accent, Theme.Radius).With(Icon("check", 20f).Colored(Theme.OnAccent)),
            Frame(Theme.Control),
            onChange,
            isOn
        );

    /// <summary>One of several choices: a group keeps only one on.</summary>
    public static Toggle Choice(Words words, Action<bool>? onChange = null, ToggleGroup? group = null)
    {
        // Reuses the tab's face in a lighter colour. The mark starts inactive, and no choice is
        // selected here.
        var face = TabFace(words, out var mark).Colored(Theme.Control);
        return face.Attach<Toggle>(toggle =>
            (toggle.TargetGraphic, toggle.OnMark, toggle.Group, toggle.Changed) = (face, mark, group, onChange)
        );
    }

    public static Slider Slider(
        float min = 0f,
        float max = 1f,
        Action<float>? onChange = null,
        bool wholeNumbers = false
    )
    {
        var fill = Shape(Theme.Accent, Theme.Round);
        var knob = Circle(Theme.Ink, 20f);
        // The hit area is 28 high while the visible track, inset by 11 above and below, is only 6.
        // The side inset of 10 is half the knob's width, so a knob centred on an end of the track
        // stays inside the hit area.
        var slider = HitArea(Shape(Theme.Sunken, Theme.Round).Fill(10f, 11f).With(fill, knob))
            .Named(nameof(Slider))
            .Height(28f)
            .DefaultWidth()
            .Attach<Slider>();
        (slider.FillRect, slider.Handle, slider.TargetGraphic) = (fill.RectTransform, knob.RectTransform, knob);
        (slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (min, max, wholeNumbers);
        // Set after the range, so that it is a legal value, and before Changed is assigned, so
        // that onChange does not hear of it.
        slider.Value = min;
        slider.Changed = onChange;
        return slider;
    }

    /// <summary>A bar that is set through a slider's range and value, and that the player cannot move.</summary>
    public static Slider Meter(Color color, float max = 1f)
    {
        var fill = Shape(color, 3f).Shaded();
        return Shape(Theme.Glass, 3f)
            .Named(nameof(Meter))
            .Height(10f)
            .DefaultWidth()
            .With(fill)
            .Attach<Slider>(meter =>
                (meter.FillRect, meter.MaxValue, meter.Interactable) = (fill.RectTransform, max, false)
            );
    }

    private const float CounterRise = 16f;

    public static InputField InputField(Words placeholder, Action<string>? onEditEnded = null, int limit = 0)
    {
        // The caret is a child of the label, so it shares the label's coordinates and is clipped
        // along with the text.
        var caret = Shape(Theme.Accent).Size(2f, 22f).At(Align.Left).Set(image => image.Enabled = false);
        var label = Value().Fill().Set(text => text.MinFontSize = 0f).With(caret);
        var hint = Label(placeholder).Colored(Theme.Muted with { A = 0.7f }).Fill();
        var face = FieldFace(nameof(InputField)).With(Box(hint, label).Fill(12f, 0f).Clipped());
        var field = face.Attach<InputField>();
        (field.TargetGraphic, field.Label, field.Placeholder, field.Caret) = (face, label, hint, caret);
        (field.EditEnded, field.CharacterLimit) = (onEditEnded, limit);
        // Without a positive limit no counter is made, and the field's Counter is left unassigned.
        if (limit > 0)
        {
            // Above the field's right end, so that it never covers what is typed.
            var counter = Caption(Raw(""))
                .Named("Count")
                .At(Align.TopRight, 4f, -CounterRise)
                .Set(text => text.Enabled = false);
            // Added to the face and not to the clipped box inside it, which would cut off anything
            // above the field.
            face.With(counter);
            field.Counter = counter;
        }
        return field;
    }

    public static Dropdown Dropdown(Action<int>? onChange = null, params string[] options)
    {
        // The side of the invisible area behind the open list, far larger than the 1280x720
        // screen, so that a click outside the list lands on it and closes the list.
        const float ScreenCover = 8000f;
        var face = FieldFace(nameof(Dropdown));
        var dropdown = face.Attach<Dropdown>(made => (made.TargetGraphic, made.Changed) = (face, onChange));
        // The pattern for the option rows. It is hidden so that it does not appear as a row
        // itself.
        dropdown.RowTemplate = Shape(Theme.Control, 4f)
            .Height(36f)
            .With(Value().Plain().Fill(10f, 0f))
            .Clickable()
            .Hidden();
        // The closing area comes first, so the list panel lies in front of it and keeps its own
        // clicks. The dropdown must already be attached, because its Close is the handler.
        var popup = Canvas("List", DropdownOrder)
            .With(
                HitArea().Size(ScreenCover).Clickable(dropdown.Close),
                dropdown.ListPanel = Shape(Theme.Control, Theme.Radius)
                    .Solid()
                    .Dock(Align.Bottom, 0f)
                    .With(ScrollList(out var rows, dropdown.RowTemplate))
                    .RectTransform
            );
        // Replaces the gap of 6 that ScrollList sets, so that the rows touch.
        rows.Pad(4f).Gap(0f);
        // The caption stops 36 short of the right edge: the chevron takes 10 to 28 from that edge,
        // which leaves 8 clear.
        face.With(
            dropdown.Caption = Value().Plain().Inset(12f, 0f, 36f, 0f),
            Icon("chevron-down", 18f).Colored(Theme.Muted).At(Align.Right, 10f),
            popup.Hidden()
        );
        dropdown.Popup = popup.SceneObject;
        // Comes last, once the caption, row template, list panel and popup are all in place.
        dropdown.SetOptions(options);
        return dropdown;
    }

    private static Image FieldFace(string name) =>
        Shape(Theme.Sunken, Theme.Radius).Named(name).Solid().Height(40f).DefaultWidth().With(Frame(Theme.Control, 1f));

    /// <summary>
    /// The off mark is added before the on mark, so the on mark lies over it. The face is made
    /// solid because shapes let pointers through by default.
    /// </summary>
    private static Toggle ToggleOf(Image face, Image onMark, Image offMark, Action<bool>? onChange, bool isOn)
    {
        var toggle = face.Solid().With(offMark, onMark).Attach<Toggle>();
        (toggle.TargetGraphic, toggle.OnMark, toggle.OffMark, toggle.Changed) = (
            onMark,
            onMark.SceneObject,
            offMark.SceneObject,
            onChange
        );
        // Changed is already assigned here, so the silent setter is what keeps onChange from
        // running for the starting state.
        toggle.SetSilently(isOn);
        return toggle;
    }
}
