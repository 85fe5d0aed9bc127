namespace Flagstrife.Protocol.Calls;

/// <summary>The networked objects that a map places, each kind with a block of fixed view ids.</summary>
public enum MapObjectKind
{
    Vehicle,
    Turret,
    Gate,
    Destructible,
}

/// <summary>
/// A view id is its creator's actor number × 1000 + n. Ids below 1000 are the room's, and its master owns them: first
/// the scene's own objects, then a block of fixed ids for each kind of the map's networked objects, in the map's order,
/// and above those the ids that the master hands out. What a client makes, such as a drone, has an id of its own
/// actor's, and is its own from the start.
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

    /// <summary>The first id of the map's objects. The scene's own objects keep below it.</summary>
    public const int FirstMapObject = 100;

    public const int FirstAllocatedByMaster = 700;
    public const int PerActor = 1000;

    /// <summary>Each kind's first id and how many a map may place, in the order of the kinds.</summary>
    private static readonly (int First, int Capacity)[] Blocks = Lay([250, 50, 50, 250]);

    /// <summary>The creator of the id: the actor who allocated it, or 0 for one of the room's.</summary>
    public static int CreatorOf(int viewId) => viewId / PerActor;

    /// <summary>The fixed id of the map's <paramref name="index"/>th object of a kind, counted in the map's order.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The map places more of the kind than its block holds.</exception>
    public static int ForMapObject(MapObjectKind kind, int index)
    {
        var (first, capacity) = Blocks[(int)kind];
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, capacity);
        return first + index;
    }

    /// <summary>How many objects of a kind a map may place.</summary>
    public static int CapacityOf(MapObjectKind kind) => Blocks[(int)kind].Capacity;

    /// <summary>The kind and index of a map object's id, or false for any other id.</summary>
    public static bool IsMapObject(int viewId, out MapObjectKind kind, out int index)
    {
        for (var i = 0; i < Blocks.Length; i++)
        {
            var (first, capacity) = Blocks[i];
            if (viewId >= first && viewId < first + capacity)
            {
                (kind, index) = ((MapObjectKind)i, viewId - first);
                return true;
            }
        }
        (kind, index) = (default, -1);
        return false;
    }

    private static (int First, int Capacity)[] Lay(int[] capacities)
    {
        var blocks = new (int, int)[capacities.Length];
        var first = FirstMapObject;
        for (var i = 0; i < capacities.Length; i++)
        {
            blocks[i] = (first, capacities[i]);
            first += capacities[i];
        }
        return first <= FirstAllocatedByMaster
            ? blocks
            : throw new InvalidOperationException("The map's objects overlap the ids that the master hands out.");
    }
}
