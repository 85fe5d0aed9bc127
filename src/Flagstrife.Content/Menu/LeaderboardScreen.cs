/*
 * Builds two linked screens: the leaderboard's dialog and the full-screen display of a change in
 * rank. Rank must be called first, because Build takes its result and stores it in the leaderboard
 * panel.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Shell.Profile;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Content.Menu;

/// <summary>The leaderboard, and the rank's rise or fall that comes before it.</summary>
internal sealed class LeaderboardScreen : MenuKit
{
    /// <summary>The arrows travel around a point this far below their parent.</summary>
    private const float ArrowsDrop = 150f;

    public static LeaderboardPanel Build(GlobalRank rank)
    {
        var ui = Holder<LeaderboardPanel>();
        ui.globalRank = rank;
        // Entry runs once for each listed place, and each call adds one row to the panel's lists.
        return ui.With(
            Dialog(
                "shell.leaderboard",
                ui.DisableInUi,
                Column([.. Enumerable.Range(0, LeaderboardEntry.Listed).Select(_ => Entry(ui))]).Gap(4),
                ui.ownRankText = Value().Bold().Colored(Theme.Accent).Centred()
            )
        );
    }

    public static GlobalRank Rank()
    {
        var ui = Holder<GlobalRank>();
        // A back press and a click anywhere on the backdrop both skip the display. The arrows
        // share a holder of size zero, so both are centred on the same point.
        return ui.OnBack(ui.Skip)
            .With(
                Backdrop(
                        Title("rank.yours").Font(48).At(Align.Centre, 0, 230),
                        Box(
                                ui.upArrows = Icon("chevron-up", 64).Colored(Theme.Good).At(Align.Centre).Transform,
                                ui.downArrows = Icon("chevron-down", 64)
                                    .Colored(Theme.Danger)
                                    .At(Align.Centre)
                                    .Transform
                            )
                            .Size(0)
                            .At(Align.Centre, 0, ArrowsDrop),
                        ui.rankText = Value("", 92).Bold().At(Align.Centre)
                    )
                    .Clickable(ui.Skip)
            );
    }

    /// <summary>
    /// Adds to four lists in step, so that one index gives the place, name, victories and row
    /// object of the same entry. A cell that left out its Add would put its list out of line with
    /// the rest.
    /// </summary>
    private static Image Entry(LeaderboardPanel ui) =>
        ListRow(
                Value().Bold().Muted().Width(32).Set(ui.placeTexts.Add),
                Value().Plain().Grow().Set(ui.nameTexts.Add),
                Value().Bold().Set(ui.victoriesTexts.Add),
                Icon("trophy", 18).Colored(Theme.Accent)
            )
            .Height(42)
            .Set(row => ui.rows.Add(row.SceneObject));
}
