using System.Runtime.InteropServices;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Rendering;

/// <summary>Everything that is there to be drawn. It needs no window: a renderer only reads these lists.</summary>
public sealed class RenderWorld : EngineSystem
{
    private readonly List<Renderer> _renderers = [];
    private readonly VisibilityNotices _notices = new();

    public static RenderWorld Current => Runtime.Get<RenderWorld>();

    /// <summary>Values for all shaders. <see cref="Atmosphere"/> lists the ones that are read.</summary>
    public static ShaderValues Globals => Current._globals;
    private readonly ShaderValues _globals = new();

    /// <summary>The live cameras, in drawing order once the frame has been stepped.</summary>
    public ReadOnlySpan<SceneCamera> Cameras => CollectionsMarshal.AsSpan(CameraList);
    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(_renderers);
    public ReadOnlySpan<PointLight> Lights => CollectionsMarshal.AsSpan(LightList);

    /// <summary>The atmosphere enabled last, if any.</summary>
    public Atmosphere? Atmosphere => Atmospheres.Count > 0 ? Atmospheres[^1] : null;

    internal List<SceneCamera> CameraList { get; } = [];
    internal List<PointLight> LightList { get; } = [];
    internal List<Atmosphere> Atmospheres { get; } = [];
    internal List<EffectRenderer> Effects { get; } = [];

    internal SceneCamera? MainCamera => CameraList.Find(static camera => camera.Tag == SceneCamera.MainTag);

    internal SceneCamera? ShownCamera
    {
        get
        {
            for (var i = CameraList.Count - 1; i >= 0; i--)
            {
                var camera = CameraList[i];
                if (
                    camera.Target is null
                    && !camera.Orthographic
                    && camera.Clear != CameraClear.Depth
                    && camera.Viewport is { X: <= 0f, Y: <= 0f, Width: >= 1f, Height: >= 1f }
                )
                    return camera;
            }
            return null;
        }
    }

    internal void Add(Renderer renderer)
    {
        renderer.Slot = _renderers.Count;
        _renderers.Add(renderer);
        _notices.Consider(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.Slot < 0)
            return;
        var last = _renderers[^1];
        _renderers[last.Slot = renderer.Slot] = last;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.Slot = -1;
    }

    internal bool AnyCameraSees(Renderer renderer)
    {
        foreach (var camera in CameraList)
        {
            if (new CameraView(camera).Sees(renderer))
                return true;
        }
        return false;
    }

    protected internal override void OnLayout()
    {
        // Backwards, because an effect that ends may switch itself off.
        for (var i = Effects.Count - 1; i >= 0; i--)
        {
            if (i < Effects.Count)
                Effects[i].Advance(Clock.Delta);
        }
        SortCameras();
        _notices.Send(Cameras);
    }

    /// <summary>An insertion sort, which keeps cameras of equal depth in the order they were enabled.</summary>
    private void SortCameras()
    {
        for (var i = 1; i < CameraList.Count; i++)
        for (var j = i; j > 0 && CameraList[j].Depth < CameraList[j - 1].Depth; j--)
            (CameraList[j], CameraList[j - 1]) = (CameraList[j - 1], CameraList[j]);
    }
}
