/*
 * Keeps one fixed look for each climate and hands it out through Of. The weather goes to the
 * scenery's atmosphere, the two water colours to the sea and the chart, and ColourOf turns a
 * ground kind into a colour. Temperate and Desert are copies of Northern with some values
 * replaced, while Tropical is built on its own, so a change to Northern reaches only the first
 * two.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Maps;
using Flagstrife.Maps.Land;

namespace Flagstrife.Content.Worlds;

/// <summary>The light, water and ground colours of a climate.</summary>
public sealed record MapLook(Weather Weather, Color Shallows, Color Depths)
{
    /// <summary>
    /// Must stay above Temperate and Desert: static fields are set in the order they are written,
    /// and copying Northern before it is set would throw.
    /// </summary>
    private static readonly MapLook Northern = new(
        Weather.Afternoon with
        {
            SunDirection = new(-0.5f, 0.6f, -0.62f),
            FogDistance = 3200f,
        },
        Color.Hex(0x4DB4B4),
        Color.Hex(0x17547F)
    );

    /// <summary>
    /// Starts from Weather.Afternoon, so Northern's fog distance does not apply here. Rock is not
    /// set and keeps the default below.
    /// </summary>
    private static readonly MapLook Tropical = new(
        Weather.Afternoon with
        {
            SunDirection = new(0.4f, 0.8f, -0.45f),
            ZenithColor = Color.Hex(0x2482E0),
            FogColor = Color.Hex(0xC4E8F2),
            CloudCover = 0.32f,
        },
        Color.Hex(0x48DCCB),
        Color.Hex(0x0F76A8)
    )
    {
        Grass = Color.Hex(0x6AA24A),
        Meadow = Color.Hex(0x8DAB54),
        ForestFloor = Color.Hex(0x4A8840),
        Sand = Color.Hex(0xDECB9A),
        Dirt = Color.Hex(0xA98B64),
    };

    // The arenas are lit from the side, so that neither team faces the sun.
    private static readonly MapLook Temperate = Northern with
    {
        Weather = Weather.Afternoon with
        {
            SunDirection = new(-0.7f, 0.72f, -0.2f),
            CloudCover = 0.55f,
            FogDistance = 900f,
        },
    };

    /// <summary>
    /// Keeps Northern's water colours, but its weather is built afresh from Weather.Afternoon, so
    /// nothing of Northern's sun or fog carries over.
    /// </summary>
    private static readonly MapLook Desert = Northern with
    {
        Weather = Weather.Afternoon with
        {
            SunDirection = new(0.8f, 0.52f, -0.2f),
            SunColor = Color.Hex(0xFFE2B8),
            SkyLight = Color.Hex(0x9EA3BE),
            GroundLight = Color.Hex(0xA08668),
            ZenithColor = Color.Hex(0x4B82C4),
            FogColor = Color.Hex(0xF2D6B0),
            CloudCover = 0.2f,
            FogDistance = 800f,
        },
        Sand = Color.Hex(0xDDB983),
        Dirt = Color.Hex(0xCBA06C),
        Rock = Color.Hex(0xB27650),
    };

    /// <summary>
    /// These are the defaults for looks that do not set their own. Being private, they are read
    /// from outside only through ColourOf.
    /// </summary>
    private Color Grass { get; init; } = Palette.Grass;
    private Color Meadow { get; init; } = Color.Hex(0x95AB54);
    private Color ForestFloor { get; init; } = Palette.GrassDark;
    /// <summary>
    /// Its alpha has no effect on the ground, as ColourOf puts 0.5 in its place.
    /// </summary>
    private Color Sand { get; init; } = Color.Hex(0xD6C598);
    private Color Rock { get; init; } = Color.Hex(0x7C7B7C);
    private Color Dirt { get; init; } = Color.Hex(0xA0825C);

    /// <summary>
    /// A climate without a case of its own gets the Northern look. Callers share the same
    /// instances.
    /// </summary>
    public static MapLook Of(MapClimate climate) =>
        climate switch
        {
            MapClimate.Tropical => Tropical,
            MapClimate.Temperate => Temperate,
            MapClimate.Desert => Desert,
            _ => Northern,
        };

    /// <summary>Alpha is how mottled the ground looks up close. Asphalt gets its verge's colour: roads are drawn over it.</summary>
    public Color ColourOf(GroundKind kind) =>
        kind switch
        {
            GroundKind.Grass => Grass,
            GroundKind.Meadow => Meadow,
            GroundKind.ForestFloor => ForestFloor,
            GroundKind.Sand => Sand.WithAlpha(0.5f),
            GroundKind.Rock => Rock,
            GroundKind.Snow => Palette.Snow.WithAlpha(0.2f),
            GroundKind.Dirt => Dirt,
            GroundKind.Gravel => Color.Hex(0xC2B9A4),
            GroundKind.Paving => Color.Hex(0x94928C, 0.55f),
            GroundKind.Asphalt => Color.Hex(0x99968A, 0.7f),
            GroundKind.Wheat => Color.Hex(0xD8B650),
            _ => Color.Hex(0x8C82A0),
        };
}
