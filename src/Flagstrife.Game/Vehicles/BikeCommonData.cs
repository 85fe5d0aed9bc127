namespace Flagstrife.Game.Vehicles;

/// <summary>The bike's tuning in the player's tuning asset.</summary>
public sealed class BikeCommonData
{
    /// <summary>Closer than this to the rider's pose, a remote copy is left where it is.</summary>
    public float distanceLimiteToLerp;

    public float bikeExitDistance = 2f;
    public float bikeExitHeight = -0.5f;
}
