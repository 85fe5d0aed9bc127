/*
 * Builds the enterable buildings once, when the class is first used, and keeps the finished
 * blueprints in static fields. A HousePlan or a HallPlan describes each of them. Utility and
 * Timber fill in the settings that several share and return an unbuilt plan, so that a field can
 * still adjust it in a with expression before it calls Build. Painted builds one blueprint for
 * each pair of coats. Extras run at the end of a build and draw in the building's own space, so
 * their literal numbers have to be kept in step with the plan's width, depth and height by hand.
 */
using Flagstrife.Maps.Geometry;
using static Flagstrife.Maps.Geometry.SolidShape;
using static Flagstrife.Maps.Kit.Coats;
using static Flagstrife.Maps.Kit.Sketch;

namespace Flagstrife.Maps.Kit;

/// <summary>The kinds of building that can be entered, each in the colours that it comes in.</summary>
internal static class Buildings
{
    /// <summary>
    /// The coats in the plan itself never show, because Painted replaces both for each variant; a
    /// colour has to be in the list to be built.
    /// </summary>
    public static readonly Blueprint[] Cottages = Painted(
        new("Cottage", 9, 7, 1, Whitewash, Tile) { HasChimney = true, Pitch = 0.4f },
        (BarnRed, Slate),
        (Whitewash, Tile),
        (Ochre.On(MapSurface.Wood), Slate),
        (Navy, Tile)
    );

    /// <summary>
    /// With a front gable the roof spans the width, so it rises 0.42 * 8.6 = 3.6 m.
    /// </summary>
    public static readonly Blueprint[] TownHouses = Painted(
        new("Town house", 8.6f, 9, 2, Coral, Slate)
        {
            Roof = RoofKind.FrontGable,
            Pitch = 0.42f,
            HasChimney = true,
        },
        (Coral, Slate),
        (SkyBlue, Tile),
        (Ochre, Tile),
        (Mint, Slate),
        (BarnRed, Slate),
        (Whitewash, Teal)
    );

    public static readonly Blueprint[] Villas = Painted(
        new("Villa", 13.6f, 8.5f, 2, Whitewash, Tile) { Roof = RoofKind.Hip, HasChimney = true },
        (Plaster, Tile),
        (SkyBlue, Slate),
        (Brick, Slate)
    );

    /// <summary>
    /// A flat roof over several storeys adds a flight up to the roof, so these have three flights
    /// for three storeys.
    /// </summary>
    public static readonly Blueprint[] Flats = Painted(
        new("Flats", 16.4f, 10, 3, Brick, Concrete) { Roof = RoofKind.Flat },
        (Brick, Concrete),
        (Ochre, Whitewash)
    );

    /// <summary>
    /// Painted can vary only walls and roof. Here the second coat goes to the awning and the
    /// parapet stays Whitewash, so each variant is built by hand.
    /// </summary>
    public static readonly Blueprint[] Shops =
    [
        .. new[] { (Mint, Red), (Plaster, Blue), (Coral, Teal) }.Select(coats =>
            new HousePlan("Shop", 11, 8, 1, coats.Item1, Whitewash)
            {
                Roof = RoofKind.Flat,
                WindowWidth = 2.1f,
                Flooring = Concrete,
                Furnishing = Furniture.Store,
                Extras = s => Awning(s, 10.4f, 4f, coats.Item2),
            }.Build()
        ),
    ];

    public static readonly Blueprint[] Cabins = Painted(
        new("Log cabin", 8.4f, 6.5f, 1, Oak, Slate)
        {
            Pitch = 0.45f,
            Frames = Tarred,
            Lining = Pine,
            Furnishing = Furniture.Rustic,
            HasChimney = true,
        },
        (Oak, Teal),
        (Pine.Shaded(0.9f), Slate),
        (Oak, Tile)
    );

    public static readonly Blueprint[] TurfHouses = Painted(
        new("Turf house", 8.2f, 8, 1, Tarred, Turf)
        {
            Roof = RoofKind.FrontGable,
            Pitch = 0.48f,
            Lining = Pine,
            Furnishing = Furniture.Rustic,
        },
        (Tarred, Turf),
        (Whitewash.On(MapSurface.Wood), Turf),
        (BarnRed, Turf)
    );

    public static readonly Blueprint[] Bungalows = Painted(
        new("Bungalow", 9, 7, 1, Whitewash, Thatch)
        {
            Roof = RoofKind.Hip,
            Pitch = 0.45f,
            Frames = Oak,
            WindowWidth = 1.8f,
            Flooring = Pine,
        },
        (Whitewash, Thatch),
        (Coral, Thatch),
        (Mint, Thatch)
    );

    public static readonly Blueprint[] Huts = Painted(
        new("Hut", 8.2f, 6, 1, Driftwood, Thatch)
        {
            Pitch = 0.5f,
            Frames = Tarred,
            Lining = Pine,
            Flooring = Driftwood,
            Furnishing = Furniture.Rustic,
        },
        (Driftwood, Thatch),
        (Teal.On(MapSurface.Wood), Rust),
        (Pine, Thatch)
    );

    /// <summary>
    /// The last coat colours both the window frames and the parapet, since Utility passes it on as
    /// roofing and as frames.
    /// </summary>
    public static readonly Blueprint Office = Utility("Office", 13.6f, 8.5f, 2, Whitewash, Blue).Build();
    public static readonly Blueprint SiteHut = Utility("Site hut", 8.2f, 5.5f, 1, Yellow, Iron).Build();
    public static readonly Blueprint Laboratory = Utility("Laboratory", 13.6f, 8, 1, Orange, White).Build();
    public static readonly Blueprint Terminal = (
        Utility("Terminal", 24.5f, 10, 2, Whitewash, Teal) with
        {
            WindowWidth = 2.1f,
        }
    ).Build();
    public static readonly Blueprint Headquarters = Utility("Headquarters", 16.4f, 9, 2, Sandstone, Olive).Build();
    public static readonly Blueprint Guardhouse = Utility("Guardhouse", 8.2f, 6, 1, Concrete, DarkConcrete).Build();

    public static readonly Blueprint Barracks = new HousePlan("Barracks", 16.4f, 7, 1, Olive.On(MapSurface.Wood), Iron)
    {
        Pitch = 0.25f,
        Frames = Hessian,
        Flooring = Concrete,
        Furnishing = Furniture.Quarters,
    }.Build();

    /// <summary>
    /// The flat roof makes the fourth flight come out on top, inside the parapet and under the cab
    /// that Extras adds.
    /// </summary>
    public static readonly Blueprint ControlTower = (
        Utility("Control tower", 8.6f, 8.6f, 4, Whitewash, Red) with
        {
            Extras = s =>
            {
                // This leaves out the 0.12 m of ground floor, so the roof lies at 12.92 while Deck
                // is 12.8. The struts start at 13.7, just below the parapet's top at 13.82.
                const float Deck = 4 * HousePlan.StoreyHeight;
                // The struts lean outwards, from 4.1 m off the middle at the foot to 4.7 m at the
                // top, where the 10.6 m cap reaches past them to 5.3 m.
                foreach (var (x, z) in Quadrants)
                    s.Beam(new(x * 4.1f, Deck + 0.9f, z * 4.1f), new(x * 4.7f, Deck + 3.4f, z * 4.7f), 0.25f, Iron);
                s.Form(Plinth, 0, Deck + 3.4f, 0, 10.6f, 0.8f, 10.6f, Red);
                s.Round(Pole, 2, Deck + 4, 2, 0.15f, 5, White, SolidRole.Scenery);
                s.Round(Ball, -1.5f, Deck + 4, -1, 2.2f, 2.2f, White, SolidRole.Scenery);
            },
        }
    ).Build();

    /// <summary>
    /// The crates in Extras stand at y = 0.12, the height of the hall's floor, which HallPlan keeps
    /// private; the barn and the hangar repeat the same number.
    /// </summary>
    public static readonly Blueprint[] Warehouses =
    [
        .. new[] { (Blue, Steel), (Brick, Slate), (Teal, Aluminium) }.Select(coats =>
            new HallPlan("Warehouse", 16, 26, 7, coats.Item1, coats.Item2)
            {
                Stock = [Furniture.Rack, Props.Crates, Furniture.Rack, Props.Barrels],
                Extras = s => s.Include(Props.Crates, 0.3f, 0.12f, 0, 80),
            }.Build()
        ),
    ];

    /// <summary>A working barn: stalls of hay and planks, a tractor in the back half, and no whitewash inside.</summary>
    public static readonly Blueprint Barn = (
        Timber("Barn", BarnRed, Slate, [Props.HayStack, Props.Planks, Furniture.Chest, Props.HayBale]) with
        {
            Frames = Oak,
            Extras = s => s.Furnish(Wrecks.Tractor, 0, 0.12f, -4f, 90),
        }
    ).Build();
    /// <summary>
    /// The depth changes before Build, so the bays follow it: still five, but 4.8 m long where 18 m
    /// gives 3.6 m.
    /// </summary>
    public static readonly Blueprint Sawmill = (
        Timber("Sawmill", Oak, Rust, [Props.Planks, Furniture.Table]) with
        {
            Depth = 24,
            Frames = Tarred,
        }
    ).Build();
    public static readonly Blueprint Boathouse = Timber("Boathouse", Navy, Rust, [Props.Barrels, Props.Crates]).Build();

    public static readonly Blueprint Workshop = new HallPlan("Workshop", 12, 17, 6.2f, Steel, Rust)
    {
        Frames = Yellow,
        Stock = [Furniture.Rack, Props.Barrels, Furniture.Lockers],
    }.Build();

    /// <summary>
    /// A gate is at most 1.2 m lower than the walls, so this one is 8.3 m high and not 0.9 * 21 =
    /// 18.9 m.
    /// </summary>
    public static readonly Blueprint Hangar = new HallPlan("Hangar", 30, 30, 9.5f, Aluminium, Red)
    {
        GateWidth = 21,
        Frames = Iron,
        Stock = [Furniture.Rack, Props.Crates, Props.Barrels],
        Extras = s => s.Include(Aircraft.LightPlane, 0, 0.12f, 0, 15),
    }.Build();

    public static readonly Blueprint TurbineHall = new HallPlan("Turbine hall", 22, 44, 12, Brick, Slate)
    {
        Frames = Concrete,
        GateWidth = 6,
        Stock = [Furniture.Lockers, Props.Barrels, Furniture.Desk],
        Extras = s =>
        {
            // Three sets stand at z = -12, 0 and 12. Each drum is 6 m long on a 7 m bed, and its
            // pipe ends at 12 m, just under the ceiling at 12.12.
            foreach (var z in Spread(-12, 12, 3))
            {
                s.Box(0, 0, z, 3.4f, 1f, 7, Concrete, SolidRole.Fitting);
                s.Beam(new(0, 2, z - 3), new(0, 2, z + 3), 2.8f, Teal, SolidRole.Fitting, Cylinder);
                s.Beam(new(0, 3, z), new(0, 12, z), 0.7f, Steel, SolidRole.Fitting, Pole);
            }
        },
    }.Build();

    public static readonly Blueprint Church = new HallPlan("Church", 12, 22, 6.6f, Whitewash, Red)
    {
        GateWidth = 3,
        Pitch = 0.5f,
        Frames = Plaster,
        Lining = Plaster,
        Flooring = Masonry,
        Gallery = Oak,
        Stock = [Furniture.Table, Furniture.Bookcase, Furniture.Chest],
        Extras = s =>
        {
            // The tower starts at 6.8, above the hall's ceiling at 6.72, so it takes no room
            // inside. Its front lies at z = 11.1, 0.1 m proud of the front wall, and its top at
            // 17.8 is where the spire begins.
            s.Box(0, 6.8f, 8.7f, 4.8f, 11, 4.8f, Whitewash);
            // The pair of boxes crosses inside the tower, and each is 0.1 m longer than the tower
            // is wide, so two boxes give all four faces a window.
            s.Box(0, 14.4f, 8.7f, 1.3f, 2.4f, 4.9f, Pane, SolidRole.Scenery);
            s.Box(0, 14.4f, 8.7f, 4.9f, 2.4f, 1.3f, Pane, SolidRole.Scenery);
            s.Beam(new(0, 11.5f, 11), new(0, 11.5f, 11.2f), 2, Yellow, SolidRole.Near, Cylinder);
            s.Form(Pyramid, 0, 17.8f, 8.7f, 5.6f, 10, 5.6f, Red);
            s.Round(Ball, 0, 27.4f, 8.7f, 0.7f, 0.7f, Yellow, SolidRole.Near);
        },
    }.Build();

    /// <summary>
    /// Copies the plan with the walls and roof of each pair and builds the copy, in the order of
    /// the list. The wall colour also feeds the seed of HousePlan's dice, so variants can differ in
    /// furniture as well as in paint.
    /// </summary>
    private static Blueprint[] Painted(HousePlan plan, params (Coating Walls, Coating Roof)[] coats) =>
        [.. coats.Select(coat => (plan with { Walls = coat.Walls, Roofing = coat.Roof }).Build())];

    /// <summary>
    /// The flat roof brings its own way up: a ladder on a single storey, an extra flight on more.
    /// </summary>
    private static HousePlan Utility(string name, float width, float depth, int storeys, Coating walls, Coating trim) =>
        new(name, width, depth, storeys, walls, trim)
        {
            Roof = RoofKind.Flat,
            Frames = trim,
            WindowWidth = 1.7f,
            Lining = Whitewash,
            Flooring = Concrete,
            Furnishing = Furniture.Office,
        };

    /// <summary>
    /// Returns a 12 by 18 m hall. The Oak gallery is not metal, so HallPlan leaves out the yellow
    /// lines along the lane.
    /// </summary>
    private static HallPlan Timber(string name, Coating walls, Coating roof, Blueprint[] stock) =>
        new(name, 12, 18, 6f, walls, roof)
        {
            Pitch = 0.36f,
            GateWidth = 4.2f,
            Lining = Pine,
            Flooring = Driftwood,
            Gallery = Oak,
            Stock = stock,
        };

    /// <summary>
    /// Draws sloping stripes that hang from the wall at z = front, 3.25 m up, and come down to 2.6
    /// m at 1.7 m out, with a sign above them. The front has to be half the building's depth, as 4
    /// is for the 8 m shop.
    /// </summary>
    private static void Awning(Sketch s, float width, float front, Coating stripe)
    {
        // An odd number puts one stripe exactly in the middle and gives both ends the same colour.
        const int Stripes = 13;
        for (var i = 0; i < Stripes; i++)
        {
            // The integer division gives 6, so 10.4 m runs from -4.8 to 4.8 in steps of 0.8, and
            // the stripes meet edge to edge.
            var x = (i - Stripes / 2) * width / Stripes;
            s.Board(
                new(x, 2.6f, front + 1.7f),
                new(x, 3.25f, front),
                width / Stripes,
                0.06f,
                i % 2 == 0 ? stripe : Linen,
                SolidRole.Near
            );
        }
        s.Trim(0, 3.45f, front + 0.1f, 5, 1.1f, 0.15f, stripe);
        // The sign's face lies at front + 0.175, so the lettering strip stands 0.015 m before it
        // and is not buried.
        s.Plate(0, 3.85f, front + 0.19f, 3.8f, 0.3f, 0, Linen);
    }
}
