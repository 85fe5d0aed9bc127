using Flagstrife.Game.Ui.Hud.Indicators;

namespace Flagstrife.Game.Tests.Ui.Hud;

public sealed class IndicatorPlaceTests
{
    private static readonly Vector2 Half = new(640f, 360f);

    /// <summary>The weapon slots reach this far up from the bottom, in canvas units.</summary>
    private const float SlotsTop = -260f;

    /// <summary>How far the distance label hangs below an indicator's place.</summary>
    private const float LabelDepth = 43f;

    [Theory]
    [InlineData(0.2f, -0.1f, true, false)] // behind, to the right
    [InlineData(-0.01f, 0.5f, true, false)] // behind, just to the left
    [InlineData(0f, -3f, false, false)] // in front, far below the view
    [InlineData(2f, -2f, false, false)] // in front, off the lower right corner
    [InlineData(0.1f, 0.2f, false, true)] // in view
    public void AnIndicatorNeverComesDownOverTheWeaponSlots(float x, float y, bool isBehind, bool inView)
    {
        var (place, isInView) = HUDNavigationSystem.Locate(new Vector2(x, y), isBehind, Half, [], []);

        Assert.Equal(inView, isInView);
        Assert.True(place.Y - LabelDepth > SlotsTop, $"at {place}");
        Assert.InRange(MathF.Abs(place.X), 0f, Half.X);
        if (isBehind)
            Assert.Equal(MathF.Sign(x == 0f ? 1f : x), MathF.Sign(place.X));
        if (inView)
            Assert.Equal(new Vector2(x, y) * Half, place);
    }

    [Fact]
    public void TeamMatesBehindThePlayerTakePlacesOfTheirOwnAlongTheEdge()
    {
        // With the whole edge free: a match built earlier in this process leaves its HUD's bands set.
        (HUDNavigationSystem.ChatButtonsAtLeft, HUDNavigationSystem.MapAtRight) = (default, default);
        HUDNavigationSystem.GadgetsAtBottomRight = default;
        List<Vector2> edge = [];

        var places = Enumerable
            .Range(0, 4)
            .Select(_ => HUDNavigationSystem.Locate(new Vector2(-0.3f, 0f), isBehind: true, Half, edge, []).Place)
            .ToList();

        Assert.Equal(4, places.Distinct().Count());
        Assert.All(places, place => Assert.Equal(places[0].X, place.X));
        for (var i = 0; i < places.Count; i++)
        for (var j = i + 1; j < places.Count; j++)
            Assert.True(MathF.Abs(places[i].Y - places[j].Y) >= 76f, $"{places[i]} and {places[j]}");
        Assert.All(places, place => Assert.True(place.Y - LabelDepth > SlotsTop, $"at {place}"));
    }

    /// <summary>The chat's buttons at the left, from the key caps over them to their bottom, down from the top.</summary>
    [Theory]
    [InlineData(-0.3f, 0f, true)] // behind, to the left: all start at mid-height
    [InlineData(-3f, 0.3f, false)] // in front, far off to the left, level with the buttons
    public void TeamMatesAtTheLeftEdgeKeepOffTheChatButtons(float x, float y, bool isBehind)
    {
        var (top, bottom) = (224f, 334f);
        HUDNavigationSystem.ChatButtonsAtLeft = (top, bottom);
        try
        {
            List<Vector2> edge = [];

            var places = Enumerable
                .Range(0, 3)
                .Select(_ => HUDNavigationSystem.Locate(new Vector2(x, y), isBehind, Half, edge, []).Place)
                .ToList();

            Assert.Equal(3, places.Distinct().Count());
            foreach (var place in places)
            {
                var (badgeTop, badgeBottom) = (Half.Y - place.Y - 38f, Half.Y - place.Y + 38f);
                Assert.True(badgeBottom <= top || badgeTop >= bottom, $"at {place}");
                Assert.True(place.X < 0f, $"at {place}");
                Assert.True(place.Y - LabelDepth > SlotsTop, $"at {place}");
            }
        }
        finally
        {
            HUDNavigationSystem.ChatButtonsAtLeft = default;
        }
    }

    /// <summary>
    /// As the HUD sets it: the chat's buttons from the top down to 334. One team-mate off to the left stands low, the
    /// other level with the buttons: the second finds the free place below the first, not one over the buttons.
    /// </summary>
    [Fact]
    public void ATeamMateLevelWithTheChatButtonsFindsTheFreePlaceBelowAnother()
    {
        const float ButtonsBottom = 334f;
        (HUDNavigationSystem.ChatButtonsAtLeft, HUDNavigationSystem.MapAtRight) = ((0f, ButtonsBottom), default);
        HUDNavigationSystem.GadgetsAtBottomRight = default;
        try
        {
            List<Vector2> edge = [];
            var low = HUDNavigationSystem.Locate(new Vector2(-3f, -0.7f), false, Half, edge, []).Place;
            var level = HUDNavigationSystem.Locate(new Vector2(-3f, 0.4f), false, Half, edge, []).Place;

            Assert.True(Half.Y - level.Y - 38f >= ButtonsBottom, $"at {level}");
            Assert.True(MathF.Abs(level.Y - low.Y) >= 76f, $"{low} and {level}");
            Assert.True(level.Y - LabelDepth > SlotsTop, $"at {level}");
        }
        finally
        {
            HUDNavigationSystem.ChatButtonsAtLeft = default;
        }
    }

    /// <summary>The minimap and the countdown at the right, down from the top, keep the right edge's indicators below.</summary>
    [Theory]
    [InlineData(0.3f, 0f, true)] // behind, to the right
    [InlineData(3f, 0.6f, false)] // in front, far off to the right, level with the minimap
    public void TeamMatesAtTheRightEdgeKeepOffTheMinimap(float x, float y, bool isBehind)
    {
        const float MapBottom = 276f;
        (HUDNavigationSystem.ChatButtonsAtLeft, HUDNavigationSystem.MapAtRight) = ((0f, 344f), (0f, MapBottom));
        try
        {
            List<Vector2> edge = [];

            var places = Enumerable
                .Range(0, 3)
                .Select(_ => HUDNavigationSystem.Locate(new Vector2(x, y), isBehind, Half, edge, []).Place)
                .ToList();

            Assert.Equal(3, places.Distinct().Count());
            foreach (var place in places)
            {
                Assert.True(Half.Y - place.Y - 38f >= MapBottom, $"at {place}");
                Assert.True(place.X > 0f, $"at {place}");
                Assert.True(place.Y - LabelDepth > SlotsTop, $"at {place}");
            }
        }
        finally
        {
            (HUDNavigationSystem.ChatButtonsAtLeft, HUDNavigationSystem.MapAtRight) = (default, default);
        }
    }

    /// <summary>The gadgets' buttons in the bottom right corner, as width from the right and height from the bottom.</summary>
    [Theory]
    [InlineData(0.5f, -3f)] // in front, far below the view, right of the middle
    [InlineData(2f, -2f)] // in front, off the lower right corner
    public void TeamMatesAtTheEdgeKeepOffTheGadgetButtons(float x, float y)
    {
        var (width, height) = (334f, 268f);
        (HUDNavigationSystem.ChatButtonsAtLeft, HUDNavigationSystem.MapAtRight) = (default, default);
        HUDNavigationSystem.GadgetsAtBottomRight = (width, height);
        try
        {
            List<Vector2> edge = [];

            var places = Enumerable
                .Range(0, 3)
                .Select(_ => HUDNavigationSystem.Locate(new Vector2(x, y), false, Half, edge, []).Place)
                .ToList();

            Assert.Equal(3, places.Distinct().Count());
            foreach (var place in places)
            {
                var clearToTheLeft = place.X + 36f <= Half.X - width;
                var clearAbove = place.Y - LabelDepth >= -Half.Y + height;
                Assert.True(clearToTheLeft || clearAbove, $"at {place}");
                Assert.True(place.Y - LabelDepth > SlotsTop, $"at {place}");
            }
        }
        finally
        {
            HUDNavigationSystem.GadgetsAtBottomRight = default;
        }
    }

    /// <summary>Team-mates who stand together: the nearest is placed first and keeps its place over its player.</summary>
    [Theory]
    [InlineData(0.02f, 0f)] // side by side, names a few letters apart
    [InlineData(0f, 0.05f)] // one just behind the other
    public void PlatesOfTeamMatesStandingTogetherDoNotRunIntoOneAnother(float dx, float dy)
    {
        List<Vector2> view = [];
        var spots = new[] { new Vector2(0.1f, 0.1f), new Vector2(0.1f + dx, 0.1f + dy), new Vector2(0.1f - dx, 0.1f) };

        var places = spots.Select(spot => HUDNavigationSystem.Locate(spot, false, Half, [], view)).ToList();

        Assert.All(places, placed => Assert.True(placed.IsInView));
        Assert.Equal(spots[0] * Half, places[0].Place);
        for (var i = 0; i < places.Count; i++)
        for (var j = i + 1; j < places.Count; j++)
        {
            var (a, b) = (places[i].Place, places[j].Place);
            Assert.True(MathF.Abs(a.X - b.X) >= 120f || MathF.Abs(a.Y - b.Y) >= 80f, $"{a} and {b}");
        }
        Assert.All(places, placed => Assert.InRange(placed.Place.Y, -Half.Y, Half.Y));
    }

    /// <summary>
    /// Team-mates far off near the top of the view, one behind the other: there is no room above the nearest's plate,
    /// so the next one's name goes below it rather than onto it.
    /// </summary>
    [Fact]
    public void PlatesWithNoRoomAboveMakeWayBelow()
    {
        List<Vector2> view = [];
        var spots = new[] { new Vector2(0.1f, 0.68f), new Vector2(0.1f, 0.69f), new Vector2(0.11f, 0.68f) };

        var places = spots.Select(spot => HUDNavigationSystem.Locate(spot, false, Half, [], view)).ToList();

        Assert.All(places, placed => Assert.True(placed.IsInView));
        Assert.Equal(spots[0] * Half, places[0].Place);
        for (var i = 0; i < places.Count; i++)
        for (var j = i + 1; j < places.Count; j++)
        {
            var (a, b) = (places[i].Place, places[j].Place);
            Assert.True(MathF.Abs(a.X - b.X) >= 120f || MathF.Abs(a.Y - b.Y) >= 80f, $"{a} and {b}");
        }
        Assert.All(places, placed => Assert.True(placed.Place.Y - LabelDepth > SlotsTop, $"at {placed.Place}"));
    }

    /// <summary>A canvas too large for a plate's height to change a place still places every plate, and at once.</summary>
    [Fact]
    public void PlatesOnAVastCanvasArePlacedAll()
    {
        List<Vector2> view = [];
        var vast = new Vector2(1e30f, 1e30f);

        var places = Enumerable
            .Range(0, 3)
            .Select(_ => HUDNavigationSystem.Locate(new(0.1f, 0.1f), false, vast, [], view));

        Assert.Equal(3, places.Count(placed => placed.IsInView));
    }

    [Fact]
    public void PlatesFarApartOnScreenStayOverTheirPlayers()
    {
        // A HUD built earlier in this process leaves its chat's controls set.
        HUDNavigationSystem.ChatControlsAtLeft = default;
        List<Vector2> view = [];
        var spots = new[] { new Vector2(-0.4f, 0f), new Vector2(0.4f, 0f), new Vector2(-0.4f, 0.5f) };

        var places = spots.Select(spot => HUDNavigationSystem.Locate(spot, false, Half, [], view).Place);

        Assert.Equal(spots.Select(spot => spot * Half), places);
    }

    /// <summary>
    /// Plates over team-mates in view make way for the chat's controls at the left and the kill feed's rows at the
    /// right, as they do for the top of the view; elsewhere they stay over their players.
    /// </summary>
    [Theory]
    [InlineData(-0.85f, 0.3f, true, false)] // over the chat's buttons
    [InlineData(0.8f, 0.1f, false, true)] // under the kill feed
    [InlineData(0.8f, -0.3f, false, false)] // below the feed's rows
    [InlineData(-0.85f, -0.4f, false, false)] // below the chat's buttons
    public void PlatesInViewKeepOffTheChatButtonsAndTheKillFeed(float x, float y, bool overChat, bool underFeed)
    {
        var chat = (Width: 332f, Top: 234f, Bottom: 334f);
        var feed = (FromRight: 18f, Width: 264f, Top: 276f, RowPitch: 29f);
        HUDNavigationSystem.ChatControlsAtLeft = chat;
        (HUDNavigationSystem.KillFeedAtRight, HUDNavigationSystem.KillFeedShown) = (feed, (3, 0f));
        try
        {
            var (place, isInView) = HUDNavigationSystem.Locate(new Vector2(x, y), false, Half, [], []);

            Assert.True(isInView);
            Assert.Equal(new Vector2(x, y).Y * Half.Y, place.Y);
            var (left, right) = (place.X - 60f, place.X + 60f);
            Assert.True(
                right <= Half.X - feed.FromRight - feed.Width
                    || place.Y - LabelDepth >= Half.Y - feed.Top
                    || place.Y + 40f <= Half.Y - feed.Top - 3 * feed.RowPitch,
                $"under the feed at {place}"
            );
            Assert.True(
                left >= -Half.X + chat.Width
                    || place.Y - LabelDepth >= Half.Y - chat.Top
                    || place.Y + 40f <= Half.Y - chat.Bottom,
                $"over the chat at {place}"
            );
            if (!overChat && !underFeed)
                Assert.Equal(new Vector2(x, y) * Half, place);

            // Once the feed's rows have gone, a plate there stays over its player.
            HUDNavigationSystem.KillFeedShown = default;
            if (underFeed)
                Assert.Equal(
                    new Vector2(x, y) * Half,
                    HUDNavigationSystem.Locate(new Vector2(x, y), false, Half, [], []).Place
                );
        }
        finally
        {
            HUDNavigationSystem.ChatControlsAtLeft = default;
            (HUDNavigationSystem.KillFeedAtRight, HUDNavigationSystem.KillFeedShown) = (default, default);
        }
    }
}
