/*
 * Checks that a normalised map position becomes an offset from the frame's centre, scaled on each
 * axis by the frame's own length.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Ui.Hud;

public sealed class MinimapPlaceTests : EngineTest
{
    /// <summary>
    /// In the last case (0.25 - 0.5) * 300 = -75 and (0.75 - 0.5) * 100 = 25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(1f, 1f, 150f, 50f)]
    [InlineData(0f, 0f, -150f, -50f)]
    [InlineData(0.25f, 0.75f, -75f, 25f)]
    public void AWideFrameStretchesEachAxisByItsOwnLength(float x, float y, float right, float up)
    {
        var frame = new SceneObject("Frame").Add<RectTransform>();
        frame.Size = new Vector2(300f, 100f);

        Assert.Equal(
            new Vector3(right, up, 0f),
            bl_MiniMapUtils.CalculateMiniMapPosition(new Vector3(x, y, 0f), frame)
        );
    }
}
