using Flagstrife.Game.Tutorial.Match;

namespace Flagstrife.Game.Tests.Tutorial;

public sealed class TutorialMarkPointerTests
{
    /// <summary>Where the pointer stands for a ring off the picture, in shares of the screen's half size.</summary>
    [Theory]
    [InlineData(3f, 0f, false, 0.88f, 0f)]
    [InlineData(-2f, -2f, false, -0.62f, -0.62f)]
    [InlineData(0.2f, 3f, false, 0.04133f, 0.62f)]
    [InlineData(0.3f, -0.5f, true, 0.88f, 0f)]
    [InlineData(-0.01f, 0.4f, true, -0.88f, 0f)]
    [InlineData(0f, 0f, true, 0.88f, 0f)]
    public void A_ring_off_the_picture_is_pointed_to_from_the_edge_on_its_side(
        float x,
        float y,
        bool isBehind,
        float edgeX,
        float edgeY
    )
    {
        var place = TutorialMarkPointer.EdgePlace(new(x, y), isBehind);
        Assert.Equal(edgeX, place.X, 0.001f);
        Assert.Equal(edgeY, place.Y, 0.001f);
    }
}
