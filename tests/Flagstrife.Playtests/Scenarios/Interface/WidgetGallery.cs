/*
 * Builds a single canvas that shows the kit's widgets on three tabs, controls, icons and HUD
 * parts, with a popup over them. The constructor does all the work: it calls one method for each
 * page, and those for the controls and icons store their widgets in public fields as they build.
 * Whoever creates the gallery can then operate the screen and read the results from these fields.
 * Deriving from UiKit lets the kit's methods be called without a prefix.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Playtests.Scenarios.Interface;

/// <summary>A screen that shows every part of the UI kit, and how to write one.</summary>
internal sealed class WidgetGallery : UiKit
{
    /// <summary>
    /// Filled by ControlsPage while the constructor runs, so they are ready as soon as the gallery
    /// exists.
    /// </summary>
    public Toggle Shadows,
        Inverted,
        Easy;
    public Slider Volume;
    public Dropdown Region;
    public InputField PlayerName;
    public ScrollView IconGrid;

    /// <summary>
    /// Assigned through the out argument near the end of the constructor's expression. The handlers
    /// written before that point read it only when they are called, by which time it is set.
    /// </summary>
    private readonly SceneObject _popup;

    /// <summary>
    /// The page's handler shows the popup and the popup's own handler hides it. The Stay and Leave
    /// buttons are given no handler, so they are there for their looks and do not close it.
    /// </summary>
    public WidgetGallery() =>
        Canvas("Gallery")
            .With(
                Page(
                    Raw("Gallery"),
                    () => _popup!.SetActive(true),
                    Tabs((Raw("Controls"), ControlsPage()), (Raw("Icons"), IconsPage()), (Raw("Hud"), HudPage())),
                    ListRow(Icon("coin").Colored(Theme.Accent), Value("12,450").Bold()),
                    ListRow(Icon("gem").Colored(Theme.Info), Value("80").Bold()),
                    IconButton("settings")
                ),
                Popup(
                        Raw("Leave the match?"),
                        () => _popup!.SetActive(false),
                        Paragraph(
                            Raw(
                                "Your squad is still fighting. If you leave now you lose the <color=#FFB62E><b>320 XP</b></color> that you have earned so far."
                            )
                        ),
                        ButtonRow(Button(Raw("Stay")).Primary(), Button(Raw("Leave"), icon: "exit"))
                    )
                    .As(out _popup)
                    .Hidden()
            )
            .Mount();

    private RectTransform ControlsPage()
    {
        // Made before the rest of the page because each choice takes the group as an argument. The
        // same row then holds the choices, and the group keeps one of them on: picking Hard turns
        // Easy off.
        var difficulty = Row().Gap(4).Attach<ToggleGroup>();
        // Holds the awkward cases beside the plain ones: a caption too long for its button, a
        // locked button, and text with markup, accents and Cyrillic letters. The slider takes
        // whole numbers from 0 to 10, so its middle is exactly 5, and Asia, third in the list, has
        // the value 2. The meter's 0.64 matches the caption of 640 out of 1000 beside it.
        return Row(
                Panel(
                        Heading(Raw("Settings")),
                        Setting(Raw("Shadows"), Shadows = Switch()),
                        Setting(Raw("Invert look"), Inverted = CheckBox()),
                        Setting(Raw("Volume"), Volume = Slider(0, 10, wholeNumbers: true)),
                        Setting(Raw("Region"), Region = Dropdown(null, "Europe", "America", "Asia")),
                        Setting(Raw("Name"), PlayerName = InputField(Raw("Your name"))),
                        Setting(
                            Raw("Bots"),
                            difficulty.With(
                                Easy = Choice(Raw("Easy"), null, difficulty).Set(easy => easy.IsOn = true),
                                Choice(Raw("Hard"), null, difficulty)
                            )
                        ),
                        Spacer(),
                        ButtonRow(
                            Button(Raw("Battle"), icon: "play").Primary(),
                            Button(Raw("A caption that is too long")),
                            Button(Raw("Delete")).Danger(),
                            Button(Raw("Locked")).Set(button => button.Interactable = false)
                        )
                    )
                    .Grow(3),
                Panel(
                        Row(Heading(Raw("Ranking")), Badge(Raw("New"))),
                        Paragraph(
                            Raw(
                                "Words wrap, and can be <b>bold</b>, <i>slanted</i>, <color=green>coloured</color> or <size=24>larger</size>. ¿Qué tal? Привет!"
                            )
                        ),
                        Card(
                            Row(Label(Raw("Level 12")).Bold(), Spacer(), Caption(Raw("640 / 1000 XP"))),
                            Meter(Theme.Accent).Set(meter => meter.Value = 0.64f)
                        ),
                        Divider(),
                        ScrollList(out _, [.. Enumerable.Range(1, 12).Select(RankingRow)]).Grow()
                    )
                    .Grow(2)
            )
            .Stretched();
    }

    /// <summary>
    /// Works out made-up names and scores from the place alone: place 3 gives "Player 111" with a
    /// score of 17. Scores fall as places rise and stay above zero up to place 19, well beyond the
    /// twelve rows asked for.
    /// </summary>
    private static Image RankingRow(int place) =>
        ListRow(
            Value($"{place}").Muted().Width(24),
            Value($"Player {place * 37}").Grow(),
            Icon("skull", 16),
            Value($"{20 - place}").Bold()
        );

    /// <summary>
    /// Makes one card for each name the kit lists, so a new icon shows up here without a change.
    /// The grid is kept in its field on the way out, for callers that scroll it.
    /// </summary>
    private ScrollView IconsPage() =>
        IconGrid = ScrollGrid(
            102,
            92,
            out _,
            [.. Icons.Names.Select(name => Card(Icon(name, 40), Caption(Raw(name))).Aligned(Align.Centre))]
        );

    /// <summary>
    /// The health bar comes out of the column's arguments, which are evaluated before Set is
    /// called, so the bar exists when its fill is changed. That handler ignores the column it is
    /// given; it serves only to set the bar within the same expression.
    /// </summary>
    private static Image HudPage() =>
        Shape(Theme.Rgb(0x9CCBEA), Theme.PanelRadius)
            .Faded(Theme.Rgb(0xB0C060))
            .With(
                Plate(Icon("user", 16), Value("27").Bold(), Icon("skull", 16), Value("4").Bold())
                    .AsRow()
                    .Pad(12, 6)
                    .Fit()
                    .At(Align.TopLeft, 16, 16),
                Title(Raw("Last squad standing")).Font(52).Shadowed().At(Align.Top, 0, 60),
                Value("-48", 30).Bold().Colored(Theme.Danger).Shadowed().At(Align.Centre, 110, 40).Turned(12),
                Ring(Theme.Ink, 72, 5).Filled(ImageFill.Clockwise, 0.7f).With(Icon("medkit", 30)),
                KeyHint("F", Raw("Pick up")).At(Align.Centre, 0, -70),
                Minimap().At(Align.TopRight, 16, 16),
                Column(Bar(Theme.Info, out _).Height(6), Bar(Theme.Good, out var health).Height(16))
                    .Gap(4)
                    .Width(340)
                    .At(Align.Bottom, 0, 24)
                    .Set(_ => health.FillAmount = 0.72f),
                Row(HudButton("bag"), HudButton("grenade"), HudButton("crosshair", size: 84))
                    .At(Align.BottomRight, 16, 16),
                Row(KeyHint("Tab", Raw("Bag")), KeyHint("M", Raw("Map")))
                    .Gap(18)
                    .Opacity(0.8f)
                    .At(Align.BottomLeft, 16, 16)
            );

    /// <summary>
    /// Paints its ground by a rule instead of loading a picture: points whose coordinates add up to
    /// less than 0.7 get the first colour, the others the second. So (0.2, 0.3) gives 0.5 and the
    /// first, while (0.5, 0.5) gives 1.0 and the second, with a slanting border between. The circle
    /// hangs over the corner by 20 units, and the clipping at the end cuts it to the rounded shape.
    /// </summary>
    private static RectTransform Minimap() =>
        Box(
                TextureView(Texture.Paint(32, 32, uv => Theme.Rgb(uv.X + uv.Y < 0.7f ? 0x3C7FB0 : 0x5E9150))),
                Circle(Theme.Danger, 120).Soft(50).At(Align.TopLeft, -20, -20),
                Line(Theme.Ink, 2, Vector2.Zero, new(90, 50)).Set(line => line.DashLength = 6),
                Icon("pointer", 20).Colored(Theme.Accent).Turned(-60),
                Frame(Theme.Ink, 2, Theme.Round)
            )
            .Size(170)
            .Clipped(Theme.Round);
}
