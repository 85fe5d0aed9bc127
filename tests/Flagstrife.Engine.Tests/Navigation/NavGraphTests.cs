/*
 * Checks the navigation graph built over hilly terrain with a raised deck. HillsWithADeck builds
 * the scene and hands out its graph, and JoinedTiles then fetches a block of 4 by 4 tiles and
 * joins their sides. One test walks the portals between regions and looks for their way back; the
 * other samples floor heights on the ground and on the deck.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Tests.Collisions;

namespace Flagstrife.Engine.Tests.Navigation;

public class NavGraphTests : PhysicsTest
{
    /// <summary>The top of a deck that straddles the corner where four tiles meet, high over the hills.</summary>
    private const float DeckTop = 12.2f;

    private static NavGraph HillsWithADeck(out TerrainCollider terrain)
    {
        terrain = Terrain(Hills);
        // The box is 0.4 thick and centred 0.2 below DeckTop, which puts its upper face exactly at
        // DeckTop.
        Box(new(0, DeckTop - 0.2f, 0), new(20, 0.4f, 20));
        Place<NavMeshSurface>(Vector3.Zero, surface => surface.WaterLevel = -100f);
        return Runtime.Get<NavigationSystem>().Graph!;
    }

    /// <summary>The tiles from -2 to 1 each way, joined on every side.</summary>
    private static List<NavTile> JoinedTiles(NavGraph graph)
    {
        var tiles = new List<NavTile>();
        for (var z = -2; z < 2; z++)
        for (var x = -2; x < 2; x++)
        {
            var middle = (new Vector2(x, z) + new Vector2(0.5f)) * NavGrid.TileSize;
            // Asks at the tile's middle and at ground height, so the floor found belongs to this
            // tile and not to a neighbour.
            var tile = graph.Nearest(new(middle.X, Hills(middle.X, middle.Y), middle.Y), 8f)!.Value.Region.Tile;
            for (var side = 0; side < NavGrid.Sides.Length; side++)
                graph.Join(tile, side);
            tiles.Add(tile);
        }

        return tiles;
    }

    [Fact]
    public void EveryPortalLiesOnItsEdgeOnceAndHasOneWayBack()
    {
        var tiles = JoinedTiles(HillsWithADeck(out _));
        var crossings = 0;
        foreach (var region in tiles.SelectMany(tile => tile.Regions))
        {
            var seen = new HashSet<(NavRegion, Vector2, Vector2)>();
            for (var i = 0; i < region.PortalCount; i++)
            {
                var portal = region.PortalAt(i);
                Assert.NotSame(region, portal.To);
                Assert.True(seen.Add((portal.To, portal.Left, portal.Right)), "A portal is there twice.");

                var (from, to) = region.Edge(portal.Side);
                // Sides 0 and 1 lie across x and sides 2 and 3 across z, which a Vector2 holds as
                // components 0 and 1. A portal must share that coordinate with its edge and may be
                // shorter along the other.
                var across = portal.Side / 2 == 0 ? 0 : 1;
                Assert.Equal(from[across], portal.Left[across]);
                Assert.Equal(to[across], portal.Right[across]);
                Assert.NotEqual(portal.Left, portal.Right);

                var back = 0;
                for (var j = 0; j < portal.To.PortalCount; j++)
                {
                    var other = portal.To.PortalAt(j);
                    if (other.To == region)
                    {
                        // Seen from the other region left and right swap, and the lowest bit of
                        // the side flips: 0 pairs with 1 and 2 with 3. Every portal leading back
                        // has to match, so a second, different portal between the same two regions
                        // fails here.
                        Assert.Equal(
                            (portal.Right, portal.Left, portal.Side ^ 1),
                            (other.Left, other.Right, other.Side)
                        );
                        back++;
                    }
                }
                Assert.True(back >= 1, $"No way back through {portal.Left}..{portal.Right}.");
                crossings += portal.To.Tile == region.Tile ? 0 : 1;
            }
        }

        // Each of the 24 joints between the 16 tiles is crossed at least once each way.
        Assert.True(crossings >= 48, $"Only {crossings} portals between tiles.");
    }

    /// <summary>
    /// Snaps to the middle of the cell that holds the coordinate. Floor rounds down below zero too:
    /// with cells of size s, -0.3s gives -0.5s and 2.3s gives 2.5s.
    /// </summary>
    private static float CentreOf(float coordinate) =>
        (MathF.Floor(coordinate / NavGrid.CellSize) + 0.5f) * NavGrid.CellSize;

    [Fact]
    public void FloorsStandAtTheGroundsHeightAtTheirCellsCentresAndOnTheDeck()
    {
        var graph = HillsWithADeck(out var terrain);
        JoinedTiles(graph);
        // The uneven steps land at changing spots within the cells, not just at their centres.
        for (var z = -40f; z < 40f; z += 0.37f)
        for (var x = -40f; x < 40f; x += 0.41f)
        {
            var point = new Vector2(x, z);
            // The deck reaches 10 m each way. Points on its outermost half metre are checked
            // against the ground beneath instead.
            var onDeck = MathF.Abs(x) < 9.5f && MathF.Abs(z) < 9.5f;
            var centre = new Vector2(CentreOf(x), CentreOf(z));
            var expected = onDeck ? DeckTop : terrain.HeightAt(new(centre.X, 0, centre.Y));

            // The expected height goes in as well, to tell the deck from the ground below it.
            var floor = graph.FloorAt(point, expected);
            Assert.True(floor.Region is not null, $"No floor at {point}.");
            Assert.Equal(expected, floor.Height, onDeck ? 0.005f : 0.0005f);
            Assert.Equal(expected, floor.Region.Nearest(point).Position.Y, onDeck ? 0.005f : 0.0005f);
        }
    }
}
