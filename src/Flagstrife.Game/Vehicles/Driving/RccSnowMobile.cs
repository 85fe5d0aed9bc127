using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Vehicles.Driving;

/// <summary>A car on skis, with its camera close behind.</summary>
public sealed class RccSnowMobile : RccCar
{
    protected override Vector3 FollowOffset => new(0f, 0.8f, -5.41f);
}
