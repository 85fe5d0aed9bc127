using Flagstrife.Desktop.Drawing;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Playtests.Desktop;

public sealed class ViewConstantsTests
{
    [Theory]
    // A pixel of a 720-pixel view, 60 degrees high, is 1.6 mm across at a metre.
    [InlineData(60f, 720f, 0.0016038f)]
    // A scope zoomed to 7.5 degrees: the pixel narrows with the field of view, so that thin blades do not swell.
    [InlineData(7.5f, 720f, 0.0001821f)]
    // Low's scene buffer, three quarters of the window.
    [InlineData(60f, 540f, 0.0021383f)]
    // No pixels yet: still a finite size.
    [InlineData(60f, 0f, 1.1547005f)]
    public void APixelFollowsTheFieldOfViewAndTheBuffer(float fieldOfView, float pixelHeight, float metres)
    {
        var camera = new SceneObject("Camera").Add<SceneCamera>(camera => camera.FieldOfView = fieldOfView);
        Assert.Equal(metres, ViewConstants.MetresPerPixel(camera, pixelHeight), 6);
    }

    [Fact]
    public void AnOrthographicViewWidensNothing()
    {
        var camera = new SceneObject("Map").Add<SceneCamera>(camera =>
        {
            camera.Orthographic = true;
            camera.OrthographicSize = 400f;
        });
        Assert.Equal(0f, ViewConstants.MetresPerPixel(camera, 720f));
    }
}
