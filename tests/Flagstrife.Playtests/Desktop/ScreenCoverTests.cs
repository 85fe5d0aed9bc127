/*
 * Checks when CanvasPainter.CoversScreen says that the user interface hides the whole scene. Each
 * test sets the screen size, mounts canvases, and calls Step before handing what CanvasSystem
 * collects to the painter. Make builds the layer for each named case in Layers, and the other two
 * tests change the window's shape or a texture's pixels instead.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Desktop.Drawing.Canvases;
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Testing;
using static Flagstrife.Content.Kits.Ui.UiKit;

namespace Flagstrife.Playtests.Desktop;

/// <summary>
/// The shared collection keeps xUnit from running these tests at the same time as others in it.
/// </summary>
[Collection(nameof(CanvasPainter))]
public sealed class ScreenCoverTests : EngineTest
{
    private static readonly Vector2 ScreenSize = new(1280f, 720f);

    /// <summary>
    /// Two layers cover the screen; each of the others fails for one reason of its own. A name
    /// added here needs an arm in Make, which throws for names it does not know.
    /// </summary>
    public static TheoryData<string, bool> Layers =>
        new()
        {
            { "solid", true },
            { "picture", true },
            { "translucent", false },
            { "faded by its group", false },
            { "rounded", false },
            { "part of the screen", false },
            { "picture with a hole", false },
            { "letterboxed picture", false },
            { "behind the cameras", false },
            { "hidden", false },
            { "inside a smaller mask", false },
            { "inside a rounded mask", false },
        };

    [Theory]
    [MemberData(nameof(Layers))]
    public void OnlyAnOpaqueLayerOverTheWholeScreenHidesTheScene(string layer, bool covers)
    {
        Screen.Resize((int)ScreenSize.X, (int)ScreenSize.Y);
        // The plate is far smaller than the screen, so the answer rests on the layer added next.
        var canvas = Canvas("Cover").With(Plate().Size(200f, 100f));
        canvas.With(Make(layer, canvas)).Mount();
        Step();
        Assert.Equal(covers, CanvasPainter.CoversScreen(Runtime.Get<CanvasSystem>().Collect(), ScreenSize));
    }

    /// <summary>
    /// One window is wider than 16:9 and the other narrower, so a panel of 1280 by 720 leaves part
    /// of either bare.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void ALayerSizedForOneWindowStopsHidingTheSceneInAnotherShape(int width, int height)
    {
        Screen.Resize(width, height);
        var ground = Color.Hex(0x0C111A);
        var canvas = Canvas("Cover").With(Shape(ground)).Mount();
        var fixedSize = Canvas("Panel").With(Shape(ground).Size(ScreenSize.X, ScreenSize.Y));
        Step();
        var size = new Vector2(width, height);
        Assert.True(CanvasPainter.CoversScreen(Runtime.Get<CanvasSystem>().Collect(), size));
        // The full cover has to go first, or it would still hide the scene and the panel's own
        // answer would not show.
        canvas.SceneObject.SetActive(false);
        fixedSize.Mount();
        Step();
        Assert.False(CanvasPainter.CoversScreen(Runtime.Get<CanvasSystem>().Collect(), size));
    }

    [Fact]
    public void APictureThatLosesItsOpacityNoLongerHidesTheScene()
    {
        Screen.Resize((int)ScreenSize.X, (int)ScreenSize.Y);
        var texture = new Texture(4, 4);
        texture.Pixels.AsSpan().Fill(new PackedColor(10, 20, 30));
        Canvas("Cover").With(Picture(new Sprite(texture)).Set(image => image.PreserveAspect = false)).Mount();
        Step();
        Assert.True(CanvasPainter.CoversScreen(Runtime.Get<CanvasSystem>().Collect(), ScreenSize));
        // One texel of sixteen at about half alpha is enough to let the scene through. No Step
        // follows, so the answer must change with the texture alone, not with a new layout.
        texture[1, 2] = new PackedColor(10, 20, 30, 128);
        texture.MarkChanged();
        Assert.False(CanvasPainter.CoversScreen(Runtime.Get<CanvasSystem>().Collect(), ScreenSize));
    }

    private static Component Make(string layer, Canvas canvas)
    {
        var opaque = new Texture(8, 8);
        opaque.Pixels.AsSpan().Fill(new PackedColor(40, 90, 60));
        var holed = new Texture(8, 8);
        holed.Pixels.AsSpan().Fill(new PackedColor(40, 90, 60));
        holed[3, 3] = new PackedColor(0, 0, 0, 0);
        var ground = Color.Hex(0x0C111A);
        // The letterboxed case differs from the covering picture only in leaving PreserveAspect as
        // it is: a square texture fitted into 1280 by 720 fills 720 by 720 and leaves 280 bare on
        // each side. In the masked cases the layer is opaque, and it is the mask that cuts it
        // short or rounds its corners.
        return layer switch
        {
            "solid" => Shape(ground),
            "picture" => Picture(new Sprite(opaque)).Set(image => image.PreserveAspect = false),
            "translucent" => Shape(ground with { A = 0.9f }),
            "faded by its group" => Box(Shape(ground)).Attach<CanvasGroup>(group => group.Alpha = 0.5f),
            "rounded" => Shape(ground, 12f),
            "part of the screen" => Shape(ground).Size(1280f, 600f),
            "picture with a hole" => Picture(new Sprite(holed)).Set(image => image.PreserveAspect = false),
            "letterboxed picture" => Picture(new Sprite(opaque)),
            "behind the cameras" => Behind(canvas, Shape(ground)),
            "hidden" => Shape(ground).Hidden(),
            "inside a smaller mask" => Box(Shape(ground).Size(1280f, 720f)).Size(600f, 400f).Attach<Mask>(),
            "inside a rounded mask" => Box(Shape(ground)).Attach<Mask>(mask => mask.CornerRadius = 24f),
            _ => throw new ArgumentOutOfRangeException(nameof(layer)),
        };

        static Component Behind(Canvas canvas, Component layer)
        {
            // The pass belongs to the canvas, not the layer, so this changes the caller's canvas,
            // before it is mounted. The layer itself stays opaque and full size.
            canvas.Pass = CanvasPass.Backdrop;
            return layer;
        }
    }
}
