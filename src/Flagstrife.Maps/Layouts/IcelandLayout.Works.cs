/*
 * Fills the working places with halls, machinery, wrecks and vehicles, in coordinates local to
 * each site. Settle calls these methods once the sites are levelled and the roads laid, and the
 * main streets here run out to the points where those roads arrive. BuildHarbour and BuildAirfield
 * also use the shared map draft, for digging, dice and scatter, so they are not static. The dice
 * are one shared sequence: an added or removed draw changes what later draws give. Helicopters and
 * tanks parked here are subtracted from what ParkFleet adds later.
 */
using Flagstrife.Maps.Design;
using Flagstrife.Maps.Kit;
using static Flagstrife.Maps.Kit.Buildings;
using static Flagstrife.Maps.Land.GroundKind;
using static Flagstrife.Maps.VehiclePointKind;

namespace Flagstrife.Maps.Layouts;

/// <summary>The places where people worked.</summary>
internal sealed partial class IcelandLayout
{
    /// <summary>A maze of containers between warehouses and a moored freighter, under two cranes.</summary>
    private void BuildHarbour(Site site)
    {
        // Digs the basin south of the site, from z -195 to -65. Level takes a height on the map,
        // not one above the site, so the bottom lies at -6 while the quays stand at the site's
        // 2.6.
        _map.Earth.Level(site.Area(0, -130, 190, 130), -6f, 20f);
        site.Pave(0, 0, 196, 116);
        site.Street(0, 60, 0, -45);
        site.Street(-95, 20, 100, 20);
        site.Lift(Waterfront.Quay(208, 12), 0, 0, -64, 90);
        site.Lift(Waterfront.Quay(60, 9), 70, 0, -100);
        // Heights here count from the site's level of 2.6. The boats' -2.6 therefore floats them
        // at 0, and -2.97 sets the freighter a little deeper. A new harbour level in Settle needs
        // new values for all four.
        site.Lift(Waterfront.Freighter, -35, -2.97f, -76.5f, 90);
        site.Lift(Waterfront.Boats[0], 62, -2.6f, -92, 182);
        site.Lift(Waterfront.Boats[1], 78, -2.6f, -108, 4);
        site.Lift(Waterfront.Boats[2], 34, -2.6f, -73, 92);
        site.Put(Landmarks.Crane, (-58, -51, 180), (-18, -51, 180));
        site.Row(Warehouses, 3, (-80, 42), (-24, 42), 180);
        site.Row(Warehouses, 2, (24, -4), (50, -4), 0);
        site.Put(Office, 20, 36, 180);
        site.Row(TownHouses, 4, (42, 36), (88, 36), 180);
        site.Put(Landmarks.OilTank, (80, -2, 0), (82, -22, 90));
        site.Put(Boathouse, 42, -42, 90);
        site.Put(SiteHut, 14, -38, -90);
        // Six rows of seven places fill the yard between x -88 and -16, west of the street at x 0
        // and south of the one at z 20.
        for (var row = 0; row < 6; row++)
        for (var column = 0; column < 7; column++)
        {
            // Odd rows shift 3 to the east, so the gaps between containers don't line up from row
            // to row. Row 1, column 0 lands at x -85, z 0.5.
            var (x, z) = (-88 + column * 11.5f + row % 2 * 3, 9 - row * 8.5f);
            // Leaves about 6 of the 42 places empty. Skipping the rest of the loop body also skips
            // the upper container, which would otherwise hang in the air.
            if (_map.Dice.Chance(0.15f))
                continue;
            site.Put(_map.Dice.Pick(_map.Dice.Chance(0.3f) ? Props.OpenContainers : Props.Containers), x, z);
            if (_map.Dice.Chance(0.35f))
                site.Lift(_map.Dice.Pick(Props.Containers), x + 0.3f, Props.ContainerHeight, z);
        }
        site.Put(Props.Crates, (8, -54, 0), (62, -52, 30), (-38, -54, 10), (-84, -52, 80));
        site.Put(Wrecks.Tanker, 68, 10, 10);
        site.Explosives((70, -12), (-40, -44), (26, -28));
        site.Park(Car, (8, 50, 0), (66, -36, 90));
        site.ParkOne(Car, (-95, -44, 90), (-78, -45, 90), (-92, -20, 0), (-95, 30, 90));
        site.Line(Props.StreetLamp, -95, 25, 95, 25, spacing: 24);
        site.Litter(19, Props.Crates, Props.Barrels, Props.Planks, Props.Tyres, Props.Pipes);
    }

    /// <summary>Long sight lines down the runway; the tower sees all of it.</summary>
    private void BuildAirfield(Site site)
    {
        // Given no area, this covers the whole site, so it has to come before the paving and the
        // runway are laid over it.
        site.Paint(Meadow);
        site.Pave(10, 30, 286, 72);
        site.Street(-215, -45, 215, -45, Asphalt, 30);
        site.Put(Landmarks.Runway(424), 0, -45);
        site.Street(-220, 25, -130, 15);
        // Both roads run from z 75, where the highways arrive, to the runway's north edge: -45 +
        // 30 / 2 = -30. The two sliding gates further down stand across the same x values, so move
        // road, gate and highway together.
        foreach (var x in (float[])[-90, 130])
            site.Street(x, 75, x, -30);
        site.Put(Hangar, (-58, 48, 180), (-18, 48, 180), (100, 48, 180));
        site.Put(Terminal, 28, 50, 180);
        site.Put(ControlTower, 62, 44, 180);
        site.Put(Workshop, -118, 50, 180);
        site.Put(Landmarks.OilTank, (160, 52, 0), (178, 52, 0));
        site.Put(Guardhouse, (-104, 8, 90), (146, 20, -90));
        site.Put(Landmarks.Watchtower, (-200, -14, 180), (200, -14, 180));
        site.Put(Aircraft.Airliner, 30, 10, 120);
        site.Put(Aircraft.LightPlane, (-50, 8, 200), (-28, 4, 170), (96, 8, 150));
        site.Put(Aircraft.Fuselage(20, Coats.Aluminium, Coats.Red), -150, -48, 65);
        site.Put(Aircraft.Tail, -172, -56, 40);
        site.Put(Aircraft.LooseEngine, -135, -36, 10);
        site.Put(Wrecks.Tanker, (58, 12, 30), (168, 36, 0));
        site.Put(Props.OpenContainers[0], (-72, 14, 90), (116, 2, 10));
        site.Put(Props.SupplyCache, (0, -18, 0), (80, -66, 0), (-70, -20, 30));
        site.Put(Landmarks.Helipad, 185, 12);
        site.Park(Helicopter, (185, 12, 0));
        // The apron's gun watches the middle of the front: the cars stand to either side of it.
        site.ParkOne(Car, (-75, 64, 90), (-80, 70, 90), (-95, 64, 90));
        site.ParkOne(Car, (80, 64, 90), (86, 70, 90), (120, 66, 90));
        site.Park(Car, (-140, 32, 90));
        // Each list yields a single car, so the airfield gets five in all: four from the lists and
        // the fixed one at (-140, 32).
        site.ParkOne(Car, (205, 40, 0), (200, 55, 90), (210, 25, 0), (150, 30, 90), (190, -30, 90));
        site.ParkOne(Car, (50, -58, 90), (40, -58, 90), (60, -72, 90), (50, -20, 90));
        site.Explosives((169, 42), (52, 18));
        _map.Scatter(
            site.Area(10, 10, 280, 36),
            17f,
            0.1f,
            _ => _map.Dice.Pick([Props.Crates, Props.Barrier, Props.Barrels])
        );
        site.Line(Props.Sandbags, -190, -22, 190, -22, spacing: 34);
        site.Line(Props.Barrier, -200, -66, 200, -66, spacing: 27);
        site.Gates(MapGateKind.SingleSlide, 8f, (-90, 70, 0), (130, 70, 0));
        // Comes after the airfield's own pieces, so the mark bears on what is placed later, such
        // as the countryside's filling.
        _map.KeepClear(site.Plot);
    }

    /// <summary>
    /// Stands on the floor that DigQuarry levelled, 110 by 90, so the pieces keep within 55 of the
    /// centre in x and 45 in z. Only the watchtower is meant for the rim.
    /// </summary>
    private static void BuildQuarry(Site site)
    {
        site.Put(Landmarks.Crusher, -22, 22, 100);
        site.Put(Workshop, 30, 28, 180);
        site.Put(SiteHut, (38, -18, -90), (22, -34, 0), (6, 35, 180));
        site.Put(Landmarks.Heap, (-42, 34, 0), (-42, -2, 30), (-2, -30, 60));
        site.Put(Wrecks.Excavator, (-34, -28, 200), (4, 6, 40));
        site.Put(Wrecks.Tipper, (-20, -18, 20), (28, 6, 170));
        site.Put(Props.SupplyCache, (-16, -38, 0), (-30, 8, 90));
        site.Explosives((-24, -32), (16, 16));
        site.Park(Car, (46, 10, 90));
        // 21 is three benches of 7 above the floor, and x -96 lies just inside the top bench,
        // whose west edge is at -97. If the benches in DigQuarry change, the tower floats or
        // sinks.
        site.Lift(Landmarks.Watchtower, -96, 21, 10, 90);
        site.Litter(15, Props.CutStone, Props.CutStone, Nature.Boulders[0], Props.Barrels);
    }

    /// <summary>
    /// Three rectangles nest here: paving of 182 by 142, the barrier at 186 by 146 and the plot of
    /// 190 by 150, each 2 outside the last on every side. The streets run past the barrier to the
    /// plot's edge, where the highways join them.
    /// </summary>
    private static void BuildPowerStation(Site site)
    {
        site.Pave(0, 0, 182, 142);
        site.Street(-30, -75, -30, 75);
        site.Street(-95, 10, 85, 10);
        site.Put(Landmarks.CoolingTower, (12, 46, 0), (60, 46, 0));
        site.Put(TurbineHall, 14, -16, 90);
        site.Put(Landmarks.Chimney, (50, -10, 0), (50, -24, 0));
        site.Put(Landmarks.OilTank, (76, -16, 90), (76, -36, 90), (76, -56, 90));
        site.Put(Office, (-48, 26, 90), (-76, 26, 180));
        site.Put(Warehouses[2], -66, 55, 90);
        site.Put(Workshop, (0, -54, 90), (34, -54, 90));
        site.Put(Guardhouse, -42, -66, 90);
        for (var row = 0; row < 3; row++)
            site.Row([Props.Transformer], 4, (-80, -10 - row * 13), (-48, -10 - row * 13), 0);
        site.Put(Landmarks.Pylon, (-84, -56, 0), (-62, -56, 0));
        site.Put(Props.Pipes, (36, 22, 0), (-14, -36, 90), (56, -44, 70));
        site.Put(Props.SupplyCache, 36, 62);
        // The first two spots lie midway between the oil tanks at z -16, -36 and -56, and the
        // third between the transformer rows at z -10 and -23.
        site.Explosives((66, -26), (66, -46), (-56, -16));
        site.Park(Car, (-20, -64, 0), (-20, 24, 0));
        site.Enclose(Props.Barrier, 0, 0, 186, 146);
        site.Line(Props.StreetLamp, -90, 15, 85, 15, spacing: 22);
        site.Litter(15, Props.Barrels, Props.Crates, Props.Containers[3], Props.Pipes);
    }

    /// <summary>
    /// The plateau is levelled at 122, well above the snow line of 88, so the painted snow matches
    /// the land round it. The lane begins at (-55, 0), where the track up the ridge ends. The
    /// helicopter shares the helipad's position and has to move with it.
    /// </summary>
    private static void BuildRadar(Site site)
    {
        site.Paint(Snow, 0, 0, 120, 90, 10);
        site.Street(-55, 0, 20, 0, Dirt, TrackWidth);
        site.Put(Landmarks.Radome, (36, 18, 0), (-34, 24, 0));
        site.Put(Landmarks.RadioMast, 44, -26);
        site.Put(Laboratory, (-8, 16, 180), (-26, -16, 0), (-2, -16, 0));
        site.Put(SiteHut, 14, 26, 180);
        site.Put(Landmarks.Bunker, 22, -30, 180);
        site.Put(Landmarks.Watchtower, -46, -30, 180);
        site.Put(Landmarks.Helipad, 36, -6);
        site.Park(Helicopter, (36, -6, 90));
        site.ParkOne(Car, (10, -36, 90), (50, 10, 0), (-5, -34, 90), (30, -40, 90));
        site.Litter(14, Props.Crates, Props.Barrels, Props.Sandbags, Props.Transformer, Props.Containers[0]);
    }

    /// <summary>The richest loot, inside a wall with two gates and two breaches.</summary>
    private static void BuildFort(Site site)
    {
        site.Paint(Dirt);
        site.Street(-75, 0, 75, 0);
        site.Put(Headquarters, 0, 36, 180);
        site.Row([Barracks], 4, (-56, -26), (-11, -26), 90);
        site.Put(Warehouses[1], 44, 30, 90);
        site.Put(Workshop, -40, 32, 180);
        site.Put(Landmarks.Bunker, (58, -14, 90), (-60, 14, -90));
        site.Put(Landmarks.Watchtower, (-64, 49, 0), (64, 49, 0), (-64, -49, 180), (64, -49, 180));
        site.Put(Landmarks.RadioMast, -18, 46);
        site.Put(Landmarks.Helipad, 32, -30);
        site.Park(Helicopter, (32, -30, 0));
        // These two count towards the fleet's ten tanks, so ParkFleet asks for eight more.
        site.Park(Tank, (10, -18, 0), (10, -38, 0));
        site.ParkOne(Car, (-2, -8, 90), (20, 4, 90), (-30, 6, 90), (-8, 10, 0));
        site.Put(Props.Flag(Coats.Yellow), 0, 18);
        site.Put(Wrecks.ArmyTruck, (-20, 12, 10), (22, 11, 175), (-30, -48, 0));
        site.Row([Props.Tent], 3, (-22, 24), (-22, 36), 90);
        site.Put(Props.SupplyCache, (14, 22, 180), (46, -46, 0), (0, -48, 0));
        site.Explosives((28, 16), (-34, 16));
        foreach (var side in Sketch.Sides)
        {
            site.Line(Props.BlastWall, side * 72, -57, side * 72, 57);
            // For side 1 the north wall breaks from x 16 to 24, and for side -1 the south wall
            // breaks from -24 to -16. The gates below, 7 wide at (20, 57) and (-20, -57), stand in
            // those openings of 8, so the 20, the 4 and the 57 have to change together.
            site.Line(Props.BlastWall, -72, side * 57, side * 20 - 4, side * 57);
            site.Line(Props.BlastWall, side * 20 + 4, side * 57, 72, side * 57);
        }
        site.Gates(MapGateKind.DoubleSlide, 7f, (20, 57, 0));
        site.Gates(MapGateKind.DoublePushDoor, 7f, (-20, -57, 0));
        site.Litter(12, Props.Sandbags, Props.Tent, Props.Containers[4], Props.Sandbags, Props.Crates, Props.Barrier);
    }

    /// <summary>
    /// Two lanes meet at the centre: one from (55, 0), where the highway from the town ends, and
    /// one from (0, 45), where a track sets off. The log and plank stacks stand south of the first,
    /// clear of both.
    /// </summary>
    private static void BuildMill(Site site)
    {
        site.Paint(Dirt);
        site.Street(55, 0, -30, 0, Dirt, TrackWidth);
        site.Street(0, 45, 0, 0, Dirt, TrackWidth);
        site.Put(Sawmill, (-24, 20, 90), (-8, -22, 0));
        site.Put(Cabins[1], (22, 30, 180), (40, 16, 180));
        site.Put(Cabins[2], 38, -28, -20);
        site.Put(Landmarks.Watchtower, -44, -32, 45);
        site.Put(Landmarks.WaterTower, -46, 0);
        site.Row([Props.Logs], 4, (12, -12), (12, -36), 0);
        site.Row([Props.Planks], 3, (24, -12), (24, -24), 0);
        site.Put(Wrecks.Tractor, 14, 10, 30);
        site.Park(Car, (42, -9, 90));
        site.Litter(12, Props.Logs, Props.Planks, Nature.Spruces[1]);
    }
}
