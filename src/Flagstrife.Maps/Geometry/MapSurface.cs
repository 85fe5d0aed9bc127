namespace Flagstrife.Maps.Geometry;

/// <summary>What a solid is made of, which chooses footsteps, impacts and whether it can be climbed.</summary>
public enum MapSurface : byte
{
    Wood,
    WoodNoClimb,
    Metal,
    MetalNoClimb,
    Stone,
    RedWall,
    GreyWall,
    GreyWallNoClimb,
    Fabric,
    Glass,
    Plastic,
    Road,

    /// <summary>The unseen limit of a map.</summary>
    Boundary,
}

public static class MapSurfaceTags
{
    /// <summary>The tag of a collider with this surface.</summary>
    public static string Tag(this MapSurface surface) =>
        surface switch
        {
            MapSurface.Wood => "wood",
            MapSurface.WoodNoClimb => "woodnoclimb",
            MapSurface.Metal => "metal",
            MapSurface.MetalNoClimb => "metalnoclimb",
            MapSurface.Stone => "stone",
            MapSurface.RedWall => "redWall",
            MapSurface.GreyWall => "greyWall",
            MapSurface.GreyWallNoClimb => "greyWallnoclimb",
            MapSurface.Fabric => "fabric",
            MapSurface.Glass => "glass",
            MapSurface.Plastic => "plastic",
            MapSurface.Road => "road",
            _ => "noFireEffect",
        };
}
