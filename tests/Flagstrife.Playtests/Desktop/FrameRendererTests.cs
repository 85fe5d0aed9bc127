using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Flagstrife.Desktop.Drawing;
using Flagstrife.Desktop.Drawing.Canvases;
using Flagstrife.Desktop.Platform;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Testing;

namespace Flagstrife.Playtests.Desktop;

/// <summary>What the frame renderer does beside drawing the frames, as <c>--costs</c> records it.</summary>
[Collection(nameof(CanvasPainter))]
public sealed class FrameRendererTests : EngineTest
{
    /// <summary>
    /// In play the rehearsed kinds are drawn again every eighth frame; the menu's hub, with no ground, draws none of
    /// them, and would only build the renderer's code there for kinds that it never shows.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 7, 15, 23 })]
    [InlineData(false, new int[0])]
    public void DrawsTheRehearsedKindsAgainEveryEighthFrameOverGroundAlone(bool hasGround, int[] refreshed)
    {
        using var window = GlWindow.OpenOffscreen(new PixelSize(320, 180));
        Screen.Resize(window.Size.Width, window.Size.Height);
        var camera = new SceneObject("Camera").Add<SceneCamera>();
        camera.Transform.Position = new Vector3(0f, 2f, -5f);
        if (hasGround)
            new SceneObject("Ground").Add<TerrainRenderer>();
        Step();
        using var renderer = new FrameRenderer(window.Gl);
        try
        {
            DrawCosts.IsOn = true;
            for (var frame = 0; frame < 24; frame++)
            {
                renderer.Draw(window.Size.Width, window.Size.Height);
                // Frames of one length are all listed with what they did.
                DrawCosts.EndDrawnFrame(50);
            }
            var frames = DrawCosts.TakeLongFrames();
            Assert.NotNull(frames);
            var refreshes = Regex
                .Matches(frames, @"#(\d+) [^\n]*; refresh x1")
                .Select(match => int.Parse(match.Groups[1].Value))
                .ToArray();
            Assert.Equal(refreshed, refreshes);
        }
        finally
        {
            DrawCosts.IsOn = false;
            DrawCosts.TakeStep();
        }
    }

    /// <summary>The refresh, every eighth frame of play, looks over what people carry without allocating.</summary>
    [Fact]
    public void RefreshesWithoutAllocating()
    {
        using var window = GlWindow.OpenOffscreen(new PixelSize(320, 180));
        Screen.Resize(window.Size.Width, window.Size.Height);
        new SceneObject("Camera").Add<SceneCamera>().Transform.Position = new Vector3(0f, 2f, -5f);
        new SceneObject("Ground").Add<TerrainRenderer>();
        for (var person = 0; person < 4; person++)
        {
            var body = new SceneObject($"Person {person}");
            body.Add<SkinnedMeshRenderer>();
            for (var piece = 0; piece < 20; piece++)
                body.AddChild($"Gear {piece}").Add<MeshRenderer>();
        }
        Step();
        using var renderer = new FrameRenderer(window.Gl);
        Draw(renderer, window, 40);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw(renderer, window, 32);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Between refreshes the renderer holds nothing of the world's people: at a match's end they must go with it,
    /// and the menu draws no refresh that would let go of them.
    /// </summary>
    [Fact]
    public void HoldsNoPersonBetweenRefreshes()
    {
        using var window = GlWindow.OpenOffscreen(new PixelSize(320, 180));
        Screen.Resize(window.Size.Width, window.Size.Height);
        new SceneObject("Camera").Add<SceneCamera>().Transform.Position = new Vector3(0f, 2f, -5f);
        new SceneObject("Ground").Add<TerrainRenderer>();
        using var renderer = new FrameRenderer(window.Gl);
        var person = Person();
        Step();
        Draw(renderer, window, 16);
        Destroy(person);
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(person.IsAlive, "the person kept after a refresh");

        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference Person()
        {
            var body = new SceneObject("Person");
            body.Add<SkinnedMeshRenderer>();
            body.AddChild("Gear").Add<MeshRenderer>();
            return new WeakReference(body);
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Destroy(WeakReference person) => ((SceneObject)person.Target!).Destroy();
    }

    private static void Draw(FrameRenderer renderer, GlWindow window, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            renderer.Draw(window.Size.Width, window.Size.Height);
    }
}
