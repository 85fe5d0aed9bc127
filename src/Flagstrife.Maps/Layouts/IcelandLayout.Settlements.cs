/*
 * Fills the settled places with streets, houses, props and parked cars. Each method gets a Site
 * that Settle has already levelled and works in that site's own coordinates, with (0, 0) at its
 * centre, so a place can be moved or turned as a whole. Street ends tie the two together: Settle
 * leads its roads to the same local points, such as (0, -95) in the town, and both have to change
 * at once. BuildFarm alone also scatters through the shared map draft, which is why it is not
 * static.
 */
using Flagstrife.Maps.Design;
using Flagstrife.Maps.Kit;
using Flagstrife.Maps.Land;
using static Flagstrife.Maps.Kit.Buildings;
using static Flagstrife.Maps.Land.GroundKind;
using static Flagstrife.Maps.VehiclePointKind;

namespace Flagstrife.Maps.Layouts;

/// <summary>The places where people lived.</summary>
internal sealed partial class IcelandLayout
{
    /// <summary>Painted houses on a grid of streets round a market square; the flats' roofs command the crossroads.</summary>
    private static void BuildTown(Site site)
    {
        // Three slabs meet without overlapping. This one ends at x -4 and the next starts at 4,
        // which leaves the north-south street between them. The next is also narrower, z -9 to 4,
        // because the market square begins at z 4.
        site.Pave(-56, 0, 104, 18);
        site.Pave(56, -2.5f, 104, 13);
        site.Paint(Paving, 0, 0, 216, 20);
        site.Paint(Paving, 0, 0, 20, 130);
        site.Pave(28, 26, 48, 44);
        site.Street(-115, 0, 115, 0);
        site.Street(0, -95, 0, 95);
        site.Street(-95, 62, 95, 62, width: 6);
        site.Street(-95, -58, 95, -58, width: 6);
        foreach (var side in Sketch.Sides)
            site.Street(side * 92, -58, side * 92, 62, width: 6);

        site.Put(Church, 50, 33, -90);
        site.Put(Props.Fountain, 22, 27);
        site.Row(Props.Stalls, 4, (12, 12), (36, 12), 0);
        site.Put(Props.Bench, (14, 27, 90), (22, 35, 180), (30, 27, -90));
        site.Row(Shops, 2, (16, 49), (32, 49), 180);
        site.Row([Props.Gravestone], 6, (68, 24), (68, 44), 90);
        site.Row([Props.Gravestone], 6, (74, 24), (74, 44), 90);
        // Houses face the street they stand on: yaw 180 looks south, 0 north, 90 east and -90
        // west. The rows at z 12 therefore take 180 and those at z -12 take 0; a row moved across
        // its street needs the opposite yaw.
        site.Row(TownHouses, 3, (52, 12), (79, 12), 180);
        site.Row(TownHouses, 6, (-79, 12), (-14, 12), 180);
        site.Row(Shops, 3, (15, -12), (46, -12), 0);
        site.Row(TownHouses, 2, (64, -12), (78, -12), 0);
        site.Row(Flats, 3, (-72, -14), (-19, -14), 0);
        site.Row(TownHouses, 2, (-13, 29), (-13, 46), 90);
        site.Row(Villas, 2, (-72, 49), (-42, 49), 0);
        site.Row(TownHouses, 4, (16, -46), (76, -46), 180);
        site.Row(Villas, 3, (-74, -46), (-20, -46), 180);
        site.Row(Cottages, 4, (-80, 75), (-18, 75), 180);
        site.Row(Cottages, 3, (20, 75), (75, 75), 180);
        site.Row(Cottages, 3, (-75, -71), (-20, -71), 0);
        site.Put(Workshop, 25, -76);
        site.Put(Landmarks.WaterTower, 62, -78);

        site.Park(Car, (-100, 8, 90), (103, -8, -90), (8, -30, 0));
        site.Put(Wrecks.Cars[1], (-35, 2, 8), (2, 40, 95));
        site.Put(Wrecks.Cars[2], (55, -2, -12), (-50, -57, 170));
        site.Put(Wrecks.Tanker, -1, -34, 70);
        site.Put(Props.Barrier, (-104, -2, 80), (98, 2, 100));
        site.Line(Props.GardenWall, -84, 31, -24, 31, spacing: 7);
        site.Line(Props.GardenWall, 14, -29, 84, -29, spacing: 7);
        site.Line(Props.StoneWall, -84, -31, -12, -31, spacing: 7);
        foreach (var side in Sketch.Sides)
        {
            site.Line(Props.StreetLamp, -110, side * 4.8f, 110, side * 4.8f, spacing: 20);
            site.Line(Nature.AutumnTrees[0], side * 7, -92, side * 7, 92, spacing: 15);
        }
        site.Litter(14, [.. Nature.Broadleaves, .. Nature.Bushes, Props.Barrels, Props.Crates]);
    }

    /// <summary>Red barns and a windmill among open wheat, where hay bales are the only cover.</summary>
    private void BuildFarm(Site site)
    {
        site.Paint(Dirt, 0, 0, 70, 34, 6);
        site.Street(-65, 0, 65, 0, Dirt, TrackWidth);
        site.Put(Barn, (-22, 22, 180), (0, 22, 180), (34, -22, 0));
        site.Put(Landmarks.Silo, (18, 22, 0), (26, 26, 0));
        site.Put(Villas[0], -14, -18);
        site.Put(Cottages[0], 8, -18);
        site.Put(Cottages[2], -42, -18, 20);
        site.Put(Landmarks.Windmill, 50, 28, 200);
        site.Put(Wrecks.Tractor, (-11, 8, 20), (22, -8, 160));
        site.Put(Props.HayStack, (-34, 9, 0), (10, 9, 80), (46, -8, 30));
        site.Park(Car, (-48, 9, 90));
        site.Enclose(Props.Fence, 0, 0, 124, 92);
        site.Litter(17, Props.HayBale, Props.HayStack, Props.Barrels, Nature.Broadleaves[1], Nature.Bushes[0]);

        (float X, float Z, GroundKind Crop)[] fields =
        [
            (-45, 95, Wheat),
            (45, 95, Lupin),
            (-45, -95, Wheat),
            (45, -95, Wheat),
            (135, -60, Dirt),
            (-10, -170, Wheat),
        ];
        foreach (var (x, z, crop) in fields)
        {
            // The crop is 80 by 66 round its centre, so the wall at z + 35 and the hedge at x - 44
            // stand just outside it. The fields lie beyond the farm's fence, which reaches z 46
            // while the nearest crop begins at 95 - 33 = 62.
            site.Paint(crop, x, z, 80, 66);
            site.Line(Props.StoneWall, x - 42, z + 35, x + 42, z + 35, spacing: 5.6f);
            site.Line(Nature.Bushes[0], x - 44, z - 33, x - 44, z + 33, spacing: 4f);
            if (crop == Wheat)
                _map.Scatter(site.Area(x, z, 80, 66), 20f, 0.25f, _ => Props.HayBale);
        }
    }

    /// <summary>Log cabins under autumn trees, facing the water.</summary>
    private static void BuildLodge(Site site)
    {
        site.Street(0, -60, 0, 60, Dirt, 4);
        site.Street(-40, 0, 40, 0, Dirt, 4);
        site.Row(Cabins, 4, (-13, -50), (-13, 50), 90);
        site.Row(Cabins, 2, (15, 20), (15, 46), -90);
        site.Put(Cabins[0], 15, -48, -90);
        site.Put(Boathouse, 24, -20, 90);
        site.Lift(Waterfront.Pier(56), 68, 0, 0, 90);
        // Lift counts height from the site's own level. The lodge is levelled at 3, so -3 brings
        // the boat to height 0, where the lake's surface is; a new level in Settle needs a new
        // value here.
        site.Lift(Waterfront.Boats[1], 88, -3, 5, 85);
        site.Put(Props.Bench, (36, 8, 90), (36, 30, 90));
        site.Put(Props.Tent, (-30, 30, 70), (-31, -32, 110));
        site.Park(Car, (-26, 8, 90));
        // The autumn trees are listed twice to raise their share among the filler.
        site.Litter(15, [.. Nature.AutumnTrees, .. Nature.AutumnTrees, Props.Logs, Nature.Bushes[0]]);
    }

    /// <summary>
    /// The lane starts at (0, -35), where Settle's track arrives, and stops at z 12, short of the
    /// lighthouse at z 20. The wall is 64 square, which keeps it 3 inside each edge of the 70
    /// square plot.
    /// </summary>
    private static void BuildCape(Site site)
    {
        site.Paint(Gravel, 0, 0, 10, 50, 4);
        site.Put(Landmarks.Lighthouse, 0, 20);
        site.Put(Cottages[1], (-17, 4, 90), (-17, -17, 90));
        site.Put(Villas[0], 18, -6, -90);
        site.Put(Landmarks.Bunker, 20, 24, 30);
        site.Put(Props.SupplyCache, -14, 22, 150);
        site.Park(Car, (12, -25, 180));
        site.Street(0, -35, 0, 12, Dirt, TrackWidth);
        site.Enclose(Props.StoneWall, 0, 0, 64, 64);
        site.Litter(15, Nature.Boulders[0], Nature.Bushes[1], Props.Barrels, Props.Bench);
    }

    /// <summary>A roofless church on a hill of lupins, with a view of two bridges.</summary>
    private static void BuildAbbey(Site site)
    {
        var ruins = Ruins.Grey;
        site.Paint(Lupin, 0, 0, 90, 90, 16);
        // Has to follow the lupins, which it covers in the middle: what remains of them is a ring
        // about 17 wide round the ruins.
        site.Paint(Grass, 0, 0, 56, 56, 6);
        site.Put(ruins.Nave, 12, 4);
        site.Put(ruins.Cell, (-20, -22, 0), (-6, -26, 10), (-22, 26, 180), (30, -24, -90));
        site.Put(ruins.Arch, -34, 10, 90);
        site.Row([ruins.Column], 5, (-22, -10), (-2, -10), 0);
        site.Row([ruins.Column, ruins.FallenColumn], 4, (-22, 16), (-2, 16), 20);
        site.Put(Props.Fountain, -12, 3);
        site.Put(ruins.BrokenWall, (0, 32, 0), (24, 30, 20), (34, 8, 90), (12, -32, 0), (-33, -10, 80));
        site.Row([Props.Gravestone], 7, (26, -10), (26, 20), 90);
        // The seven spots are alternatives for a single car, so the abbey adds one to the fleet's
        // count and not seven.
        site.ParkOne(
            Car,
            (-44, 24, 45),
            (-62, 22, 45),
            (-50, 34, 45),
            (-30, 0, 90),
            (-45, -5, 0),
            (-55, 10, 45),
            (-36, 36, 45)
        );
        site.Litter(24, [.. Nature.AutumnTrees, Nature.Bushes[1]]);
    }

    /// <summary>Turf-roofed houses along one lane that ends at the shore.</summary>
    private static void BuildVillage(Site site)
    {
        site.Street(0, -45, 0, 45, Dirt, TrackWidth);
        site.Street(-55, 0, 55, 0, Dirt, 4);
        foreach (var side in Sketch.Sides)
        {
            // Mirroring by side gives six houses north of the lane and four south of it, all
            // facing z 0.
            site.Row(TurfHouses, 3, (side * 14, 11), (side * 42, 11), 180);
            site.Row(TurfHouses, 2, (side * 16, -11), (side * 38, -11), 0);
            site.Line(Props.StoneWall, side * 8, -26, side * 54, -26, spacing: 5.5f);
        }
        site.Put(Boathouse, 20, 34, 90);
        site.Put(Landmarks.Windmill, -36, 33, 170);
        // Set 0.2 above the village's ground and not down at the water as by the lodge, so this
        // boat lies ashore.
        site.Lift(Waterfront.Boats[0], -14, 0.2f, 32, 30);
        site.Park(Car, (10, -36, 180));
        site.Litter(19, Props.Barrels, Props.HayBale, Props.Crates, Nature.Boulders[0], Nature.Bushes[0]);
    }
}
