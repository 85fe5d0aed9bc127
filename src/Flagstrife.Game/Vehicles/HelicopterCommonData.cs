namespace Flagstrife.Game.Vehicles;

/// <summary>The helicopter's tuning in the player's tuning asset.</summary>
public sealed class HelicopterCommonData
{
    /// <summary>Closer than this to the pilot's pose, a remote copy is left where it is.</summary>
    public float distanceLimiteToLerp;
}
