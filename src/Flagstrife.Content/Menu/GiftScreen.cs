/*
 * Builds the daily gift popup and one tile for each day. Build makes the controller, and Tile adds
 * each item to the controller's list and gives it references to its own parts. A tile holds the
 * widgets for all its states from the start, nearly all hidden, so that a change of state is a
 * matter of showing and hiding.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Store.Gifts;

namespace Flagstrife.Content.Menu;

/// <summary>The calendar of daily gifts: seven tiles, today's with its claim button.</summary>
public sealed class GiftScreen : MenuKit
{
    /// <summary>
    /// Sets the number of tiles, and with it the range of day numbers, 0 to 6.
    /// </summary>
    private const int Days = 7;

    public static WeeklyGiftController Build()
    {
        var ui = Holder<WeeklyGiftController>();
        var tiles = Row().Gap(10);
        for (var day = 0; day < Days; day++)
            tiles.With(Tile(ui, day));
        return ui.OnBack(ui.BackButtonPressed)
            .With(
                Popup(
                    "gifts.title",
                    ui.BackButtonPressed,
                    900,
                    Box(
                            // The glow spreads behind the whole line, not as a square in its middle.
                            ui.backGroundImage = Picture().Fill().Set(glow => glow.PreserveAspect = false),
                            Paragraph("gifts.why").At(Align.Centre)
                        )
                        .Height(70),
                    tiles
                )
            );
    }

    private static DailyGiftItem Tile(WeeklyGiftController calendar, int day)
    {
        var tile = Shape(Theme.Raised, Theme.Radius).Size(112, 190).Named($"{day}").Attach<DailyGiftItem>();
        // Counted from zero, as are the names of the tile and its claim button. Only the caption
        // adds one, so day 0 is shown as 1.
        tile.dayNo = day;
        // Build makes the tiles in ascending order, so an item's place in this list equals its day
        // number.
        calendar.dailyGiftItems.Add(tile);
        // Only the day's number is visible at first. The two gift boxes fill the same space, and
        // the two claim buttons have the same place and width, so showing both of either pair
        // would make one cover the other.
        return tile.With(
            Shape(Theme.Accent with { A = 0.25f }, Theme.Radius)
                .Fill(6)
                .With(
                    Icon("gift", 44).Colored(Theme.Accent).At(Align.Top, 0, 28),
                    tile.claimBoxValueText = Value("", 14).Bold().Centred().Inset(4, 80, 4, 60)
                )
                .As(out tile.claimDayBoxObject)
                .Hidden(),
            Shape(Theme.Sunken, Theme.Radius)
                .Fill(6)
                .With(
                    Icon("gift", 44).Colored(Theme.Muted).At(Align.Top, 0, 28),
                    tile.valueText = Value("", 14).Muted().Centred().Inset(4, 80, 4, 60)
                )
                .As(out tile.notClaimDayBoxObject)
                .Hidden(),
            // Over the day's box, which covers the whole tile.
            Caption(Raw($"{day + 1}")).Bold().At(Align.Top, 0, 8),
            Box().Size(0).As(out tile.notClaimDayTextObject).Hidden(),
            Caption("gifts.tap").Centred().At(Align.Bottom, 0, 54).As(out tile.tapToCalimObject).Hidden(),
            tile.claimButton = Button("gifts.claim", tile.OnClaimClicked)
                .Named($"Claim{day}")
                .Primary()
                .Width(100)
                .At(Align.Bottom, 0, 8)
                .Hidden(),
            tile.claim2XButton = Button(Raw("2x"), tile.OnClaim2XClicked, "play")
                .Width(100)
                .At(Align.Bottom, 0, 8)
                .Hidden(),
            // Last, so that it dims the whole of a claimed day's tile, its number and gift included.
            Shape(Theme.Scrim, Theme.Radius)
                .Fill()
                .With(Icon("check", 48).Colored(Theme.Good).At(Align.Top, 0, 30))
                .Named("Claimed")
                .As(out tile.claimedMarkObject)
                .Hidden()
        );
    }
}
