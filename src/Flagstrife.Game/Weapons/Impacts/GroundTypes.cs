/*
 * Translates surface tags into byte codes. BulletImpactItemHolder looks up its surface effects by
 * these codes, and treats Dummy as a body and not as a surface to mark.
 */
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Weapons.Impacts;

/// <summary>What a surface is made of. The number travels with a shot, and chooses footsteps.</summary>
public static class GroundTypes
{
    /// <summary>
    /// Codes are dictionary keys and travel with shots, so both ends must agree on them: add new
    /// ones, but don't renumber.
    /// </summary>
    public const byte Terrain = 0;
    public const byte Water = 1;
    public const byte GreyWall = 2;
    public const byte RedWall = 3;
    public const byte Wood = 4;
    public const byte Stone = 5;
    public const byte Metal = 6;
    public const byte Fabric = 7;
    public const byte Glass = 8;
    public const byte Plastic = 9;
    public const byte Snow = 10;
    public const byte Dummy = 11;
    public const byte NoEffect = 12;

    /// <summary>
    /// A tag without an arm counts as Wood. Road has none, so BulletImpactItemHolder turns it into
    /// GreyWall before it asks here.
    /// </summary>
    public static byte Of(string tag) =>
        tag switch
        {
            GameTags.Terrain => Terrain,
            GameTags.Water => Water,
            GameTags.GreyWall or GameTags.GreyWallNoClimb => GreyWall,
            GameTags.RedWall => RedWall,
            GameTags.Stone => Stone,
            GameTags.Metal or GameTags.MetalNoClimb => Metal,
            GameTags.Fabric => Fabric,
            GameTags.Glass => Glass,
            GameTags.Plastic => Plastic,
            GameTags.Snow => Snow,
            GameTags.DummyPlayer => Dummy,
            GameTags.NoFireEffect => NoEffect,
            _ => Wood,
        };
}
