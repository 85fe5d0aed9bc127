/*
 * Builds the interface shown after a match and wires it to the components that drive it. Build
 * makes a hidden canvas carrying a ScoreboardScreen, publishes it through UiReferences, adds the
 * podium, then fills the canvas and mounts it. The helpers each make one part and, along the way,
 * store its widgets in the fields of the component they serve, so layout is decided here and
 * behaviour lives in those components. The team board has a component of its own, and the podium
 * is a separate scene object beside the canvas.
 */
using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Menu;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Hud.Results;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Content.Results;

/// <summary>The results, the podium behind them, and the two teams' board.</summary>
public sealed class ResultsScreen : UiKit
{
    /// <summary>
    /// Stated relative to the HUD's order, so that moving the HUD moves the results with it.
    /// </summary>
    private const int SortOrder = HudScreen.SortOrder + 20;
    /// <summary>
    /// Rows are made once per side and never added later by this class, so each side's list holds
    /// indexes 0 to 3.
    /// </summary>
    private const int BoardRows = 4;
    private const float Edge = 32f;

    /// <summary>Narrower than the gap between two models' feet, so that long names end in dots rather than meet.</summary>
    private const float PlateWidth = 220f;

    /// <summary>
    /// The name on a plate is set at 16 and may shrink to this size within the plate's width limit.
    /// </summary>
    private const float SmallestName = 12f;

    /// <summary>Further from any map than the podium's camera sees.</summary>
    private static readonly Vector3 PodiumPosition = new(0f, 3000f, 0f);

    /// <summary>Metres to the side of the podium's middle, and behind it.</summary>
    private static readonly Vector2[] TeammateSpots = [new(-0.7f, 0.15f), new(2.1f, 0.5f), new(-2.1f, 0.5f)];

    /// <summary>
    /// The parent may be null and goes to the podium and the canvas alike. The podium hangs from
    /// the parent, not from the canvas, so showing or hiding the canvas does not switch it.
    /// </summary>
    public static void Build(Transform? parent)
    {
        // The component has to exist before anything else is built, because the helpers and the
        // click handlers below write to it or refer to it.
        var ui = UiReferences.ScoreboardScreen = Canvas("Results", SortOrder).Hidden().Attach<ScoreboardScreen>();
        AddPodium(ui, parent);
        // One plate is made per teammate spot and added to the list in the same order as the
        // spots, so plate 1 belongs to the spot at (2.1, 0.5). The plates are the first children,
        // which puts the texts, banners and buttons after them in the canvas.
        ui.With(ui.maruPatiyu = NamePlate(Theme.Accent), ui.maruSinglePatiyu = NamePlate(Theme.Accent))
            .With(TeammateSpots.Select(_ => NamePlate(Theme.Ink).Set(ui.playerNaPatiya.Add)))
            .With(
                Column(
                        ui.rankNumber = Value("", 44).Bold().Colored(Theme.Accent),
                        ui.gamePlayInfoText = Value("", 15).Muted(),
                        ui.finishesCountText = Value("", 20).Bold(),
                        ui.payText = Value("", 15).Wrapped().Muted()
                    )
                    .Gap(4)
                    .Width(400)
                    .At(Align.TopLeft, Edge, 22),
                Banner("trophy", "hud.victory", Theme.Accent).As(out ui.victoryObject).At(Align.TopRight, Edge, 28),
                Banner("flag", "results.complete", Theme.Ink)
                    .As(out ui.roundCompleteObject)
                    .At(Align.TopRight, Edge, 28),
                Profile(ui).At(Align.BottomLeft, Edge, 22),
                ui.continueButton = Button("results.continue", ui.ContinueButtonClicked)
                    .Primary()
                    .Size(240, 54)
                    .At(Align.BottomRight, Edge, 28),
                DoubleBonus(ui).At(Align.BottomRight, Edge, 96),
                ui.gunTeamModeScoreboardScreen = TeamBoard()
            )
            .Sounding()
            .Mount(parent);
    }

    /// <summary>Twice the reward for a video: a button and the hint that no video is to be had.</summary>
    private static RectTransform DoubleBonus(ScoreboardScreen ui)
    {
        // The whole offer starts hidden, button and hint together, so the component's object must
        // be shown before either can be seen.
        var offer = Column().Gap(6).Width(240).Hidden();
        var bonus = ui.watchVideoDoubleBonus = offer.Attach<WatchVideoDoubleBonus>();
        return offer.With(
            bonus.watchAdButton = Button("results.double", bonus.WatchAdButtonClicked, "play").Size(240, 48),
            Label("store.video-none", 14).Muted().Set(hint => bonus.noVideoText = hint.Attach<WatchvideoAdsText>())
        );
    }

    private static void AddPodium(ScoreboardScreen ui, Transform? parent)
    {
        // The podium is switched off before its children are added. They are all placed in its
        // local space, so moving PodiumPosition moves the view, the backdrop and the spots
        // together.
        var podium = ui.podium = new SceneObject("Podium", parent);
        podium.SetActive(false);
        podium.Transform.Position = PodiumPosition;
        // This canvas belongs to the podium rather than to the results canvas, so the backdrop
        // comes and goes with the podium.
        Canvas("Backdrop").Behind().With(ui.backdrop = Shape(Color.White).Fill()).Mount(podium.Transform);

        // The view stands five metres in front of the middle at +Z and is turned half round to
        // look back at it, which is why the spots behind the middle have a negative Z.
        ui.podiumView = podium.AddChild("View").Transform;
        (ui.podiumView.LocalPosition, ui.podiumView.LocalAngles) = (
            new Vector3(0f, 1.35f, 5f),
            new Vector3(6.5f, 180f, 0f)
        );

        // One mesh and one material serve all the spots. The cylinder runs from 0.08 below the
        // spot up to the spot itself, so a model placed at the spot's origin stands on its top
        // face.
        var plinth = MeshBuilder.Make("Plinth", mesh => mesh.Cylinder(new Vector3(0f, -0.08f, 0f), Vector3.Zero, 0.55));
        var material = Material.Lit(Theme.Control);
        ui.singlePlayerNiPosition = Spot(Vector2.Zero);
        ui.maraPlayerNiPosition = Spot(new Vector2(0.7f, 0f));
        // Keeps the order of TeammateSpots, which the teammates' name plates follow too; reorder
        // the source array rather than either list.
        ui.playerPositionPoint = [.. TeammateSpots.Select(Spot)];

        // Makes one inactive plinth and returns its transform as the place for a model. Whoever
        // uses a spot has to activate it.
        Transform Spot(Vector2 place)
        {
            var spot = podium.AddChild("Spot");
            spot.SetActive(false);
            // The second number of a place is a distance behind the middle, hence the minus sign:
            // (2.1, 0.5) becomes (2.1, 0, -0.5), half a metre further from the view.
            spot.Transform.LocalPosition = new Vector3(place.X, 0f, -place.Y);
            spot.Add<MeshRenderer>(drawn => (drawn.Mesh, drawn.Material) = (plinth, material));
            return spot.Transform;
        }
    }

    private static PlayerNaPatiya NamePlate(Color color)
    {
        // The box has no size and only marks a point. The visible plate hangs 58 units below that
        // point, so moving the box moves the plate with that distance kept.
        var plate = Box().Named("NamePlate").Size(0).Hidden().Attach<PlayerNaPatiya>();
        return plate.With(
            Plate(
                    plate.playerNameText = Value("", 16)
                        .Bold()
                        .Plain()
                        .Colored(color)
                        .Set(name => name.MinFontSize = SmallestName),
                    Space(4),
                    Icon("skull", 15).Colored(Theme.Muted),
                    plate.rankText = Value("", 16).Bold()
                )
                .AsRow()
                .Gap(3)
                .Pad(12, 6)
                .Fit()
                .MaxWidth(PlateWidth)
                .At(Align.Centre, 0, -58)
        );
    }

    /// <summary>
    /// The caller places the banner and stores it. The two on the results share one position, as do
    /// victory and defeat on the team board, so only one of each pair should be showing at a time.
    /// </summary>
    private static RectTransform Banner(string icon, Words words, Color color) =>
        Row(Icon(icon, 40).Colored(color), Label(words, 36).Bold().Caps().Colored(color)).Gap(14);

    /// <summary>
    /// The picture is added after the user icon and fills the same square, so the icon lies
    /// underneath it. In the lower row the meter takes the width that the two level numbers leave.
    /// </summary>
    private static Image Profile(ScoreboardScreen ui) =>
        Plate(
                Shape(Theme.Control, Theme.Radius)
                    .Size(52)
                    .With(Icon("user", 32), ui.profilePicture = TextureView().Fill()),
                Column(
                        Row(ui.playerName = Value().Bold().Plain(), Spacer(), ui.expRationText = Value("", 14).Muted()),
                        Row(
                            ui.levelText = Value().Bold().Colored(Theme.Accent),
                            ui.expSlider = Meter(Theme.Accent).Height(8).Grow(),
                            ui.destinationLevelText = Value("", 14).Muted()
                        )
                    )
                    .Gap(4)
                    .Width(280)
            )
            .AsRow()
            .Pad(10, 8)
            .Gap(12)
            .Fit();

    /// <summary>
    /// Only the panel inside is hidden, not the box that carries the component, so the component's
    /// own object stays active while the board is out of sight. The entire backdrop takes the tap
    /// that continues.
    /// </summary>
    private static GunTeamModeScoreboardScreen TeamBoard()
    {
        var ui = Box().Named("TeamBoard").Attach<GunTeamModeScoreboardScreen>();
        ui.myBoardColor = Theme.Accent;
        // Each side is 420 wide and centred 220 from the middle, so they span -430 to -10 and 10
        // to 430, with 20 between them. Changing the width in Side means changing these offsets.
        return ui.With(
            Backdrop(
                    Banner("trophy", "hud.victory", Theme.Accent)
                        .As(out ui.victoryGunTeamModeImage)
                        .At(Align.Top, 0, 100),
                    Banner("skull", "results.defeat", Theme.Danger)
                        .As(out ui.defeatGunTeamModeImage)
                        .At(Align.Top, 0, 100),
                    Side("results.own-team", Theme.Info, out ui.myTeamKillsText, ui.myTeamRows)
                        .At(Align.Top, -220, 200),
                    Side("results.opponents", Theme.Danger, out ui.enemyTeamKillsText, ui.enemyTeamRows)
                        .At(Align.Top, 220, 200),
                    Label("results.tap", 18).Muted().At(Align.Bottom, 0, 90)
                )
                .Set(board => board.Clickable(ui.TapToContinueClicked))
                .As(out ui.teamGunModePanel)
                .Hidden()
        );
    }

    /// <summary>
    /// The rows go into the list that the component already owns, from top to bottom, so index 0 is
    /// the highest row on the board.
    /// </summary>
    private static Image Side(Words name, Color color, out Text total, List<TeamBoardRow> rows) =>
        Panel(Row(Heading(name).Caps().Colored(color), Spacer(), total = Value("", 34).Bold().Colored(color)))
            .With(Enumerable.Range(0, BoardRows).Select(_ => BoardRow().Set(rows.Add)))
            .Width(420);

    private static TeamBoardRow BoardRow()
    {
        // The rank's fixed width lines up the names from row to row, and the growing name pushes
        // the kills to the right edge.
        var row = ListRow().Attach<TeamBoardRow>();
        return row.With(
            row.rankText = Value().Bold().Width(36),
            row.nameText = Value().Plain().Grow(),
            row.killText = Value().Bold()
        );
    }
}
