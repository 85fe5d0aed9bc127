using Flagstrife.Maps.Design;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;
using Flagstrife.Maps.Land;
using static Flagstrife.Maps.Geometry.Portable;
using static Flagstrife.Maps.Kit.Buildings;
using static Flagstrife.Maps.Land.GroundKind;

namespace Flagstrife.Maps.Layouts;

/// <summary>The island of the classic modes: a ring of shore villages round a temple on a jungle hill.</summary>
internal sealed class AndamanLayout
{
    private const float FlightHeight = 200f;
    private const float ShoreLevel = 2.2f;

    private static readonly Plot Island = new(Vector2.Zero, new(680));
    private static readonly Vector2 Peak = new(-120, 150);

    private static readonly Vector2[] Coast =
    [
        new(-210, -230),
        new(-110, -260),
        new(-70, -190),
        new(40, -190),
        new(90, -270),
        new(220, -240),
        new(290, -110),
        new(262, 30),
        new(290, 160),
        new(180, 270),
        new(20, 265),
        new(-130, 300),
        new(-260, 200),
        new(-265, 60),
        new(-300, -100),
    ];

    private readonly MapDraft _map = new(seed: 2, cells: 384, cellSize: 2.5f);

    public static GameMap Build()
    {
        var layout = new AndamanLayout();
        layout._map.Earth.Raise(HeightAt);
        layout._map.Earth.Cover(KindAt);
        layout.Settle();
        layout.GrowJungle();
        layout._map.FlightPaths(count: 9, length: 520f, FlightHeight, sideways: 60f);
        return layout._map.Finish(
            new(
                MapCatalogue.Andaman,
                MapClimate.Tropical,
                Limits: new(920),
                Ceiling: 400f,
                ChartSize: 740f,
                ZoneRadius: 420f,
                SpawnRadius: 400f
            )
        );
    }

    private static float HeightAt(Vector2 point)
    {
        var inland = Outline.DepthInside(Coast, point) + 20f * LandNoise.At(point, 55, 21, 3);
        var shore = Math.Clamp(inland * 0.08f, -7f, 2.4f);
        var relief = 4f + 5f * LandNoise.At(point, 80, 22, 3) + 12f * Ease(130, 20, point.Length());
        relief += Ease(125, 0, (point - Peak).Length()) * (58f - 26f * MathF.Abs(LandNoise.At(point, 50, 23, 3)));
        return shore + MathF.Max(relief, 1.2f) * Ease(22, 85, inland);
    }

    private static GroundKind KindAt(Vector3 ground, float slope)
    {
        var patch = LandNoise.At(new(ground.X, ground.Z), 55, 24, 3);
        return ground.Y < 2.55f + patch * 0.3f ? Sand
            : slope > 0.7f ? Rock
            : patch > 0f && ground.Y > 4f ? ForestFloor
            : patch < -0.3f ? Meadow
            : Grass;
    }

    private static void BuildTemple(Site site)
    {
        var ruins = Ruins.Golden;
        site.Paint(Dirt, 0, 0, 46, 70, 7);
        site.Put(ruins.Temple, 0, 0);
        foreach (var half in (Site[])[site, site.Opposite()])
        {
            half.Put(ruins.Arch, 0, 38);
            half.Put(ruins.Cell, (30, 20, -90), (30, -18, -90));
            half.Row([ruins.Column], 3, (8, 24), (8, 34), 0);
            half.Row([ruins.Column, ruins.FallenColumn], 3, (-9, 24), (-9, 34), 30);
            half.Put(ruins.BrokenWall, (18, 38, 0), (-20, 38, 0), (38, 6, 90), (22, 2, 80));
        }
    }

    private static void BuildResort(Site site)
    {
        site.Paint(Sand, 20, 0, 50, 100, 6);
        site.Put(Villas[0], -22, 14, 90);
        site.Put(Shops[2], -22, -14, 90);
        site.Row(Bungalows, 5, (10, -42), (10, 42), 90);
        site.Put(Props.Fountain, -6, 10);
        site.Row([Props.Parasol], 7, (28, -40), (28, 40), 90);
        site.Put(Props.Stalls[2], -8, -10, 90);
        site.Lift(Waterfront.Pier(50), 58, 0, 6, 90);
        site.Lift(Waterfront.Boats[2], 76, -ShoreLevel, 11, 90);
        site.Park(VehiclePointKind.Bike, (-22, -34, 0));
        site.Line(Nature.Palms[0], 20, -48, 20, 48, spacing: 12);
    }

    private static void BuildMarket(Site site)
    {
        site.Paint(Dirt, 0, 0, 60, 36, 6);
        site.Row([.. Huts, Shops[0]], 4, (-27, 18), (27, 18), 180);
        site.Row([.. Bungalows, Shops[1]], 4, (-27, -18), (27, -18), 0);
        site.Row(Props.Stalls, 5, (-22, 7), (22, 7), 180);
        site.Row(Props.Stalls, 4, (-18, -7), (18, -7), 0);
        site.Put(Landmarks.WaterTower, -38, -10);
        site.Park(VehiclePointKind.Car, (38, 10, 0));
        site.Litter(14, Props.Barrels, Props.Crates, Nature.Palms[2]);
    }

    private static void BuildBattery(Site site)
    {
        site.Paint(Dirt, 0, 0, 50, 34, 6);
        site.Put(Landmarks.Bunker, (-20, 16, -15), (4, 18, 0));
        site.Put(Landmarks.Lighthouse, 26, 14);
        site.Put(Barracks, -16, -14);
        site.Put(Guardhouse, 14, -14);
        site.Put(Wrecks.ArmyTruck, -4, 2, 20);
        site.Put(Props.Tent, (-30, 0, 90), (28, -6, -90));
        site.Explosives((2, -6));
        site.Litter(12, Props.Sandbags, Props.Sandbags, Props.Crates);
    }

    private static void BuildCrash(Site site)
    {
        site.Paint(Dirt, 0, 0, 12, 56, 5);
        site.Put(Aircraft.Fuselage(18, Coats.White, Coats.Teal), 0, 0, 8);
        site.Put(Aircraft.Nose, 6, 19, 30);
        site.Put(Aircraft.Tail, -6, -22, -25);
        site.Put(Aircraft.WingRamp, 15, -4, 70);
        site.Put(Aircraft.LooseEngine, (-12, 6, 40), (10, -16, 100));
        site.Put(Props.SupplyCache, (-14, 16, 120), (-15, -8, 60));
    }

    private static void BuildWharf(Site site)
    {
        site.Paint(Gravel, 0, 0, 50, 54, 5);
        site.Put(Warehouses[2], 12, 16, 90);
        site.Put(Boathouse, 10, -18, 90);
        site.Put(SiteHut, -16, 24, 180);
        site.Put(Landmarks.Crane, -20, -16, -90);
        site.Put(Props.OpenContainers[1], -14, 8, 20);
        site.Put(Props.Containers[0], (-4, -4, 0), (22, -30, 0));
        site.Lift(Waterfront.Pier(56, 5), -58, 0, 0, 90);
        site.Lift(Waterfront.Boats[0], -70, -ShoreLevel, 6, -90);
        site.Explosives((-8, -26));
        site.Park(VehiclePointKind.Car, (24, -4, 90));
    }

    /// <summary>Huts on stilts either side of two boardwalks across the lagoon.</summary>
    private void BuildStiltVillage(Site site)
    {
        _map.Name("Stilt Village", site.Area(0, -28, 90, 100), ShoreLevel);
        site.Paint(Sand);
        site.Row(Huts, 3, (-34, 6), (34, 6), 180);
        site.Put(Props.Stalls[0], (-14, -6, 0), (12, -7, 10));
        site.Lift(Waterfront.Pier(30.5f), 0, 0, -57, 90);
        var next = 0;
        foreach (var side in Sketch.Sides)
        {
            site.Lift(Waterfront.Pier(70), side * 17, 0, -50);
            foreach (var z in (float[])[-32, -52, -74])
                site.Lift(Waterfront.StiltHuts[next++ % 3], side * 23.75f, 0, z, side * -90);
            site.Lift(Waterfront.StiltHuts[next++ % 3], side * 10.25f, 0, side > 0 ? -40 : -72, side * 90);
            site.Lift(Waterfront.Boats[next % 3], side * 36, -ShoreLevel, -62, side * 15);
        }
    }

    private void Settle()
    {
        var temple = _map.Site("Sun Temple", new(new(10, 0), new(80, 84)), 18f);
        var stilts = _map.Site(null, new(new(-15, -165), new(90, 30)), ShoreLevel, 14f);
        var resort = _map.Site("Coral Resort", new(new(215, -10), new(70, 100)), ShoreLevel, 20f);
        var market = _map.Site("Spice Market", new(new(160, -165), new(86, 56), -30), 5f, 25f);
        var battery = _map.Site("Old Battery", new(new(130, 205), new(70, 50), 20), 10f, 28f);
        var crash = _map.Site("Crash Site", new(new(-170, -140), new(46, 60), 30), 6f, 25f);
        var wharf = _map.Site("Copra Wharf", new(new(-225, 10), new(60, 66)), ShoreLevel, 20f);
        _map.Name("Parrot Peak", new(Peak, new(70)), _map.Terrain.HeightAt(Peak));

        MapRoad Path(params ReadOnlySpan<Vector2> waypoints) => _map.Road(Dirt, 4f, waypoints);
        MapRoad[] paths =
        [
            Path(temple.At(0, -42), new(20, -90), stilts.At(17, 15)),
            Path(temple.At(0, 42), new(30, 110), new(95, 140), battery.At(0, -25)),
            Path(battery.At(35, -10), new(200, 120), resort.At(-6, 50)),
            Path(resort.At(-6, -50), new(215, -100), market.At(43, 0)),
            Path(market.At(-43, 0), new(80, -160), stilts.At(45, 0)),
            Path(stilts.At(-45, 0), new(-105, -150), crash.At(23, 10)),
            Path(crash.At(-20, 30), new(-175, -50), wharf.At(30, 2)),
            Path(new(-175, -50), new(-100, -20), temple.At(-40, 0)),
            Path(temple.At(40, 0), new(115, 15), resort.At(-35, 0)),
        ];

        BuildTemple(temple);
        BuildStiltVillage(stilts);
        BuildResort(resort);
        BuildMarket(market);
        BuildBattery(battery);
        BuildCrash(crash);
        BuildWharf(wharf);
        _map.Put(Landmarks.Watchtower, Peak, 140f);
        foreach (var path in paths)
        {
            MapDraft.Along(
                path,
                44f,
                spot =>
                {
                    var side = _map.Dice.Pick(Sketch.Sides);
                    _map.TryPut(
                        _map.Dice.Pick([.. Huts, .. Bungalows]),
                        spot.At(side * 13f, 0),
                        spot.Yaw - side * 90f,
                        0.22f
                    );
                }
            );
            MapDraft.Along(path, 70f, spot => _map.TryPark(VehiclePointKind.Bike, spot.At(-5.5f, 0), spot.Yaw));
        }
    }

    private void GrowJungle()
    {
        var dice = _map.Dice;
        for (var i = 0; i < GameMap.WaitingAreaCount; i++)
            _map.WaitingAreaNear(Heading(i * 360f / GameMap.WaitingAreaCount) * 225f, radius: 8f);
        _map.Scatter(
            Island,
            38f,
            0.2f,
            ground =>
                _map.IsInPlace(ground)
                    ? null
                    : dice.Pick([
                        Ruins.Golden.Cell,
                        Ruins.Golden.BrokenWall,
                        Ruins.Golden.FallenColumn,
                        Props.SupplyCache,
                    ])
        );
        _map.Scatter(
            Island,
            27f,
            1.5f,
            ground =>
                _map.IsInPlace(ground) && ground.Y < 25f ? null
                : ground.Y > 25f ? Nature.Crag
                : dice.Pick(Nature.Boulders)
        );
        _map.Scatter(
            Island,
            6.5f,
            0.7f,
            ground =>
            {
                var roll = dice.Range(0, 1);
                return _map.Terrain.KindAt(new(ground.X, ground.Z)) switch
                {
                    Sand when roll < 0.1f && ground.Y > 1.7f && !_map.IsInPlace(ground) => dice.Pick(Nature.Palms),
                    ForestFloor when roll < 0.75f => dice.Pick([
                        .. Nature.JungleTrees,
                        Nature.Palms[1],
                        Nature.Fern,
                        Nature.Fern,
                        Nature.Bushes[1],
                    ]),
                    Grass or Meadow when roll < 0.25f => dice.Pick([.. Nature.Palms, Nature.Fern, Nature.Bushes[0]]),
                    _ => null,
                };
            }
        );
    }
}
