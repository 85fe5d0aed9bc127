/*
 * Checks when copies on the device are freed, without a real device: DeviceCache is filled with
 * Copy objects that count their disposals, and GraphicsDevice.IsEvictable is asked directly about
 * a picture.
 */
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Playtests.Desktop;

public sealed class DeviceCacheTests
{
    [Fact]
    public void AnEvictedCopyIsFreedOnceAndASourceUsedAgainGetsAFreshOne()
    {
        var cache = new DeviceCache<object, Copy>(_ => new Copy());
        object idle = new(),
            busy = new();
        // Indexing makes the copy on first use, and later returns the same one until it is
        // evicted.
        var (idleCopy, busyCopy) = (cache[idle], cache[busy]);

        // What it frees is counted, as the renderer then hands the freed memory back.
        Assert.Equal(1, cache.Evict((source, _) => source == idle));
        Assert.Equal((1, 0), (idleCopy.Frees, busyCopy.Frees));
        Assert.Same(busyCopy, cache[busy]);
        var again = cache[idle];
        Assert.NotSame(idleCopy, again);

        // A name freed twice on the device may by then belong to another picture.
        Assert.Equal(0, cache.Evict((_, _) => false));
        cache.Dispose();
        // Dispose frees the two copies still held, while the evicted one stays at one.
        Assert.Equal((1, 1, 1), (idleCopy.Frees, again.Frees, busyCopy.Frees));
    }

    [Fact]
    public void APictureWhosePixelsWereLetGoKeepsItsCopyOnTheDevice()
    {
        var picture = new Texture(2, 2) { Source = () => new Texture(2, 2) };
        Assert.False(GraphicsDevice.IsEvictable(picture, 60));
        Assert.True(GraphicsDevice.IsEvictable(picture, 100_000));

        // With its pixels gone, the same age no longer allows eviction; reading Pixels brings them
        // back from Source, and eviction is allowed again.
        picture.Unload();
        Assert.False(GraphicsDevice.IsEvictable(picture, 100_000));
        _ = picture.Pixels;
        Assert.True(GraphicsDevice.IsEvictable(picture, 100_000));
    }

    private sealed class Copy : IDisposable
    {
        /// <summary>
        /// A counter and not a flag, so that a second disposal shows.
        /// </summary>
        public int Frees { get; private set; }

        public void Dispose() => Frees++;
    }
}
