using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Rendering;

public sealed class UploadsAheadTests : EngineTest
{
    /// <summary>
    /// A run that no renderer draws never takes its requests: they end with it, or every run would keep its menu's
    /// pictures for as long as the process lasts.
    /// </summary>
    [Fact]
    public void ARunsRequestsEndWithIt()
    {
        var picture = Texture.Paint(2, 2, uv => new Color(uv.X, uv.Y, 0f, 1f));
        UploadsAhead.Request(picture);
        Restart();
        Assert.False(UploadsAhead.TryTake(out _));

        UploadsAhead.Request(picture);
        Assert.True(UploadsAhead.TryTake(out var taken));
        Assert.Same(picture, taken);
        Assert.False(UploadsAhead.TryTake(out _));
    }
}
