using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>A car that floats: it never sinks, and its camera stands higher and further back.</summary>
public sealed class RccHoverCraft : RccCar
{
    protected override Vector3 FollowOffset => new(0f, 1.13f, -9.63f);
}
