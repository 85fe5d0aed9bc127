using Flagstrife.Maps.Kit;
using static Flagstrife.Maps.Kit.Props;
using static Flagstrife.Maps.Land.GroundKind;

namespace Flagstrife.Maps.Layouts;

/// <summary>
/// A munitions depot. The middle lane runs through a warehouse; each side lane starts as one team's container
/// yard and ends as the other's rail siding. A guardhouse roof and a tower give each team height.
/// </summary>
internal static class ArsenalLayout
{
    private static readonly Blueprint Magazine = new HallPlan("Magazine", 17, 24, 7, Coats.Brick, Coats.Slate)
    {
        Frames = Coats.Concrete,
        Extras = s =>
        {
            s.Furnish(Containers[3], 0, 0.12f, 0, 0);
            foreach (var side in Sketch.Sides)
            {
                s.Furnish(Crates, side * 3.2f, 0.12f, side * 7.5f, 90 - side * 90);
                s.Furnish(Barrels, side * 4.6f, 0.12f, side * -4.5f, 90 - side * 90);
            }
        },
        IsTwinGalleried = true,
    }.Build();

    public static GameMap Build()
    {
        var arena = new Arena(
            seed: 4,
            new(65, 105),
            hillHeight: 26f,
            (ground, slope) =>
                slope > 0.65f ? Rock
                : ground.Y > 9f ? ForestFloor
                : Grass
        );
        arena.Yard.Paint(Paving, 0, 0, 66, 106);
        arena.Yard.Pave(0, 0, 42, 102);
        arena.Yard.Put(Magazine, 0, 0);
        arena.LayOutHalves(
            (site, colour) =>
            {
                site.Paint(Gravel, 25, -18, 9, 48);

                site.Put(Landmarks.StartLine(42, colour), 0, -46);

                // The start, screened from all three lanes.
                site.Put(BlastWall, (-2.5f, -43, 0), (2.5f, -43, 0), (-17, -44, 0), (17, -44, 0));
                site.Put(Flag(colour), (-6, -43, 0), (6, -43, 0));
                site.Put(Containers[colour == Coats.Blue ? 1 : 0], (-10, -38, 0), (11, -38, 0), (-25, -40, 0));

                // The middle lane.
                site.Put(Buildings.Guardhouse, -7, -27);
                site.Put(Wrecks.ArmyTruck, 6, -24, 60);
                site.Put(Sandbags, (0, -17, 0), (2, -33, 0));
                site.Put(Crates, (-9.5f, -17, 20), (11, -15, 90));
                site.Put(BlastWall, (-14.5f, -22, 90), (-14.5f, -27, 90), (14.5f, -27, 90), (14.5f, -22, 90));

                // The container yard.
                site.Put(OpenContainers[0], -20, -26, 90);
                site.Put(Containers[2], (-27.5f, -17, 0), (-17, -8, 90));
                site.Lift(Containers[3], -27.5f, ContainerHeight, -17, 4);
                site.Put(Containers[4], -24.5f, 0, 15);
                site.Put(Crate, (-27, -30, 10), (-21, -14, 0), (-29, -8, 30));
                site.Put(Barrels, -12.5f, -3);

                // The siding.
                site.Row([Wrecks.Rails], 6, (25, -45), (25, -5), 90);
                site.Put(Wrecks.Wagon, (25, -33, 90), (25, -13, 90));
                site.Put(Landmarks.Watchtower, 18.5f, -34);
                site.Put(Props.Barrier, (19, -18, 0), (29.5f, -23, 0));
                site.Put(Pipes, 15, -6, 90);
                site.Put(StreetLamp, (-31, -48, 0), (31, -48, 0), (-10.5f, -12, 0));
                site.Explosives((21.5f, -7), (-23.5f, -20));

                site.Put(Landmarks.OilTank, (-46, -30, 0), (-46, -14, 0));
                site.Put(Landmarks.WaterTower, 42, -40);
                site.Put(Landmarks.Chimney, -22, -63);
            }
        );
        arena.Wall(BlastWall);
        arena.Surround(190, 13, [.. Nature.Spruces, Nature.Broadleaves[0], Nature.AutumnTrees[0], null, null]);
        return arena.Finish(MapCatalogue.Arsenal, MapClimate.Temperate);
    }
}
