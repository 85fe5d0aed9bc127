/*
 * Names the coats that the kit paints with, each a colour with the surface it is made of. Both
 * halves matter beyond looks: HousePlan and HallPlan choose details by surface, and HousePlan
 * seeds its furniture from the wall colour. Variants are derived where they are used, through On
 * for another surface and Shaded for another brightness, so a change here reaches those too.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.MapSurface;

namespace Flagstrife.Maps.Kit;

/// <summary>The palette of the maps.</summary>
internal static class Coats
{
    public static readonly Coating Whitewash = new(0xEDE7DA, GreyWall);
    /// <summary>
    /// The default lining of houses, and, shaded, that of halls.
    /// </summary>
    public static readonly Coating Plaster = new(0xE2D6BE, GreyWall);
    public static readonly Coating Ochre = new(0xE0AE4E, GreyWall);
    public static readonly Coating Coral = new(0xD9826A, GreyWall);
    public static readonly Coating SkyBlue = new(0x7FAAC6, GreyWall);
    public static readonly Coating Mint = new(0x8FBBA0, GreyWall);
    /// <summary>
    /// Brick and Tile share the RedWall surface, for which HousePlan gives walls the same 0.4 as
    /// for Wood instead of 0.
    /// </summary>
    public static readonly Coating Brick = new(0xA85A44, RedWall);
    public static readonly Coating Concrete = new(0xB0AEA6, GreyWall);
    public static readonly Coating DarkConcrete = new(0x7D7D7B, GreyWall);
    public static readonly Coating Tarmac = new(0x55585E, Road);
    public static readonly Coating Granite = new(0x8A8B8C, Stone);
    public static readonly Coating Masonry = new(0x9D988B, GreyWall);
    public static readonly Coating Sandstone = new(0xC4A87C, GreyWall);

    /// <summary>
    /// As a house's flooring, a Wood coat also gets dark lines between its boards; Concrete does
    /// not.
    /// </summary>
    public static readonly Coating Pine = new(0xC49A62, Wood);
    public static readonly Coating Oak = new(0x94693F, Wood);
    public static readonly Coating Tarred = new(0x52402F, Wood);
    public static readonly Coating Driftwood = new(0xA3917A, Wood);
    public static readonly Coating BarnRed = new(0xAE4034, Wood);
    public static readonly Coating Navy = new(0x3E5F86, Wood);
    public static readonly Coating Bark = new(0x6B4C35, WoodNoClimb);
    public static readonly Coating Thatch = new(0xC9A85C, Fabric);
    public static readonly Coating Turf = new(0x6F9A45, Fabric);

    public static readonly Coating Slate = new(0x4B5563, GreyWall);
    public static readonly Coating Tile = new(0xB5553C, RedWall);
    /// <summary>
    /// The default gallery of a hall. Its Metal surface is what makes HallPlan paint yellow lines
    /// on the floor.
    /// </summary>
    public static readonly Coating Steel = new(0x9AA4AC, Metal);
    public static readonly Coating Iron = new(0x454B52, Metal);
    public static readonly Coating Aluminium = new(0xCDD3D6, Metal);
    public static readonly Coating Rust = new(0x9C5A36, Metal);
    public static readonly Coating Red = new(0xC4453A, Metal);
    public static readonly Coating Blue = new(0x3C74AD, Metal);
    public static readonly Coating Teal = new(0x3D8F8A, Metal);
    public static readonly Coating Yellow = new(0xE8B530, Metal);
    public static readonly Coating Orange = new(0xDD7A2E, Metal);
    public static readonly Coating Olive = new(0x6A7549, Metal);
    public static readonly Coating White = new(0xF2F1EC, Metal);

    public static readonly Coating Rubber = new(0x2A2B2E, Plastic);

    /// <summary>What a fire leaves of paint and of the inside of a cab.</summary>
    public static readonly Coating Soot = new(0x26231F, Metal);
    public static readonly Coating Pane = new(0x30485A, Glass);
    /// <summary>
    /// The one coat here that sets Glow; house lamps and hall lights both use it.
    /// </summary>
    public static readonly Coating Lamplight = new(0xFFF0B8, Glass, Glow: 255);
    public static readonly Coating Hessian = new(0xB5A275, Fabric);
    public static readonly Coating Linen = new(0xEAE4D4, Fabric);
    public static readonly Coating Needles = new(0x35684A, Fabric);
    public static readonly Coating Leaves = new(0x6A9F42, Fabric);
    public static readonly Coating Jungle = new(0x3F9646, Fabric);
}
