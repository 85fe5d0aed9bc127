/*
 * Drives the interface kit as a player would: widgets are mounted on a test canvas, input events
 * are posted, and the resulting rectangles, values and handler calls are read back. Show mounts
 * the nodes and runs a step, so that layout is settled before anything is measured. Click and Send
 * feed the input queue and step after each event. Expected widths are added up from the same
 * paddings, gaps and preferred text widths that the test passed in, so changing a number in a
 * setup means changing its sum too.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Testing;
using static Flagstrife.Content.Kits.Ui.UiKit;

namespace Flagstrife.Game.Tests.Kits;

public sealed class UiKitTests : EngineTest
{
    [Theory]
    [InlineData(960, 540, 0.75f)]
    [InlineData(1280, 960, 1f)]
    [InlineData(3360, 1440, 2f)]
    public void AnchoredNodesFollowTheScreensCorners(int width, int height, float scale)
    {
        var node = Plate().Size(100f, 50f).At(Align.TopRight, 10f, 20f);
        Show(node);
        Screen.Resize(width, height);
        Step();
        // Screen y grows upwards, so the offset from the top and the height are both taken from
        // the screen's height: at 1280 by 960 and scale 1 the corner is at 1170, 890. The listed
        // scales equal the smaller of width / 1280 and height / 720.
        Assert.Equal(
            new Rect(width - 110f * scale, height - 70f * scale, 100f * scale, 50f * scale),
            node.RectTransform.ScreenRect
        );
    }

    [Fact]
    public void AColumnFitsWrappedTextAndSkipsInactiveChildren()
    {
        var words = Paragraph(Raw("one <b>two</b> three four five six seven"));
        var extra = Space(30f);
        var column = Column(words, extra).Gap(10f).Width(100f);
        Show(column);
        Assert.InRange(words.Arrange().LineCount, 3, 5);
        // The 40 is the 30 of the spacer and one gap of 10. Hiding the spacer must take the gap
        // away with it, or the column would stay 10 too high.
        Assert.Equal(words.Arrange().Size.Y + 40f, column.Height);
        extra.Hidden();
        Step();
        Assert.Equal(words.Arrange().Size.Y, column.Height);
    }

    [Theory]
    [InlineData("Amir", false)]
    [InlineData("WWWWWWWWWWWWWWWWWWWW", true)]
    public void ARowWithAMostWidthShrinksItsTextsAndKeepsItsBoxes(string name, bool isCapped)
    {
        var (first, second) = (Value(name, 14).Set(Shrinks), Value(name, 14).Set(Shrinks));
        var icon = Box().Size(40f, 20f);
        var row = Plate(first, icon, second).AsRow().Pad(10f, 0f).Gap(8f).Height(26f).MaxWidth(200f);
        Show(Column(row).Aligned(Align.TopRight).At(Align.TopRight));

        // Padding of 10 on both sides, two gaps of 8, the icon and two equal texts. Capped at 200,
        // the fixed 76 leaves 124, so each text gets 62 and has to shrink its font to fit.
        var natural = 20f + 16f + 40f + 2f * first.PreferredWidth;
        Assert.Equal(isCapped ? 200f : natural, row.RectTransform.Width, 0.01f);
        Assert.Equal(40f, icon.Width);
        Assert.Equal(first.RectTransform.Width, second.RectTransform.Width, 0.01f);
        Assert.Equal(isCapped, first.Arrange().Size.X < first.PreferredWidth);

        static void Shrinks(Engine.Ui.Graphics.Text text) => text.MinFontSize = 10f;
    }

    [Theory]
    [InlineData("Amir", false)]
    [InlineData("WWWWWWWWWWWWWWWWWWWW", true)]
    public void ARowFittedToItsTextsKeepsToItsMostWidth(string name, bool isCapped)
    {
        var text = Value(name, 16).Set(static text => text.MinFontSize = 12f);
        // The plate's parent has size zero, so the width can come only from the contents: 24 of
        // padding, 3 of gap, 15 of box and the text. At the cap of 220 the text is left with 178.
        var plate = Plate(text, Box().Size(15f, 15f)).AsRow().Gap(3f).Pad(12f, 6f).Fit().MaxWidth(220f);
        Show(Box(plate.At(Align.Centre)).Size(0f));

        Assert.Equal(isCapped ? 220f : 24f + 3f + 15f + text.PreferredWidth, plate.RectTransform.Width, 0.01f);
        Assert.Equal(isCapped, text.Arrange().Size.X < text.PreferredWidth);
        Assert.True(text.Arrange().Size.X <= text.RectTransform.Width + 0.1f);
    }

    [Fact]
    public void ARowTooNarrowTakesTheRoomFromItsLongestTextFirst()
    {
        // The texts share 200 - 76 = 124. Dividing that evenly or in proportion would cut the
        // short name too; it must keep its preferred width while the long one gets whatever
        // remains.
        var (killer, victim) = (Value("Amir", 14), Value("Bartholomew_Winterbourne", 14));
        var row = Plate(killer, Box().Size(40f, 20f), victim).AsRow().Pad(10f, 0f).Gap(8f).Height(26f).MaxWidth(200f);
        Show(Column(row).Aligned(Align.TopRight).At(Align.TopRight));

        Assert.Equal(200f, row.RectTransform.Width, 0.01f);
        Assert.Equal(killer.PreferredWidth, killer.RectTransform.Width, 0.01f);
        Assert.Equal(200f - 20f - 16f - 40f - killer.PreferredWidth, victim.RectTransform.Width, 0.01f);
        Assert.True(victim.RectTransform.Width < victim.PreferredWidth);
    }

    [Fact]
    public void ACopiedRowCallsItsOwnHandlerAndReleasesBeforeItClicks()
    {
        // The handler is bound to the template's own Recorder. Spawning has to point it at the
        // copy's Recorder instead, otherwise the click would land in the template's list, which is
        // checked to be empty.
        var template = new Template(
            "Row",
            () => Button(Raw("Go")).As(out Recorder recorder).Set(button => button.Clicked = recorder.Click).SceneObject
        );
        var copy = template.Spawn(Show().Transform);
        Step();
        Click(copy.Require<Button>());
        Assert.Equal(["up", "click"], copy.Require<Recorder>().Calls);
        Assert.Empty(template.Root.Require<Recorder>().Calls);
    }

    [Fact]
    public void AButtonThatClosesItsScreenStillClicks()
    {
        var back = Button(Raw("Back"));
        var screen = Show(back);
        back.Clicked = () => screen.SceneObject.SetActive(false);
        // The counter sits on the button's own object, so it shows that the pointer click is still
        // delivered there although the button's handler switches the whole screen off.
        var clicks = back.SceneObject.Add<ClickCounter>();
        Click(back);
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.Equal(1, clicks.Count);
    }

    [Fact]
    public void PointersRespectSortOrderSwitchedOffCanvasesAndMasks()
    {
        var (front, back, centre) = (HitArea(), HitArea(), Screen.Size / 2f);
        var lifted = Canvas("Lifted", order: 5).With(front);
        // At scale 1 the clipped box reaches 50 from the centre and the area inside it 200. A
        // point 60 to the right is therefore within the area but outside the mask, and must hit
        // nothing.
        Show(lifted, Box(back.Size(400f)).Size(100f).Clipped());
        Assert.Same(front.SceneObject, UiEvents.Raycast(centre));
        lifted.Require<CanvasRaycaster>().Enabled = false;
        Assert.Same(back.SceneObject, UiEvents.Raycast(centre));
        Assert.Null(UiEvents.Raycast(centre + new Vector2(60f, 0f)));
        // The raycaster is switched on again first, so that the last check depends on the disabled
        // canvas alone.
        lifted.Require<CanvasRaycaster>().Enabled = true;
        lifted.Enabled = false;
        Assert.Same(back.SceneObject, UiEvents.Raycast(centre));
    }

    [Fact]
    public void DraggingAListByAButtonScrollsItWithoutClicking()
    {
        var clicks = 0;
        Component[] rows = [.. Enumerable.Range(0, 20).Select(_ => Button(Raw("Row"), () => clicks++))];
        var list = ScrollList(out _, rows).Size(300f);
        Show(list);
        Assert.Equal(1f, list.VerticalPosition);
        // The finger goes down and comes up on the list's buttons, so only the 80 of movement
        // between tells a drag from a click. Dragging upwards moves the list away from its top,
        // where the position is 1.
        var start = rows[3].Require<RectTransform>().ScreenCentre;
        Send(
            InputEvent.FingerDown(1, start),
            InputEvent.FingerMove(1, start + new Vector2(0f, 80f)),
            InputEvent.FingerUp(1, start + new Vector2(0f, 80f))
        );
        Assert.Equal(0, clicks);
        Assert.InRange(list.VerticalPosition, 0.5f, 0.9f);
    }

    [Fact]
    public void AFieldTakesTypingAndPastingUpToItsLimit()
    {
        string? ended = null;
        var field = InputField(Raw("Name"), text => ended = text, limit: 6);
        Show(field);
        Click(field);
        // Backspace has to remove the emoji whole, although it is two chars in a string, leaving
        // "ab". The paste then loses its line break and is cut to the four characters that still
        // fit: "ab" and "1234". Enter hands the result to the callback.
        Input.Clipboard = "1\n23456";
        Send(
            InputEvent.Text("ab😀"),
            InputEvent.KeyDown(Key.Backspace),
            InputEvent.KeyDown(Key.LeftControl),
            InputEvent.KeyDown(Key.V),
            InputEvent.KeyDown(Key.Enter)
        );
        Assert.Equal("ab1234", ended);
        Assert.False(Input.WantsText);
    }

    [Fact]
    public void AChatFieldKeepsTheKeyboardForTheNextLineUntilEnterOnAnEmptyOne()
    {
        var sent = new List<string>();
        var field = InputField(Raw("Say something"));
        field.KeepsFocusOnSubmit = true;
        field.Submitted = line =>
        {
            sent.Add(line);
            // The handler empties the field itself. Without this "again" would be added to the
            // first line, and the last Enter would not find the empty field that makes it give up
            // the keyboard.
            field.Value = "";
        };
        Show(field);
        Click(field);
        Send(InputEvent.Text("Größe"), InputEvent.KeyDown(Key.Enter), InputEvent.KeyUp(Key.Enter));
        Send(InputEvent.Text("again"), InputEvent.KeyDown(Key.Enter), InputEvent.KeyUp(Key.Enter));
        Assert.Equal(["Größe", "again"], sent);
        Assert.True(field.IsFocused);
        Send(InputEvent.KeyDown(Key.Enter), InputEvent.KeyUp(Key.Enter));
        Assert.False(field.IsFocused);
        Assert.False(Input.WantsText);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(300)]
    public void AFieldShowsTheEndOfLongTextAsItIsTypedAndCountsNearItsLimit(int length)
    {
        var field = InputField(Raw("Say something"), limit: 300).Width(240f);
        Show(field);
        Click(field);
        // Ten characters go in per event, so a length in the test data must be a multiple of 10 to
        // be met exactly.
        for (var typed = 0; typed < length; typed += 10)
            Send(InputEvent.Text("WWWWWWWWW0"));

        var mask = ((RectTransform)field.Label.RectTransform.Parent!).ScreenRect;
        var label = field.Label.RectTransform.ScreenRect;
        var rect = field.Label.RectTransform;
        // Glyph positions are taken from the label's corner, so the shift to that corner comes
        // first and the transform to the screen second. Swapping the factors would apply the shift
        // in screen units.
        var pose = Matrix3x2.CreateTranslation(rect.Corner) * rect.LocalToScreen;
        var last = field.Label.Arrange().Glyphs[^1];
        var lastRight = Vector2.Transform(last.Position + new Vector2(last.Advance, 0f), pose).X;
        Assert.Equal(length, field.Value.Length);
        // What is drawn is cut at the box; the label's own rectangle has to reach over all of its letters.
        Assert.True(label.X <= mask.X + 0.5f && label.X + label.Width >= lastRight - 0.5f);
        Assert.InRange(lastRight, mask.X, mask.X + mask.Width + 0.5f);
        // The counter shows from 240, which is 80 percent of the limit of 300. Of the tested
        // lengths only 300 reaches it, and must read "300/300".
        Assert.Equal(length >= 240, field.Counter!.Enabled);
        if (length >= 240)
            Assert.Equal($"{length}/300", field.Counter.Value);

        // Long text has pushed the label to the left of the box; emptying the field must bring it
        // back to the left edge.
        field.Value = "";
        Assert.Equal(mask.X, field.Label.RectTransform.ScreenRect.X, 0.5f);
    }

    [Fact]
    public void ALabelFollowsTheLanguage()
    {
        Translations.Add("en", new Dictionary<string, string> { ["play"] = "Play" });
        Translations.Add("es", new Dictionary<string, string> { ["play"] = "Jugar" });
        var label = Label("play");
        Assert.Equal("Play", label.Value);
        // The label is made before the switch and not rebuilt after it, so it must take up the new
        // language by itself.
        Translations.Language = "es";
        Assert.Equal("Jugar", label.Value);
    }

    [Fact]
    public void AKeyCapNamesItsKeyInTheLanguageWhileALetterStands()
    {
        Translations.Add("en", new Dictionary<string, string> { ["key.Space"] = "Space", ["key.Shift"] = "Shift" });
        Translations.Add("es", new Dictionary<string, string> { ["key.Space"] = "Espacio", ["key.Shift"] = "Mayús" });
        var caps = new[] { GameAction.Jump, GameAction.Sprint, GameAction.MoveForward, GameAction.Help }.Select(
            action => Label(CapWords(action))
        );
        // Select is lazy. Without the list, the second check would build fresh labels after the
        // switch to Spanish and pass even if existing ones never changed.
        var shown = caps.ToList();
        Assert.Equal(["Space", "Shift", "W", "F1"], shown.Select(cap => cap.Value));
        Translations.Language = "es";
        Assert.Equal(["Espacio", "Mayús", "W", "F1"], shown.Select(cap => cap.Value));
    }

    /// <summary>
    /// An alpha above 200 asks for at least one nearly opaque pixel, so a blank or very faint icon
    /// fails.
    /// </summary>
    [Fact]
    public void EveryIconDrawsSomething() =>
        Assert.All(Icons.Names, name => Assert.Contains(Icons.Get(name).Texture.Pixels, pixel => pixel.A > 200));

    /// <summary>
    /// The step after mounting lets layout run; rectangles read before it would not be settled.
    /// </summary>
    private Canvas Show(params Component[] nodes)
    {
        var canvas = Canvas("Test").With(nodes).Mount();
        Step();
        return canvas;
    }

    /// <summary>
    /// The key events carry no position, so the pointer has to be moved onto the target before the
    /// button goes down.
    /// </summary>
    private void Click(UiComponent target) =>
        Send(
            InputEvent.MouseMove(target.RectTransform.ScreenCentre),
            InputEvent.KeyDown(Key.MouseLeft),
            InputEvent.KeyUp(Key.MouseLeft)
        );

    /// <summary>
    /// A step after each event keeps a press and its release in separate frames, in the order
    /// given.
    /// </summary>
    private void Send(params InputEvent[] events)
    {
        foreach (var inputEvent in events)
        {
            Input.Post(inputEvent);
            Step();
        }
    }

    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Count { get; private set; }

        public void OnPointerClick(PointerEvent pointer) => Count++;
    }

    /// <summary>
    /// Receives the release through the pointer interface and the click through the button's
    /// handler. Both write to one list, which is what shows their order.
    /// </summary>
    private sealed class Recorder : Script, IPointerUpHandler
    {
        public List<string> Calls { get; } = [];

        public void Click() => Calls.Add("click");

        public void OnPointerUp(PointerEvent pointer) => Calls.Add("up");
    }
}
