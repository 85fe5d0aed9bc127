/*
 * Assembles the tutorial's end screens and hands each back as a component whose fields point at
 * its own parts. Victory and Scoreboard each make a hidden canvas, attach the component, and fill
 * its fields while the layout is being written, by assignment inside the tree or through out
 * variables. The caller mounts the results. Scoreboard also makes a backdrop and a camera as
 * separate scene objects, and calls NamePlate and RewardPopup for two children that it places in
 * its own layout.
 */
using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Results;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Game.Tutorial.Screens;

namespace Flagstrife.Content.Tutorial;

/// <summary>The tutorial's victory banner, scoreboard and reward popup, all hidden until the end of play.</summary>
internal sealed class TutorialScreens : UiKit
{
    /// <summary>
    /// Shared by the victory and scoreboard canvases, which puts both 20 above the HUD.
    /// </summary>
    private const int SortOrder = HudScreen.SortOrder + 20;
    /// <summary>
    /// Sideways margin of the scoreboard's corner blocks; their vertical margins are given one by
    /// one.
    /// </summary>
    private const float Edge = 32f;

    /// <summary>The scoreboard's camera frames the whole character from a little below its head.</summary>
    private const float CharacterFov = 12f;

    /// <summary>The camera looks back along -z, and the character, in front of it, looks back at the camera.</summary>
    private static readonly Vector3 Backwards = new(0f, 180f, 0f);

    /// <summary>Where the character stands, in the camera's frame.</summary>
    private static readonly Vector3 CharacterStand = new(0f, -1.05f, 15f);
    /// <summary>
    /// Measured from the character's feet: with the stand 1.05 m below the camera's axis, the plate
    /// comes 0.9 m above it.
    /// </summary>
    private static readonly Vector3 PlateOffset = new(0f, 1.95f, 0f);

    /// <summary>
    /// The scrim and the countdown box are hidden separately from the panel, so showing the panel
    /// brings up just the trophy, title and lines, and the other two can follow in their own time.
    /// </summary>
    public static TutorialVictoryUi Victory()
    {
        var panel = Canvas("TutorialVictory", SortOrder).Hidden();
        var ui = panel.Attach<TutorialVictoryUi>();
        ui.victoryPanel = panel.SceneObject;
        panel.With(
            Scrim().Fill().Hidden().As(out Image backdrop),
            Column(
                    Shape(Theme.Accent).Size(520, 3).As(out Image upper),
                    ui.superDuperTrophy = Icon("trophy", 150f).Colored(Theme.Accent),
                    Title("hud.victory").Centred().Colored(Theme.Accent),
                    Shape(Theme.Accent).Size(520, 3).As(out Image lower)
                )
                .Gap(14)
                .Aligned(Align.Centre)
                .At(Align.Centre, 0f, 40f),
            Box(ui.victoryCountdown = Value("00:08", 26).Bold().Shadowed().At(Align.Centre))
                .Size(160, 44)
                .At(Align.Bottom, 0f, 80f)
                .Hidden()
                .As(out RectTransform countdown)
        );
        // Points at the box rather than the text inside it, so that frame and digits appear
        // together. The out variables are set while the layout is built, so these assignments have
        // to come after it.
        ui.victoryCountDownParent = countdown.SceneObject;
        (ui.blackBgObject, ui.upperVictoryLineObject, ui.bottomVictoryLineObject) = (
            backdrop.SceneObject,
            upper.SceneObject,
            lower.SceneObject
        );
        return ui;
    }

    /// <summary>
    /// The picture is made in layers: the backdrop canvas behind, the character drawn by the
    /// screen's own camera, and the text and buttons in front. The camera and stand come before the
    /// name plate, which needs both.
    /// </summary>
    public static TutorialScoreboardScreen Scoreboard()
    {
        var screen = Canvas("TutorialScoreboard", SortOrder).Hidden().NeedsCursor();
        var ui = screen.Attach<TutorialScoreboardScreen>();
        // A separate object because it must lie behind the character, while the screen's own
        // canvas lies in front.
        var backdrop = new SceneObject("ScoreboardBackdrop");
        Canvas("Backdrop").Behind().With(Shape(Theme.Background).Fill()).Mount(backdrop.Transform);
        backdrop.SetActive(false);
        ui.backGroundSpriteRenderer = backdrop;
        // Carries the main camera tag but is switched off below, so it does not stand beside the
        // player's camera as a second active main camera during play.
        var camera = new SceneObject("ScoreboardCamera") { Tag = SceneCamera.MainTag };
        camera.Transform.Rotation = Quaternion.Euler(Backwards);
        // Clearing depth alone keeps the colours already drawn, so the backdrop stays visible
        // around the character.
        var lens = camera.Add<SceneCamera>(added =>
            (added.FieldOfView, added.Clear) = (CharacterFov, CameraClear.Depth)
        );
        camera.SetActive(false);
        ui.mainCamera = camera;
        // The stand is a child of the camera, so its half turn adds to the camera's: 180 + 180
        // degrees leaves the character facing +z in the world. Its place 15 m ahead of the camera
        // is at z = -15, so it looks straight back at the lens.
        var stand = ui.singlePlayerNiPosition = camera.AddChild("CharacterStand").Transform;
        (stand.LocalPosition, stand.LocalRotation) = (CharacterStand, Quaternion.Euler(Backwards));
        // Switched off on its own, so waking the camera does not by itself show the character.
        stand.SceneObject.SetActive(false);
        ui.maruSinglePatiyu = NamePlate(lens, stand);
        ui.tutorialRewardPopup = RewardPopup();
        // The profile picture fills the same 44-unit square as the user icon and comes after it,
        // so a loaded picture covers the icon. The reward popup is the last child, which lays its
        // scrim over the rest of the screen.
        screen.With(
            Column(
                    Row(Icon("trophy", 34f).Colored(Theme.Accent), Title("hud.victory").Colored(Theme.Accent))
                        .Gap(10)
                        .Hidden()
                        .As(out RectTransform won),
                    ui.gamePlayInfoText = Value("", 15).Muted(),
                    ui.finishesCount = Value("", 22).Bold()
                )
                .Gap(6)
                .Width(440)
                .At(Align.TopLeft, Edge, 22),
            Card(
                    Column(
                            Row(
                                    Shape(Theme.Control, Theme.Radius)
                                        .Size(44)
                                        .With(Icon("user", 28f), ui.profilePicture = TextureView().Fill()),
                                    ui.playerName = Value("", 22).Bold()
                                )
                                .Gap(10),
                            Row(
                                    ui.levelText = Value("", 18).Bold().Colored(Theme.Accent),
                                    ui.expSlider = Meter(Theme.Accent).Width(260),
                                    ui.destinationLevelText = Value("", 18).Bold()
                                )
                                .Gap(10),
                            ui.expRationText = Value("", 14).Muted()
                        )
                        .Gap(10)
                )
                .Pad(18)
                .At(Align.BottomLeft, Edge, 24),
            ui.continueButton = Button("results.continue")
                .Primary()
                .Size(240, 54)
                .At(Align.BottomRight, Edge, 28)
                .Hidden(),
            ui.maruSinglePatiyu,
            ui.tutorialRewardPopup
        );
        // The trophy and title row, hidden until shown through this field; the tutorial's step 15
        // takes its transform as the thing to animate.
        ui.victoryObject = won.SceneObject;
        // Must follow the layout, where the continue button is created. Despite the field's name,
        // the relay is given the continue button.
        ui.continueButton.Attach<Game.Tutorial.TutorialUIButtonClick>(relay =>
            relay.weaponPickButton = ui.continueButton
        );
        return ui;
    }

    /// <summary>A plate with the player's name and rank, over the character's head.</summary>
    private static TutorialPlayerNaPatiya NamePlate(SceneCamera lens, Transform stand)
    {
        // The root has no size, so it acts as a single point, and the plate centred on it grows
        // evenly to both sides as the name gets longer.
        var plate = Box().Named("NamePlate").Size(0).Hidden().Attach<TutorialPlayerNaPatiya>();
        // Hangs from the stand, so the plate's world position follows the character wherever the
        // stand is moved.
        var anchor = stand.SceneObject.AddChild("PlateAnchor").Transform;
        (plate.tutorialCamera, plate.playerWorldPosition, plate.offSet) = (lens, anchor, PlateOffset);
        return plate.With(
            Plate(
                    plate.playerNameText = Value("", 18).Bold().Plain().Colored(Theme.Accent),
                    Icon("skull", 16).Colored(Theme.Muted),
                    plate.rankText = Value("", 18).Bold()
                )
                .AsRow()
                .Gap(6)
                .Pad(14, 6)
                .Fit()
                .At(Align.Centre)
        );
    }

    /// <summary>
    /// The component is attached before the layout is written, because the OK button's handler is
    /// one of its methods.
    /// </summary>
    private static TutorialRewardPopup RewardPopup()
    {
        var popup = Scrim().Fill().Named("RewardPopup").Hidden().Attach<TutorialRewardPopup>();
        // A 76 by 76 tile kept as the pattern for gift boxes; it is not placed in the layout, and
        // the grid that receives the gifts starts empty.
        popup.giftBoxPrefab = RewardsScreen.Tile(76f, 76f);
        popup.With(
            popup.backGroundImage = Shape(Color.White with { A = 0.94f }).Fill(),
            Column(
                    Title("tutorial.reward").Centred().Colored(Theme.Accent),
                    Grid(140, 150).Aligned(Align.Centre).MinSize(0, 150).Set(grid => popup.giftScrollView = grid),
                    popup.okButton = Button("results.ok", popup.OnDoneClicked).Primary().Width(220)
                )
                .Gap(26)
                .Aligned(Align.Centre)
                .Width(700)
                .At(Align.Centre),
            Icon("star", 40f).Colored(Theme.Accent).At(Align.Centre, 0f, 190f).Hidden().As(out Image sparkle)
        );
        // Set after the layout, which creates the star; it starts hidden, apart from the popup's
        // own hidden state.
        popup.uiAnimationObject = sparkle.SceneObject;
        return popup;
    }
}
