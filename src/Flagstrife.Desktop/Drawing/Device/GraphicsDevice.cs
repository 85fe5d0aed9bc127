using Flagstrife.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Flagstrife.Engine.Rendering.Texture;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>What everything that draws on one OpenGL context shares: shaders, and the uploaded meshes and textures.</summary>
internal sealed class GraphicsDevice : IDisposable
{
    private const int FramesBetweenEvictions = 120;

    /// <summary>The fewest frames between two hand-backs of the renderer's free memory.</summary>
    private const int FramesBetweenTrims = 150;

    /// <summary>
    /// A picture not drawn for this many frames leaves the device until it is drawn again, as a loading picture does
    /// for the whole match. A software renderer keeps every texture in the game's own memory.
    /// </summary>
    private const int IdleTextureFrames = 1800;

    private readonly DeviceCache<Texture, DeviceTexture> _textures;
    private readonly DeviceCache<Material, DeviceLayers> _layers;
    private readonly DeviceCache<Mesh, DeviceMesh> _meshes;
    private readonly DeviceCache<TerrainSurface, DeviceTerrain> _terrains;
    private readonly Dictionary<(string Name, ShaderFeatures Features), ShaderProgram> _programs = [];
    private readonly uint _noVertices;
    private readonly bool _hasClipControl;
    private readonly bool _hasAnisotropy;
    private int _frames;

    /// <summary>The texture being uploaded ahead of its first draw, a piece a frame.</summary>
    private Texture? _ahead;
    private uint _lastProgram;

    /// <summary>The collections counted at the last sweep: a copy's source can only have died in one since.</summary>
    private int _collectionsSwept = -1;

    /// <summary>Whether the renderer has freed memory since it last handed its free pages back.</summary>
    private bool _hasFreed;
    private int _lastTrim;

    public GraphicsDevice(GL gl)
    {
        NativeHeap.KeepLargeBlocksApart();
        Gl = gl;
        _textures = new(_ => new DeviceTexture(gl));
        _layers = new(_ => new DeviceLayers(gl));
        _meshes = new(_ => new DeviceMesh(gl));
        _terrains = new(surface => new DeviceTerrain(gl, surface));
        _noVertices = gl.GenVertexArray();
        _hasClipControl = gl.IsExtensionPresent("GL_ARB_clip_control");
        IsSoftware = gl.GetStringS(StringName.Renderer).Contains("llvmpipe");
        // A software renderer offers it too, at many times the cost of a plain lookup.
        _hasAnisotropy = gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic") && !IsSoftware;
    }

    public GL Gl { get; }

    /// <summary>Whether the processor draws, on threads that start on what has been handed over only when it is flushed.</summary>
    public bool IsSoftware { get; }

    /// <summary>
    /// On a software renderer, hands over what has been drawn so far: its threads fill those pixels while this one
    /// prepares the next draws, where they would otherwise wait for the whole picture.
    /// </summary>
    public void HandOver()
    {
        if (IsSoftware)
            Gl.Flush();
    }

    /// <summary>Binds a texture as it is now, uploading it if need be. With a quality, its filtering and size follow that.</summary>
    public DeviceTexture Bind(Texture texture, TextureSlot slot = TextureSlot.Main, RenderQuality? quality = null)
    {
        Select(slot);
        DrawCosts.CountChange();
        var copy = _textures[texture];
        copy.LastBound = _frames;
        var blending = quality switch
        {
            { Anisotropic: true } when _hasAnisotropy => MipBlending.Anisotropic,
            { RichShading: false } => MipBlending.None,
            _ => MipBlending.Linear,
        };
        copy.Bind(texture, quality?.TextureLimit ?? 0, blending);
        return copy;
    }

    /// <param name="rich">Whether the quality bumps surfaces and blends mip levels: see <see cref="DeviceLayers.Bind"/>.</param>
    public DeviceLayers BindLayers(Material material, bool rich)
    {
        Select(TextureSlot.Layers);
        var layers = _layers[material];
        layers.Bind(material, rich);
        return layers;
    }

    public void Select(TextureSlot slot) => Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);

    public DeviceMesh Upload(Mesh mesh)
    {
        var copy = _meshes[mesh];
        copy.Refresh(mesh);
        return copy;
    }

    public DeviceTerrain Upload(TerrainSurface surface) => _terrains[surface];

    /// <summary>Makes a variant of a shader current, compiling it on first use.</summary>
    public ShaderProgram Use(string name, ShaderFeatures features)
    {
        if (!_hasClipControl)
            features |= ShaderFeatures.SignedDepth;
        if (!_programs.TryGetValue((name, features), out var program))
        {
            // A compilation leaves much more freed behind than the program that it makes.
            var since = System.Diagnostics.Stopwatch.GetTimestamp();
            _programs[(name, features)] = program = new ShaderProgram(Gl, name, features);
            DrawCosts.Note($"compile {name} {features}", 0, since);
            _hasFreed = true;
        }
        if (program.Handle != _lastProgram)
            DrawCosts.CountChange();
        Gl.UseProgram(_lastProgram = program.Handle);
        return program;
    }

    /// <summary>Draws triangles whose corners the shader works out from their numbers, from the one numbered <paramref name="first"/>.</summary>
    public void DrawGenerated(int triangles, int first = 0)
    {
        Gl.BindVertexArray(_noVertices);
        var since = DrawCosts.DrawBegins();
        Gl.DrawArrays(GLEnum.Triangles, first * 3, (uint)triangles * 3);
        DrawCosts.DrawEnds(since, "generated", triangles);
        DrawCosts.CountDraw(triangles);
    }

    /// <summary>Switches clip-space depth between 0 to 1, which the scene needs for its precision, and the usual -1 to 1.</summary>
    public void UseUnsignedDepth(bool on)
    {
        if (_hasClipControl)
            Gl.ClipControl(
                ClipControlOrigin.LowerLeft,
                on ? ClipControlDepth.ZeroToOne : ClipControlDepth.NegativeOneToOne
            );
    }

    /// <summary>
    /// Frees the copies of what the game has let go, before anything is drawn: a scene's textures and meshes die in the
    /// collection after it is replaced, and the next scene's would otherwise be uploaded beside them.
    /// </summary>
    public void BeginFrame()
    {
        var collections = GC.CollectionCount(0);
        if (collections == _collectionsSwept)
            return;
        _collectionsSwept = collections;
        var since = System.Diagnostics.Stopwatch.GetTimestamp();
        var freed = _textures.Sweep() + _layers.Sweep() + _meshes.Sweep() + _terrains.Sweep();
        _hasFreed |= freed > 0;
        if (freed > 0)
            DrawCosts.Note($"sweep {freed}", 0, since);
    }

    public void EndFrame()
    {
        ++_frames;
        UploadAhead();
        if (_hasFreed && _frames - _lastTrim >= FramesBetweenTrims)
        {
            var since = System.Diagnostics.Stopwatch.GetTimestamp();
            NativeHeap.Trim();
            DrawCosts.Note("heap trim", 0, since);
            (_hasFreed, _lastTrim) = (false, _frames);
        }
        if (_frames % FramesBetweenEvictions != 0)
            return;
        var evictSince = System.Diagnostics.Stopwatch.GetTimestamp();
        var evicted = _textures.Evict((texture, copy) => IsEvictable(texture, _frames - copy.LastBound));
        _hasFreed |= evicted > 0;
        if (evicted > 0)
            DrawCosts.Note("evict", 0, evictSince);
    }

    /// <summary>Uploads a piece of the next texture asked for ahead, leaving the bindings as the frame left them.</summary>
    private void UploadAhead()
    {
        while (_ahead is null)
        {
            if (!UploadsAhead.TryTake(out _ahead))
                return;
        }
        var unit = Gl.GetInteger(GetPName.ActiveTexture);
        Select(TextureSlot.Main);
        var bound = Gl.GetInteger(GetPName.TextureBinding2D);
        var copy = _textures[_ahead];
        copy.LastBound = _frames;
        if (copy.UploadAhead(_ahead))
            _ahead = null;
        Gl.BindTexture(TextureTarget.Texture2D, (uint)bound);
        Gl.ActiveTexture((TextureUnit)unit);
    }

    /// <summary>
    /// Whether a texture's copy may leave the device after this many frames undrawn. What a camera drew into exists
    /// only there, and so does a picture whose pixels were let go: dropping its copy would have it painted again in
    /// the frame that next draws it.
    /// </summary>
    internal static bool IsEvictable(Texture texture, int framesUndrawn) =>
        framesUndrawn > IdleTextureFrames && texture is not RenderTarget && texture.IsLoaded;

    public void Dispose()
    {
        _textures.Dispose();
        _layers.Dispose();
        _meshes.Dispose();
        _terrains.Dispose();
        foreach (var program in _programs.Values)
            Gl.DeleteProgram(program.Handle);
        Gl.DeleteVertexArray(_noVertices);
    }
}
