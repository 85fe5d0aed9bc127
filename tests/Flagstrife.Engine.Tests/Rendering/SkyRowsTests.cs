/*
 * Checks that the band of rows SkyRows keeps for the sky leaves out only rows whose sight lines
 * fall below the lowest sine at which sky can show. The theory poses the shared camera, gets the
 * sine and then the band, and samples sight lines through the rows left out. The fact covers the
 * sine of -1, which keeps the whole screen.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Testing;

namespace Flagstrife.Engine.Tests.Rendering;

public sealed class SkyRowsTests : EngineTest
{
    private const int Rows = 540;

    private readonly SceneCamera _camera = new SceneObject("Camera").Add<SceneCamera>();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-20f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(10f, 25f)]
    [InlineData(-5f, -40f)]
    [InlineData(88f, 0f)]
    [InlineData(-88f, 0f)]
    public void EveryPixelLeftOutLooksDownMoreSteeplyThanTheSkyCanShow(float pitch, float roll)
    {
        _camera.Transform.Position = new Vector3(0f, 30f, 0f);
        _camera.Transform.Angles = new Vector3(pitch, 40f, roll);
        var view = new CameraView(_camera);
        var lowest = SkyRows.LowestSine(30f, 2f, 40_000f, 2_000f);
        Assert.InRange(lowest, -0.02f, -0.01f);

        var band = SkyRows.Of(view, lowest, Rows);
        var half = _camera.HalfSizeAt(1f);
        for (var row = 0; row < Rows; row++)
        {
            // Without a band no row is kept, so all 540 rows are sampled.
            if (band is { } kept && row >= kept.First && row <= kept.Last)
                continue;
            for (var i = 0; i <= 4; i++)
            for (var column = 0; column <= 64; column++)
            {
                // Both axes run from -1 to 1, with row 0 at the bottom. The steps i = 0 and i = 4
                // are the two edges of a row, so row 539 with i = 4 gives y = 1.
                var (x, y) = (column / 32f - 1f, (row + i / 4f) / Rows * 2f - 1f);
                var sight = Vector3.Normalize(view.Forward + view.Right * (x * half.X) + view.Up * (y * half.Y));
                Assert.True(sight.Y < lowest, $"row {row} of {band} looks along {sight}");
            }
        }
        // A pitch above nought looks down.
        if (pitch <= 0f)
            Assert.NotNull(band);
        if (pitch < -30f)
            Assert.Equal((0, Rows - 1), band);
        if (pitch == 0f && roll == 0f)
            Assert.InRange(band!.Value.First, Rows / 4, Rows / 2);
        if (pitch > 80f)
            Assert.Null(band);
    }

    [Fact]
    public void AnEyeUnderTheSurfaceOrBeyondItsEdgeSeesSkyEverywhere()
    {
        Assert.Equal(-1f, SkyRows.LowestSine(1f, 2f, 100f, 2_000f));
        Assert.Equal(-1f, SkyRows.LowestSine(30f, 2f, -5f, 2_000f));
        // Even a steep look down keeps all rows, since no sight line has a sine below -1.
        _camera.Transform.Angles = new Vector3(60f, 0f, 0f);
        Assert.Equal((0, Rows - 1), SkyRows.Of(new CameraView(_camera), -1f, Rows));
    }
}
