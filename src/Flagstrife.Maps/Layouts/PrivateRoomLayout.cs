using Flagstrife.Maps.Kit;
using static Flagstrife.Maps.Kit.Props;
using static Flagstrife.Maps.Land.GroundKind;

namespace Flagstrife.Maps.Layouts;

/// <summary>The training yard where a private room gathers: an open middle, with things to climb round the edge.</summary>
internal static class PrivateRoomLayout
{
    /// <summary>
    /// MapCatalogue.Get keeps one built map and shares it, while each direct call here makes
    /// another. Finish comes last, once the yard, wall and surroundings are in place.
    /// </summary>
    public static GameMap Build()
    {
        // The ground cases are tried in order, so steepness wins over height: slope 0.7 at height
        // 10 gives Rock, slope 0.3 at height 10 gives Meadow, and a height of exactly 8 is still
        // Grass.
        var arena = new Arena(
            seed: 6,
            new(55, 55),
            hillHeight: 20f,
            (ground, slope) =>
                slope > 0.65f ? Rock
                : ground.Y > 8f ? Meadow
                : Grass
        );
        var yard = arena.Yard;
        yard.Paint(Gravel, 0, 0, 30, 30, 3);
        yard.Put(Landmarks.Helipad, 0, 0);
        // Shares its centre with the helipad, and MapFingerprint hashes its centre and radius.
        arena.Map.WaitingArea(Vector2.Zero, 10f);
        yard.Put(Buildings.Barracks, -8, 21, 180);
        yard.Put(Buildings.Guardhouse, 14, 20, 180);
        yard.Put(Landmarks.Watchtower, -21, -19, 45);
        yard.Put(Flag(Coats.Yellow), 5, 16);
        yard.Put(Tent, (-22, 8, 90), (-22, 0, 90));
        yard.Put(Wrecks.ArmyTruck, 21, 4, 85);
        yard.Put(OpenContainers[0], 16, -21);
        yard.Put(Crate, (20, -10, 0), (22, -12, 20));
        yard.Put(Sandbags, (-8, -17, 0), (0, -19, 0), (7, -17, 0));
        yard.Put(Barrels, -20, -9);
        arena.Wall(BlastWall);
        arena.Surround(150, 13, [.. Nature.Broadleaves, .. Nature.AutumnTrees, Nature.Spruces[0], null, null]);
        return arena.Finish(MapCatalogue.PrivateRoom, MapClimate.Temperate);
    }
}
