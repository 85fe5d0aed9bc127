using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering;

/// <summary>Draws a mesh at its transform. Renderers that share a mesh and a material are drawn in one batch.</summary>
public class MeshRenderer : Renderer, ITransformWatcher
{
    private Bounds _bounds;
    private int _boundsVersion;
    private bool _stale = true;
    private bool _watching;

    [Authored]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            _stale = true;
        }
    }

    /// <summary>
    /// A cheaper mesh, in place and usually switched off, that casts this one's shadow where the quality asks for
    /// <see cref="RenderQuality.CoarseShadows"/>.
    /// </summary>
    public MeshRenderer? ShadowStandIn { get; set; }

    /// <summary>A lighter mesh, drawn in place of <see cref="Mesh"/> beyond the quality's <see cref="RenderQuality.BareBeyond"/>.</summary>
    [Authored]
    public Mesh? BareMesh { get; set; }

    /// <summary>Multiplies the material's colour without breaking the batch.</summary>
    [Authored]
    public Color Tint { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            var version = Mesh?.Version ?? 0;
            if (!_stale && version == _boundsVersion)
                return _bounds;
            if (!_watching)
                Transform.Watch(this);
            (_watching, _stale, _boundsVersion) = (true, false, version);
            return _bounds = (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);
        }
    }

    void ITransformWatcher.OnMoved() => _stale = true;
}
