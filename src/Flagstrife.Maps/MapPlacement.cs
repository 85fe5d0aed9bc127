using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Maps;

/// <summary>One building, prop or plant standing on a map.</summary>
public readonly record struct MapPlacement(Blueprint Blueprint, Vector3 Position, float Yaw, float Scale = 1f)
{
    public Axes Axes => Axes.Turned(Yaw);

    public Plot Footprint => new(new(Position.X, Position.Z), Blueprint.Footprint * Scale, Yaw);

    /// <summary>Where a point of the blueprint lies on the map.</summary>
    public Vector3 Locate(Vector3 local) => Position + Axes.Apply(local * Scale);
}
