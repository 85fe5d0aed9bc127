namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>Each is a <c>#define</c> of the same name in the shaders.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    SignedDepth = 1 << 0,
    Rich = 1 << 1,
    Shadowed = 1 << 2,
    DepthOnly = 1 << 3,
    Skinned = 1 << 4,
    Textured = 1 << 5,
    Layered = 1 << 6,
    Bumped = 1 << 7,
    Unlit = 1 << 8,
    Cutout = 1 << 9,
    Blended = 1 << 10,
    Outline = 1 << 11,
    FlipBook = 1 << 12,
    SmoothEdges = 1 << 13,
    Quads = 1 << 14,

    /// <summary>The map's finish allows no shine, so the shaders leave out its arithmetic.</summary>
    Matt = 1 << 15,

    /// <summary>The sun's shadow has a single cascade, so the shaders choose none.</summary>
    OneCascade = 1 << 16,

    /// <summary>Point lights may light surfaces; without them the shaders leave out their loop.</summary>
    PointLights = 1 << 18,

    /// <summary>Some vertex of the mesh sways in the wind; without it the vertex shader leaves out the sway.</summary>
    Swaying = 1 << 19,

    /// <summary>Back faces are culled, so the shaders that light the vertices light only the front.</summary>
    OneSided = 1 << 20,
}

/// <summary>The input locations that the shaders declare.</summary>
internal enum VertexInput
{
    Position,
    Normal,
    Color,
    Finish,
    Uv,
    Bones,
    PlacementX,
    PlacementY,
    PlacementZ,
    Tint,
}

/// <summary>Texture units. A shader samples one as "u" + name + "Map".</summary>
internal enum TextureSlot
{
    Main,
    Layers,
    Emission,
    Noise,
    Shadow,
    Height,
    Slope,
}

/// <summary>Uniform blocks, by their names in the shaders.</summary>
internal enum UniformBlock
{
    View,
    Skin,
}

/// <summary>Loose uniforms, all of four numbers. A shader declares one as "u" + name.</summary>
internal enum Uniform
{
    Color,
    Tiling,
    Emission,
    Options,
    Pulse,
    FlipBook,
    FlipBookTiling,
    TerrainOrigin,
    TerrainSize,
    Area,
    DeepColor,
}
