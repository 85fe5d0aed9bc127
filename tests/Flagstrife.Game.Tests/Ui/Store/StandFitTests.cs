using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Ui.Store.Armory;

namespace Flagstrife.Game.Tests.Ui.Store;

public sealed class StandFitTests
{
    /// <summary>
    /// The stand turns a weapon about its own origin, which sits at the grip rather than the middle, so the end farther
    /// from it is what must show: a launcher whose tube runs 0.3 m back and 1.1 m forward reaches 1.1.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 1.1f, 1.1f)]
    [InlineData(-0.9f, 0.2f, 0.9f)]
    [InlineData(-0.1f, 0.2f, 0.2f)]
    public void TheFartherEndAcrossTheStageIsTheReach(float back, float forward, float reach)
    {
        var tube = Bounds.FromCorners(new Vector3(back, -0.1f, -0.05f), new Vector3(forward, 0.1f, 0.05f));
        var grip = Bounds.FromCorners(new Vector3(-0.05f, -0.3f, -0.05f), new Vector3(0.05f, 0f, 0.05f));

        Assert.Equal(reach, StandFit.FarthestReach(Vector3.Zero, Vector3.UnitX, [tube, grip]), 3);
    }

    /// <summary>Only the width across the stage counts: a weapon's depth toward the camera hides nothing.</summary>
    [Fact]
    public void DepthTowardTheCameraDoesNotCount()
    {
        var deep = Bounds.FromCorners(new Vector3(-0.2f, 0f, -3f), new Vector3(0.2f, 0.1f, 3f));

        Assert.Equal(0.2f, StandFit.FarthestReach(new Vector3(0f, 0f, 1f), Vector3.UnitX, [deep]), 3);
    }
}
