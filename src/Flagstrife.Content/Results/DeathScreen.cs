/*
 * Builds the canvas shown around a player's death and binds its widgets to a RespawningUIPanel.
 * Build attaches that panel first, then passes it to one helper per section; the helpers store the
 * widgets in its fields and connect its handlers to the buttons while they lay them out. The
 * canvas and its sections start hidden, so it is for the panel to reveal what a moment calls for.
 * Spectate adds a player list, a health bar and the weapon pictures, between buttons that step
 * through the players.
 */
using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Ui.Hud.Death;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Content.Results;

/// <summary>The kill line, the wait for a respawn and the spectator's view.</summary>
public sealed class DeathScreen : UiKit
{
    /// <summary>
    /// Ten above the HUD, so this canvas is drawn over it.
    /// </summary>
    private const int SortOrder = HudScreen.SortOrder + 10;

    public static void Build(Transform? parent)
    {
        // The panel must exist before the layout below, since the helpers write into its fields
        // and take its methods as click handlers.
        var ui = UiReferences.RespawningUiPanel = Canvas("Death", SortOrder).Hidden().Attach<RespawningUIPanel>();
        // The sections are hidden one by one as well as through the canvas, so showing the canvas
        // alone reveals none of them.
        ui.With(
                KillLine(ui).At(Align.Top, 0, 104).As(out ui.killLine).Hidden(),
                ui.killerPlace = Value("", 16).Bold().Centred().Shadowed().Size(400, 24).At(Align.Top, 0, 156).Hidden(),
                ui.respawnInText = Heading("death.respawning").Caps().Shadowed().At(Align.Bottom, 0, 130).Hidden(),
                Respawn(ui).As(out ui.respawnPanel).Hidden(),
                Offer(ui).As(out ui.preSpectatePanel).Hidden(),
                Spectate(ui).As(out ui.spectatePanel).Hidden()
            )
            .Mount(parent);
    }

    /// <summary>
    /// Reads from left to right as killer, weapon, victim. The weapon and explosive pictures share
    /// one 108 by 36 box, so they would cover each other if both were shown. The victim's name
    /// starts hidden.
    /// </summary>
    private static Image KillLine(RespawningUIPanel ui) =>
        Plate(
                ui.finisherName = Value("", 20).Bold().Plain().Colored(Theme.Accent),
                Box(ui.deadWeaponImage = Picture().Fill(), ui.deadExplosiveImage = Picture().Fill(8, 2)).Size(108, 36),
                ui.deadName = Value("", 20).Bold().Plain().Hidden()
            )
            .AsRow()
            .Pad(20, 6)
            .Fit();

    /// <summary>
    /// The number of lives is read from the tuning while the screen is built: a count of 3 gives
    /// three boxes in the row, and a later change would not add any. The tuning must therefore be
    /// loadable before Build. The caption is a child of the countdown number, so it hides and shows
    /// with it.
    /// </summary>
    private static RectTransform Respawn(RespawningUIPanel ui) =>
        Box(
            ui.onlineRespawnText = Value("3", 72)
                .Bold()
                .Shadowed()
                .Centred()
                .Size(120, 90)
                .At(Align.Centre, 0, -150)
                .With(Heading("death.back-in").Caps().Shadowed().Centred().Size(400, 30).At(Align.Centre, 0, 62))
                .Hidden(),
            Plate([
                    .. Enumerable
                        .Range(0, CommonDataHolder.Instance.gameCommonData.classicModeLifeCount)
                        .Select(_ => Life(ui)),
                ])
                .AsRow()
                .Pad(16, 10)
                .Fit()
                .At(Align.Bottom, 0, 70)
                .As(out ui.lifeZorvParent)
        );

    /// <summary>
    /// Stacks a heart and a skull in the same place and appends one to each list. Both lists grow
    /// together, so index i in either means the same life, counted from the start of the row.
    /// </summary>
    private static RectTransform Life(RespawningUIPanel ui) =>
        Box(
                Icon("heart", 32).Colored(Theme.Good).Set(ui.lifeZorvGreenImages.Add),
                Icon("skull", 32).Colored(Theme.Danger).Set(ui.lifeZorvRedImages.Add)
            )
            .Size(32);

    /// <summary>
    /// Stands 70 above the bottom edge, where the row of lives also sits, so the two would overlap
    /// if shown together.
    /// </summary>
    private static RectTransform Offer(RespawningUIPanel ui) =>
        Box(
            Panel(
                    ui.aliveCountText = Value("", Theme.HeadingSize).Bold().Centred(),
                    Button("death.spectate", ui.OnSpectateButtonClicked, "eye").Primary()
                )
                .Width(280)
                .At(Align.Bottom, 0, 70)
        );

    /// <summary>The keys that walk a player round his team go the way they would move him.</summary>
    private static RectTransform Spectate(RespawningUIPanel ui) =>
        Box(
            Plate(
                    IconButton("chevron-left", ui.OnPrevPlayerForSpectatorCameraButtonClicked)
                        .Keyed(GameAction.MoveLeft),
                    Column(
                            ui.playerListDropDown = Dropdown(ui.DropdownItemSelected)
                                .Size(RespawningUIPanel.HealthBarWidth, 36),
                            Shape(Theme.Sunken, 3)
                                .Size(RespawningUIPanel.HealthBarWidth, 10)
                                .With(
                                    Shape(Theme.Ink, 3)
                                        .Size(RespawningUIPanel.HealthBarWidth, 10)
                                        .At(Align.Left)
                                        .As(out ui.healthFill)
                                )
                        )
                        .Gap(6),
                    IconButton("chevron-right", ui.OnNextPlayerForSpectatorCameraButtonClicked)
                        .Keyed(GameAction.MoveRight),
                    Box(
                            ui.spectatorPlayerWeapon = Picture().Fill(),
                            ui.spectatorPlayerSmallWeapon = Picture().Fill(14, 6)
                        )
                        .Size(112, 56)
                )
                .AsRow()
                .Pad(12, 8)
                .Fit()
                .At(Align.Bottom, 0, 110),
            Button("death.leave", ui.OnExitButtonClicked, "exit")
                .Width(190)
                .At(Align.BottomRight, HudScreen.Edge, HudScreen.Edge)
        );
}
