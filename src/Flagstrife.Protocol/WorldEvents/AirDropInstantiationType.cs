namespace Flagstrife.Protocol.WorldEvents;

/// <summary>What called an air drop in.</summary>
public enum AirDropInstantiationType
{
    Automatic,
    FlareGun,
}
