namespace Flagstrife.Maps.Geometry;

/// <summary>The convex forms that maps are made of. Each fills a unit cube; round ones stand along y.</summary>
public enum SolidShape : byte
{
    Box,

    /// <summary>A ramp that rises towards +z.</summary>
    Wedge,

    /// <summary>A roof-shaped prism with its ridge along z.</summary>
    Gable,
    Pyramid,

    /// <summary>A box whose top is smaller than its base.</summary>
    Plinth,
    Cylinder,

    /// <summary>A cheap six-sided cylinder.</summary>
    Pole,

    /// <summary>A cylinder that narrows to 70% at the top.</summary>
    Taper,
    Cone,
    Ball,

    /// <summary>A faceted lump: rocks and foliage.</summary>
    Lump,

    /// <summary>The cheapest closed form, for distant foliage.</summary>
    Diamond,

    /// <summary>One face that looks towards +z. Never collides.</summary>
    Plate,
}
