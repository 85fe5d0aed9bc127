using Flagstrife.Maps.Kit;
using Flagstrife.Maps.Land;
using static Flagstrife.Maps.Kit.Aircraft;
using static Flagstrife.Maps.Kit.Props;
using static Flagstrife.Maps.Land.GroundKind;

namespace Flagstrife.Maps.Layouts;

/// <summary>
/// A desert scrapyard of aircraft. Hulls that can be crossed or run through divide the three lanes, and propped
/// wings give a perch over each flank.
/// </summary>
internal static class BoneyardLayout
{
    private static readonly Blueprint Transport = Fuselage(24, Coats.Olive.Shaded(1.1f), Coats.Yellow);
    private static readonly Blueprint Liner = Fuselage(17, Coats.Aluminium, Coats.Teal);

    public static GameMap Build()
    {
        var arena = new Arena(
            seed: 5,
            new(70, 105),
            hillHeight: 34f,
            (ground, slope) =>
                slope > 0.42f ? Rock
                : LandNoise.At(new(ground.X, ground.Z), 16, 3) > 0.2f ? Dirt
                : Sand
        );
        arena.Yard.Put(Transport, 0, 0, 90);
        arena.LayOutHalves(
            (site, colour) =>
            {
                // The start, screened from all three lanes.
                site.Put(SheetFence, (-2.5f, -43, 0), (2.5f, -43, 0), (-17, -44, 0), (17, -44, 0));
                site.Put(Flag(colour), (-6, -43, 0), (6, -43, 0));
                site.Put(Containers[colour == Coats.Blue ? 1 : 0], (-11, -38, 5), (11, -39, -5), (27, -41, 0));

                // The middle lane.
                site.Put(Liner, -13, -22, 8);
                site.Put(Tail, 12, -19, 170);
                site.Put(Nose, 0, -10, 80);
                site.Put(LooseEngine, (-3, -22, 60), (5, -31, 100));
                site.Put(Tyres, (4, -16, 0), (-6, -32, 30), (-9, -7, 0));

                // The left flank.
                site.Put(WingRamp, -29, -17);
                site.Put(Buildings.SiteHut, -27, -36, 0);
                site.Put(Wrecks.Cars[0], -21, -12, 30);
                site.Lift(Wrecks.Cars[1], -21, 1.4f, -12, 50);
                site.Put(Barrels, (-21, -26, 0), (-31, -4, 0));
                site.Put(OpenContainers[1], -22, -1, 20);

                // The right flank.
                site.Put(Fighter, 26, -26, -25);
                site.Put(Crates, (20, -33, 40), (18, -8, 0));
                site.Put(Wrecks.Tanker, 29, -11, 15);
                site.Explosives((24.5f, -14), (-6, -14));

                site.Put(Airliner, (-58, -24, 70), (-12, -78, 20), (-70, 22, 110));
                site.Put(Landmarks.Crane, 44, -46, -60);
            }
        );
        arena.Wall(SheetFence);
        arena.Surround(110, 30, Fighter, Tail, Nose, null);
        arena.Surround(220, 17, [.. Nature.DesertBoulders, Nature.Cactus, Nature.DryBush, Nature.DryBush, null, null]);
        return arena.Finish(MapCatalogue.Boneyard, MapClimate.Desert);
    }
}
