/*
 * Turns a material and a mesh's geometry flags into a shader variant, its uniforms and the GL
 * state for one draw. Begin stores the pass and quality that later Bind calls rely on, and forgets
 * the last binding. Bind returns at once for a repeated key; otherwise BindTextures binds textures
 * while it gathers the feature flags, and those flags choose the program. Bind then sets uniforms,
 * culling, blending and depth, and leaves the flags in Features, which MeshPainter reads for its
 * draw costs.
 */
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Timing;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

/// <summary>Sets up the surface shader and the fixed state for a material, and skips the work when nothing has changed.</summary>
internal sealed class MaterialBinder(GraphicsDevice device)
{
    private const float PulseSpeed = 3f;

    private readonly GL _gl = device.Gl;
    private ShaderFeatures _pass;
    private RenderQuality _quality = RenderQuality.High;
    /// <summary>
    /// The key of the last Bind. Values changed on a material already bound reach the shader only
    /// after another key is bound or Begin resets this.
    /// </summary>
    private (Material?, ShaderFeatures, bool) _bound;

    /// <summary>What the last material bound asked of the surface shader.</summary>
    public ShaderFeatures Features { get; private set; }

    public bool IsDepthOnly => (_pass & ShaderFeatures.DepthOnly) != 0;

    /// <summary>Starts a run of draws. Call it again after anything else has drawn.</summary>
    public void Begin(ShaderFeatures pass, RenderQuality quality) =>
        (_pass, _quality, _bound) = (pass, quality, default);

    public void Bind(Material material, ShaderFeatures geometry, bool receivesShadows)
    {
        if (_bound == (material, geometry, receivesShadows))
            return;
        _bound = (material, geometry, receivesShadows);
        DrawCosts.CountChange();

        var outline = (geometry & ShaderFeatures.Outline) != 0;
        // An outline skips BindTextures, so it takes neither the pass's flags nor any texture:
        // Skinned | Outline becomes just Skinned | Outline | Unlit.
        var features = outline ? geometry | ShaderFeatures.Unlit : geometry | BindTextures(material, receivesShadows);
        Features = features;
        var program = device.Use("surface", features);
        var color = outline ? material.GetColor(MaterialValues.OutlineColor, Color.White) : material.Color;
        program.Set(Uniform.Color, color.ToVector4());
        program.Set(Uniform.Tiling, Tiling(material, MaterialValues.MainTexture));
        // Gloss travels in the unused alpha of the emission colour.
        program.Set(Uniform.Emission, material.Emission.ToVector4() with { W = material.Gloss });
        program.Set(
            Uniform.Options,
            new Vector4(
                material.Fogged ? 1f : 0f,
                material.Blending == Blending.Additive ? 1f : 0f,
                material.GetFloat(MaterialValues.Dissolve),
                material.GetFloat(MaterialValues.Outline)
            )
        );
        SetAnimatedEmission(program, material);

        _gl.Switch(EnableCap.CullFace, outline || !material.DoubleSided);
        // Culling an outline's front faces leaves the far side of its shell, which shows only
        // around the body. Culling therefore stays on for it even when the material is
        // double-sided.
        _gl.CullFace(outline ? TriangleFace.Front : TriangleFace.Back);
        _gl.Switch(EnableCap.Blend, material.IsBlended);
        // The shader multiplies by alpha itself, and leaves alpha at 0 to add light.
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // Blended surfaces are tested against depth but do not write it, so they cannot hide what
        // is drawn after them.
        _gl.DepthMask(!material.IsBlended);
        // A depth-only pass keeps the comparison its caller set, such as Lequal from
        // ShadowMaps.Begin. Camera views have depth 1 at the near plane, so there nearer means
        // greater.
        if (!IsDepthOnly)
            _gl.DepthFunc(material.AlwaysOnTop ? DepthFunction.Always : DepthFunction.Gequal);
    }

    private ShaderFeatures BindTextures(Material material, bool receivesShadows)
    {
        var features = _pass | (material.Blending == Blending.Cutout ? ShaderFeatures.Cutout : 0);
        // Plain depth needs no texture. A cutout makes this DepthOnly | Cutout, which fails the
        // test and goes on to bind its texture.
        if (features == ShaderFeatures.DepthOnly)
            return features;

        if (material.Shading == Shading.Layered)
            features |=
                ShaderFeatures.Layered
                | (
                    device.BindLayers(material, _quality.RichShading).HasNormalMaps && _quality.RichShading
                        ? ShaderFeatures.Bumped
                        : 0
                );
        else if (material.MainTexture is { } texture)
        {
            device.Bind(texture, TextureSlot.Main, _quality);
            features |= ShaderFeatures.Textured;
        }
        if (FlipBookOf(material) is { } flipBook)
        {
            device.Bind(flipBook, TextureSlot.Emission, _quality);
            features |= ShaderFeatures.FlipBook;
        }
        if (material.IsBlended)
            features |= ShaderFeatures.Blended;
        // Unlit drops the flags for rich shading and shadows that the pass may have brought in,
        // whatever receivesShadows says.
        if (material.Shading == Shading.Unlit)
            return features & ~(ShaderFeatures.Rich | ShaderFeatures.Shadowed) | ShaderFeatures.Unlit;
        // Only matt shading lights the vertices, and only there does a side matter.
        if (!material.DoubleSided && (features & (ShaderFeatures.Matt | ShaderFeatures.Rich)) == ShaderFeatures.Matt)
            features |= ShaderFeatures.OneSided;
        return receivesShadows ? features : features & ~ShaderFeatures.Shadowed;
    }

    private static void SetAnimatedEmission(ShaderProgram program, Material material)
    {
        if (material.GetFloat(MaterialValues.AnimatedEmission) == 0f)
        {
            // A program keeps its uniforms from one material to the next, so zero must be written
            // to stop an earlier pulse.
            program.Set(Uniform.Pulse, Vector4.Zero);
            return;
        }
        // Without a flip book the glow swings between 0.4 and 1, about every 2.1 seconds; with one
        // it holds at 1.
        var strength = FlipBookOf(material) is null ? 0.7f + 0.3f * MathF.Sin(Clock.Time * PulseSpeed) : 1f;
        program.Set(Uniform.Pulse, (material.GetVector(MaterialValues.EmissionColor) * strength) with { W = 1f });

        var tiles = Vector2.Max(material.GetVector(MaterialValues.AnimationTile).AsVector2(), Vector2.One);
        // Frames count along a row, then on to the next. With 4 by 2 tiles, 0.5 seconds a frame
        // and a time of 6.5, frame 13 % 8 = 5 gives column 1, row 1.
        var frame =
            MathF.Floor(Clock.Time / MathF.Max(material.GetFloat(MaterialValues.FrameDuration), 0.01f))
            % (tiles.X * tiles.Y);
        program.Set(
            Uniform.FlipBook,
            new Vector4(1f / tiles.X, 1f / tiles.Y, frame % tiles.X, MathF.Floor(frame / tiles.X))
        );
        program.Set(Uniform.FlipBookTiling, Tiling(material, MaterialValues.EmissionImage));
    }

    private static Engine.Rendering.Texture? FlipBookOf(Material material) =>
        material.GetFloat(MaterialValues.UseEmissionImage) == 0f
            ? null
            : material.GetTexture(MaterialValues.EmissionImage);

    private static Vector4 Tiling(Material material, string texture)
    {
        var offset = material.GetTextureOffset(texture);
        return new Vector4(material.GetTextureScale(texture), offset.X, offset.Y);
    }
}
