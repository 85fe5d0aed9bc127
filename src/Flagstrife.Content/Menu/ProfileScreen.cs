/*
 * Builds the player's profile screen as a tree of controls and hands back the ProfileScript that
 * drives it. Build gets that component first, then assembles an identity panel, a statistics panel
 * and a medal grid, storing controls in its fields in the same expressions that place them.
 * Statistics works on a separate PlayerProfileStatistics component that sits on its own panel,
 * while Medal appends tiles to a list on the shared ProfileScript. No profile data is read here;
 * the result is a wired but unfilled screen.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Shell.Profile;

namespace Flagstrife.Content.Menu;

/// <summary>The player's profile.</summary>
internal sealed class ProfileScreen : MenuKit
{
    /// <summary>
    /// The component must exist before any panel is made, because its methods are passed as click
    /// handlers and its fields and lists are filled while the arguments are evaluated.
    /// </summary>
    public static ProfileScript Build()
    {
        var ui = Holder<ProfileScript>();
        // Each star is a dim icon with an accent star laid on it, and only the accent one goes
        // into fillStarImages. The spread runs in range order, so entry 0 belongs to the first
        // star in the row and the list ends with StarCount entries.
        var identity = Panel(
                Box(
                        Circle(Theme.Control, 150)
                            .With(Icon("user", 84).Colored(Theme.Muted), Frame(Theme.Accent, 4, Theme.Round))
                    )
                    .Height(170),
                NameField(ui.OnNameEditClicked),
                Row([
                        .. Enumerable
                            .Range(0, ProfileScript.StarCount)
                            .Select(_ =>
                                Icon("star", 34)
                                    .Colored(Theme.Control)
                                    .With(
                                        Icon("star", 34)
                                            .Colored(Theme.Accent)
                                            .Set(star => ui.fillStarImages.Add(star.SceneObject))
                                    )
                            ),
                    ])
                    .Aligned(Align.Centre)
                    .Height(50),
                Row(
                    Heading("menu.level").Caps(),
                    ui.levelText = Heading(Raw("")).Colored(Theme.Accent),
                    Spacer(),
                    ui.nextLevelText = Value().Muted()
                ),
                ui.expSlider = Meter(Theme.Accent).Colored(Theme.Control),
                ui.expRation = Value("", 14).Muted().Centred(),
                Spacer(),
                Button("shell.sign-in", ui.OnFbLogInClicked, "user").As(out ui.faceBookLogInButton),
                Button("shell.sign-out", ui.OnFbLogOutClicked, "exit").As(out ui.faceBookLogOutButton)
            )
            .Width(340);
        // The spread calls Medal MedalCount times before the grid is made, so profilePrefabs is
        // complete when Build returns. The no-medals label shares the box with the grid and lies
        // centred over it.
        var medals = Panel(
            Heading("profile.medals").Caps(),
            Box(
                    ui.gameEventScrollRect = ScrollGrid(
                        122,
                        124,
                        out _,
                        [.. Enumerable.Range(0, ProfileScript.MedalCount).Select(_ => Medal(ui))]
                    ),
                    Label("profile.no-medals").Muted().At(Align.Centre).As(out ui.noMedalsText)
                )
                .Grow()
        );
        return ui.OnBack(ui.BackButtonPressed)
            .With(
                Page(
                    "profile.title",
                    ui.BackButtonPressed,
                    Row(identity, Column(Statistics(), medals.Grow()).Gap(16).Grow()).Stretched().Gap(16)
                )
            );
    }

    /// <summary>
    /// The component is taken from the panel before any figure is made, since the figures write
    /// straight into its fields through out parameters.
    /// </summary>
    private static Image Statistics()
    {
        var panel = Panel(Heading("profile.statistics").Caps()).As(out PlayerProfileStatistics ui);
        return panel.With(
            Row(
                Figure("matches", out ui.matchesPlayedText),
                Figure("victories", out ui.matchRecordText),
                Figure("kills", out ui.finishesText),
                Figure("deaths", out ui.deathText),
                Figure("average", out ui.avgFinishesText)
            ),
            Row(
                Figure("most", out ui.mostFinishesText),
                Figure("head-shots", out ui.headShotsText),
                Figure("grenade", out ui.grenadeFinishesText),
                Figure("melee", out ui.meleeFinishesText),
                Figure("travelled", out ui.totalTravelledText)
            )
        );

        // Sets the caller's field while building the tile, so the text is both shown and reachable
        // by the component. The name becomes a text key: "kills" gives "profile.kills".
        static Image Figure(string name, out Text value) =>
            Shape(Theme.Raised, Theme.Radius)
                .Size(100, 84)
                .Grow()
                .With(
                    value = Value("", 30).Bold().Centred().Inset(4, 6, 4, 30),
                    Caption($"profile.{name}").Centred().Inset(4, 50, 4, 8)
                );
    }

    /// <summary>
    /// Tiles start hidden, so the grid looks empty until some are shown. The picture begins 8 down
    /// and is 68 high, ending at 76, which is why the text below it is inset by 78.
    /// </summary>
    private static ProfilePrefab Medal(ProfileScript ui)
    {
        var tile = Shape(Theme.Raised, Theme.Radius).Hidden().Attach<ProfilePrefab>();
        ui.profilePrefabs.Add(tile);
        return tile.With(
            tile.eventIcon = Picture().Size(68).At(Align.Top, 0, 8),
            tile.eventValueText = Value("", 13).Bold().Centred().Inset(4, 78, 4, 4)
        );
    }
}
