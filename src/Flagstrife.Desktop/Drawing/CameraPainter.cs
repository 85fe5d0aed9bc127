using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

/// <summary>Draws what one camera sees: shadow maps, solid meshes, terrain, water, sky, then blended things from far to near.</summary>
internal sealed class CameraPainter : IDisposable
{
    private readonly GL _gl;
    private readonly GraphicsDevice _device;
    private readonly VisibleSet _visible;
    private readonly ViewConstants _constants;
    private readonly ShadowMaps _shadows;
    private readonly MaterialBinder _materials;
    private readonly MeshPainter _meshes;
    private readonly BlendedPainter _blended;
    private readonly LandscapePainter _landscape;

    public CameraPainter(GraphicsDevice device)
    {
        (_gl, _device) = (device.Gl, device);
        _visible = new VisibleSet(device);
        _constants = new ViewConstants(_gl);
        _shadows = new ShadowMaps(device);
        _materials = new MaterialBinder(device);
        _meshes = new MeshPainter(_gl, _materials);
        _blended = new BlendedPainter(_gl, _materials, _meshes);
        _landscape = new LandscapePainter(device);
    }

    /// <param name="isFirst">Whether the buffer is still empty in this frame.</param>
    public void Draw(SceneCamera camera, SceneBuffer buffer, RenderQuality quality, bool isFirst)
    {
        DrawCosts.Enter(DrawPass.Prepare);
        var view = new CameraView(camera);
        var weather = RenderWorld.Current.Atmosphere?.Weather ?? Weather.Afternoon;
        var atmospheric = camera.Atmospheric && !camera.Orthographic;
        var shadowed = atmospheric && quality.ShadowCascades > 0;
        // A weapon camera stands where the last one stood and wants that one's shadows, cast by the whole world.
        var castsShadows = shadowed && (isFirst || !_shadows.WereDrawnAt(view.Position));
        if (castsShadows)
            _shadows.Fit(view, weather.SunDirection, quality);

        _visible.Collect(
            view,
            castsShadows ? _shadows.Volumes : [],
            LandscapePainter.ToleranceOf(quality, buffer.Height)
        );
        _meshes.UploadSkins(_visible);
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
        if (castsShadows)
            DrawShadows(view, quality, buffer.Height);

        var features = (quality.RichShading ? ShaderFeatures.Rich : 0) | (shadowed ? ShaderFeatures.Shadowed : 0);
        if (shadowed && _shadows.Count == 1)
            features |= ShaderFeatures.OneCascade;
        if (_constants.Shine == ViewConstants.Finish.Plain)
            features |= ShaderFeatures.Matt;
        if (quality.RichShading && quality.PointLights > 0)
            features |= ShaderFeatures.PointLights;
        _constants.UploadForCamera(view, shadowed ? _shadows : null);
        buffer.Bind();
        Clear(camera, weather, isFirst);
        buffer.Confine(camera.Viewport);

        _materials.Begin(features, quality);
        _meshes.ThinnestOutline =
            quality.AntiAliasing == AntiAliasing.Off
                ? 0.5f * ViewConstants.MetresPerPixel(camera, buffer.Height * camera.Viewport.Height)
                : 0f;
        _meshes.DrawSolid(_visible, VisibleSet.InView);
        _device.HandOver();
        DrawCosts.Enter(DrawPass.Terrain);
        _landscape.DrawTerrains(_visible, view, view.Frustum, buffer.Height, features, quality);
        _device.HandOver();
        DrawCosts.Enter(DrawPass.Water);
        _landscape.DrawWaters(_visible, view, features);
        DrawCosts.Enter(DrawPass.Sky);
        if (camera.Clear == CameraClear.Sky)
            _landscape.DrawSky(features);
        DrawCosts.Enter(DrawPass.Transparent);
        _materials.Begin(features, quality);
        _blended.Draw(_visible, view);
        _gl.DepthMask(true);
        DrawCosts.Enter(DrawPass.Prepare);
        _visible.Clear();
        DrawCosts.Leave();
    }

    public void Dispose()
    {
        _constants.Dispose();
        _shadows.Dispose();
        _meshes.Dispose();
        _blended.Dispose();
        _landscape.Dispose();
    }

    private void Clear(SceneCamera camera, Weather weather, bool isFirst)
    {
        var color = camera.Clear switch
        {
            CameraClear.Sky => weather.FogColor,
            CameraClear.Color => camera.BackgroundColor,
            _ => Color.Clear,
        };
        _gl.ClearColor(color.R, color.G, color.B, color.A);
        // Depth runs from 1 at the eye to 0 far away, where floats are densest.
        _gl.ClearDepth(0);
        _gl.DepthFunc(DepthFunction.Gequal);
        _gl.DepthMask(true);
        _gl.Clear(
            ClearBufferMask.DepthBufferBit
                | (isFirst || camera.Clear != CameraClear.Depth ? ClearBufferMask.ColorBufferBit : 0)
        );
    }

    private void DrawShadows(in CameraView view, RenderQuality quality, int pixelHeight)
    {
        DrawCosts.Enter(DrawPass.Shadows);
        _shadows.Begin();
        for (var cascade = 0; cascade < _shadows.Count; cascade++)
        {
            _shadows.BindCascade(cascade);
            _constants.UploadForShadow(_shadows.MatrixFrom(view.Position, cascade));
            _materials.Begin(ShaderFeatures.DepthOnly, quality);
            _meshes.DrawSolid(_visible, VisibleSet.InCascade(cascade));
            if (quality.RichShading)
                _landscape.DrawTerrains(
                    _visible,
                    view,
                    _shadows.Volumes[cascade],
                    pixelHeight,
                    ShaderFeatures.DepthOnly,
                    quality
                );
        }
        _shadows.End();
        DrawCosts.Enter(DrawPass.Prepare);
    }
}
