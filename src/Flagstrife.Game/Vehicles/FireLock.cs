namespace Flagstrife.Game.Vehicles;

/// <summary>
/// The pause after each shot of a vehicle's missiles or cannon. The button and the key both pass through it, so
/// holding the key fires once a pause, not once a frame.
/// </summary>
public struct FireLock(float seconds)
{
    public const float VehicleSeconds = 4f;

    private float _readyAt = float.NegativeInfinity;

    public readonly float Seconds => seconds;

    public readonly bool IsReady(float now) => now >= _readyAt;

    /// <summary>Takes the shot if the pause is over, and starts the next pause.</summary>
    public bool TryFire(float now)
    {
        if (!IsReady(now))
            return false;
        _readyAt = now + seconds;
        return true;
    }
}
