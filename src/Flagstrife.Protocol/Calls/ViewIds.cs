namespace Flagstrife.Protocol.Calls;

/// <summary>
/// A view id is its creator's actor number × 1000 + n. Ids below 1000 are the room's, and its master owns them: first
/// the fixed ids of scene objects, then those that the master hands out.
/// </summary>
public static class ViewIds
{
    public const int None = 0;

    public const int OnlinePlayerList = 1;
    public const int OnlinePlayerSpawner = 2;
    public const int Chat = 3;
    public const int GameManager = 4;
    public const int NetPlayerInstantiation = 5;
    public const int ItemManager = 6;
    public const int DroppedItemManager = 7;
    public const int AirDropManager = 8;
    public const int RestrictedArea = 9;
    public const int BombingZone = 10;
    public const int ExplosionManager = 11;
    public const int PitHole = 12;
    public const int Tornado = 13;
    public const int DroneManager = 14;
    public const int ToyCarManager = 15;

    /// <summary>A map's turrets follow from here, in the map's order.</summary>
    public const int FirstTurret = 50;

    public const int FirstAllocatedByMaster = 100;
    public const int PerActor = 1000;

    /// <summary>The actor who allocated the id, or 0 for one of the room's.</summary>
    public static int CreatorOf(int viewId) => viewId / PerActor;
}
