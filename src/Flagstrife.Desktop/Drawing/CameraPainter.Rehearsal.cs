using System.Diagnostics;
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Desktop.Drawing;

internal sealed partial class CameraPainter
{
    /// <summary>How many kinds of drawing this painter has rehearsed.</summary>
    public int RehearsedKinds { get; private set; }

    private bool _sortRehearsed;

    /// <summary>
    /// Whether the rehearsals draw the copies that cast shadows into the shadow maps as well: not in play, where the
    /// maps keep what still things cast from frame to frame, and the frame's own copies draw the same kinds there.
    /// </summary>
    public bool RehearsesShadows { get; set; } = true;

    /// <summary>
    /// Draws into a buffer that is never shown one copy of each kind of drawing that the camera's meshes ask for and
    /// none has rehearsed yet, until the time runs out: the same programs, textures' sampling and fixed state as the
    /// camera's own frames would set up, with the same features, into the shadow maps and a buffer of the same
    /// formats. The software renderer then builds its code for them here, as does the device its programs, and the
    /// meshes and textures drawn are uploaded, where the first frame that shows them would have done it.
    /// </summary>
    /// <param name="until">A timestamp after which no further kind is rehearsed.</param>
    /// <param name="eitherFinish">
    /// Whether to rehearse the kinds with the plainest finish and without it as well: for a quality not yet in force,
    /// whose finish comes from the map's settings once the game applies its level.
    /// </param>
    /// <returns>Whether any kind is left to rehearse.</returns>
    public bool Rehearse(SceneCamera camera, SceneBuffer buffer, RenderQuality quality, long until, bool eitherFinish)
    {
        DrawCosts.Enter(DrawPass.Prepare);
        _visible.BeginRehearsals();
        if (!_sortRehearsed)
        {
            _sortRehearsed = true;
            BlendedPainter.RehearseSort();
        }
        var view = new CameraView(camera);
        var weather = RenderWorld.Current.Atmosphere?.Weather ?? Weather.Afternoon;
        var atmospheric = camera.Atmospheric && !camera.Orthographic;
        var shadowed = atmospheric && quality.ShadowCascades > 0;
        if (shadowed)
            _shadows.Fit(view, weather.SunDirection, quality);
        _constants.Describe(
            view,
            weather,
            atmospheric,
            quality.RichShading ? quality.PointLights : 0,
            buffer.Height * camera.Viewport.Height
        );
        _device.Bind(
            NoiseTexture.Shared,
            TextureSlot.Noise,
            quality.RichShading ? RenderQuality.High : RenderQuality.Low
        );
        var features = FeaturesOf(quality, shadowed);
        var cascades = shadowed ? _shadows.Count : 0;
        // Each kind's drawing ends by leaving its last pass; the collection of the next is the view's preparing again.
        try
        {
            foreach (var finish in (ReadOnlySpan<ShaderFeatures>)[features, features ^ ShaderFeatures.Matt])
            {
                if (finish != features && !eitherFinish)
                    break;
                while (_visible.CollectUnrehearsed(view, cascades, finish))
                {
                    _meshes.UploadSkins(_visible);
                    if (shadowed && RehearsesShadows)
                        DrawShadows(view, quality, buffer.Height, Stillness.Any, clear: false);
                    BeginScene(camera, view, buffer, shadowed);
                    Clear(camera, weather, isFirst: true);
                    buffer.Confine(camera.Viewport);
                    BeginSolid(camera, buffer, finish, quality);
                    _meshes.ThinnestOutline = 0f;
                    _meshes.DrawSolid(_visible, VisibleSet.InView);
                    DrawBlended(view, finish, quality);
                    RehearsedKinds++;
                    if (Stopwatch.GetTimestamp() >= until)
                        return true;
                    DrawCosts.Enter(DrawPass.Prepare);
                }
                while (_visible.UnrehearsedQuads(finish) is { } material)
                {
                    BeginScene(camera, view, buffer, shadowed);
                    buffer.Confine(camera.Viewport);
                    DrawCosts.Enter(DrawPass.Transparent);
                    _materials.Begin(finish, quality);
                    _blended.Rehearse(material, view);
                    _gl.DepthMask(true);
                    RehearsedKinds++;
                    if (Stopwatch.GetTimestamp() >= until)
                        return true;
                    DrawCosts.Enter(DrawPass.Prepare);
                }
            }
            return false;
        }
        finally
        {
            DrawCosts.Leave();
        }
    }

    /// <summary>Lets go of what the rehearsals kept of the world; what they drew stays ready.</summary>
    public void EndRehearsals() => _visible.EndRehearsals();

    /// <summary>Lets go of the kinds rehearsed, so that the next rehearsals draw each of them again.</summary>
    public void RehearseAgain()
    {
        _visible.EndRehearsals();
        _visible.RehearseAgain();
    }
}
