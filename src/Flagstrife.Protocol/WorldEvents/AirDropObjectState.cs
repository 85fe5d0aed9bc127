namespace Flagstrife.Protocol.WorldEvents;

/// <summary>How far an air drop has come. The balloon is its carrier.</summary>
public enum AirDropObjectState
{
    NotStarted,
    BalloonSpawned,
    BoxSpawned,
    BalloonDestroyed,
}
