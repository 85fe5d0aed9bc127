/*
 * Checks that a tile gives back the heights packed into it, within a tolerance that widens with
 * their spread: none for a single height, 0.002 across 259 m and 0.01 across 1020 m.
 */
using Flagstrife.Engine.Navigation;

namespace Flagstrife.Engine.Tests.Navigation;

public class NavTileTests
{
    [Theory]
    [InlineData(new[] { 12.5f }, 0f)]
    [InlineData(new[] { -3.2f, 0f, 3.05f, 40.123f, 255.9f }, 0.002f)]
    [InlineData(new[] { -120f, 0.37f, 900f }, 0.01f)]
    public void PackedHeightsComeBackWithinTheirStep(float[] heights, float tolerance)
    {
        var tile = new NavTile(0, 0, new SearchNotes());
        tile.SetHeights(heights);
        for (var cell = 0; cell < heights.Length; cell++)
            Assert.InRange(tile.HeightOf(cell), heights[cell] - tolerance, heights[cell] + tolerance);
    }
}
