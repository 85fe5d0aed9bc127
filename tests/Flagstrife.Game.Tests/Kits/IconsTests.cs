/*
 * Checks that icons painted from SVG come out the same whatever thread paints them and whenever
 * they are asked for. One test compares pixels painted in parallel with pixels painted one by one,
 * another compares the sprites that parallel readers get from the shared store, and the last
 * unloads a texture and reads it again.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Tests.Kits;

/// <summary>Icons are painted on background threads from the start while screens may ask for them.</summary>
public class IconsTests
{
    [Fact]
    public void IconsPaintedOnManyThreadsAtOnceMatchThosePaintedAlone()
    {
        var names = Icons.Names.ToArray();
        var alone = names.Select(Paint).ToArray();
        for (var round = 0; round < 3; round++)
        {
            // Each slot is painted four times and keeps the last result: with 10 names, runs 3,
            // 13, 23 and 33 all write slot 3.
            var together = new byte[names.Length][];
            Parallel.For(
                0,
                names.Length * 4,
                new ParallelOptions { MaxDegreeOfParallelism = 8 },
                i => together[i % names.Length] = Paint(names[i % names.Length])
            );
            for (var icon = 0; icon < names.Length; icon++)
                Assert.True(alone[icon].AsSpan().SequenceEqual(together[icon]), names[icon]);
        }
    }

    [Fact]
    public void AScreenAskingWhileTheyArePaintedGetsTheOneIconOfEachName()
    {
        Icons.PaintInBackground();
        var names = Icons.Names.ToArray();
        var seen = new Sprite[8][];
        // Eight readers ask without waiting for the background painting to end. They must share
        // one sprite object per name, not merely equal pictures.
        Parallel.For(0, seen.Length, reader => seen[reader] = [.. names.Reverse().Select(Icons.Get)]);
        foreach (var sprites in seen)
            Assert.All(sprites.Zip(seen[0]), pair => Assert.Same(pair.Second, pair.First));
    }

    [Fact]
    public void AGlyphLetGoIsPaintedAgainAsItWas()
    {
        var icon = Icons.FromSvg(
            "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='4'><rect width='4' height='4'/></svg>",
            "half"
        );
        // Copied before the unload, so the comparison does not rest on the texture's own memory.
        var picture = icon.Texture.Bytes.ToArray();

        Assert.True(icon.Texture.Unload());
        Assert.False(icon.Texture.IsLoaded);
        Assert.Equal(picture, icon.Texture.Bytes.ToArray());
        // The rectangle covers only the left half, so both extremes must occur; two blank pictures
        // would otherwise count as equal.
        Assert.Contains(picture, channel => channel == 0);
        Assert.Contains(picture, channel => channel == 255);
    }

    /// <summary>
    /// Builds a fresh icon from its SVG instead of asking the store, so a comparison is between
    /// separate paintings.
    /// </summary>
    private static byte[] Paint(string name) =>
        Icons
            .FromSvg(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "icons", name + ".svg")), name)
            .Texture.Bytes.ToArray();
}
