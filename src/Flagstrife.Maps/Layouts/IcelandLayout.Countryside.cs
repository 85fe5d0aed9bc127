using Flagstrife.Maps.Design;
using Flagstrife.Maps.Kit;
using Flagstrife.Maps.Land;
using static Flagstrife.Maps.Land.GroundKind;

namespace Flagstrife.Maps.Layouts;

internal sealed partial class IcelandLayout
{
    /// <summary>Homesteads between the named places, so that no stretch of the island is without shelter.</summary>
    private static readonly Vector2[] Homesteads =
    [
        new(-560, -400),
        new(-300, -560),
        new(-770, -410),
        new(-530, -20),
        new(-150, -230),
        new(110, -230),
        new(330, -690),
        new(680, -330),
        new(760, -25),
        new(330, 175),
        new(770, 250),
        new(-480, 330),
        new(-810, 90),
        new(-690, 520),
        new(-200, -780),
        new(440, 730),
        new(150, -500),
        new(620, -630),
    ];

    private static readonly Vector2[] Outposts =
    [
        new(-650, -440),
        new(-190, -130),
        new(130, -110),
        new(400, 440),
        new(-80, -300),
        new(540, -10),
        new(150, -740),
        new(-420, 470),
        new(200, 500),
        new(-860, 340),
        new(-80, -640),
        new(60, 870),
        new(-400, 830),
    ];

    private void FillCountryside()
    {
        foreach (var spot in Homesteads)
            BuildHomestead(spot);
        foreach (var spot in Outposts)
            BuildOutpost(spot);
        foreach (
            var spot in (Vector2[])[new(620, -150), new(680, -95), new(730, -160), new(-620, -520), new(-710, -490)]
        )
            _map.Put(Landmarks.WindTurbine, spot, 235f);
        _map.Line(Landmarks.Pylon, new(480, 360), new(-330, 260), spacing: 90f);
        _map.Put(Ruins.Grey.Cell, Islet, 40f);
        LineRoads();
        ParkFleet();
        for (var i = 0; i < GameMap.WaitingAreaCount; i++)
            _map.WaitingAreaNear(Homesteads[i] * 0.93f, radius: 14f);

        _map.Scatter(
            Island,
            75f,
            0.12f,
            ground =>
                _map.IsInPlace(ground)
                    ? null
                    : _map.Dice.Pick([
                        Props.SupplyCache,
                        Props.Logs,
                        Ruins.Grey.BrokenWall,
                        Props.StoneWall,
                        Props.StoneWall,
                        Wrecks.Cars[0],
                        Ruins.Grey.Cell,
                    ])
        );
        _map.Scatter(Island, 34f, 1.3f, ChooseRock);
        _map.Scatter(Island, 11f, 0.7f, ChoosePlant);
    }

    private void BuildHomestead(Vector2 spot)
    {
        var dice = _map.Dice;
        var site = _map.Site(
            null,
            new(spot, new(44, 36), dice.Range(0, 360)),
            MathF.Max(3f, _map.Terrain.HeightAt(spot)),
            25f
        );
        site.Paint(Dirt, 0, 0, 12, 6, 4);
        site.Put(dice.Pick([.. Buildings.Villas, .. Buildings.TownHouses]), -2, 11, 180);
        site.Put(dice.Pick([.. Buildings.Cottages, .. Buildings.Cabins]), -14, -4, 90);
        if (dice.Chance(0.45f))
            site.Put(Buildings.Barn, 13, -6);
        else
            site.Put(dice.Pick(Buildings.Cottages), 14, -3, -90);
        site.Put(dice.Pick([Wrecks.Tractor, Props.Logs, Wrecks.Cars[1], Props.HayStack]), -2, -13, 10);
        site.Park(VehiclePointKind.Car, (0, -4, 0));
        var boundary = dice.Chance(0.5f) ? Props.StoneWall : Props.Fence;
        site.Line(boundary, -23, 19, 23, 19);
        site.Line(boundary, -23, -14, -23, 18);
        site.Put(dice.Pick(Nature.AutumnTrees), 14, 13);
    }

    private void BuildOutpost(Vector2 spot)
    {
        var site = _map.Site(
            null,
            new(spot, new(24, 18), _map.Dice.Range(0, 360)),
            MathF.Max(3f, _map.Terrain.HeightAt(spot)),
            20f
        );
        site.Put(Landmarks.Bunker, -5, 0);
        site.Put(Landmarks.Watchtower, 7, 1);
        site.Put(Props.Sandbags, (2, 8, 0), (10, -7, -30), (-6, -8, 0));
    }

    private void LineRoads()
    {
        var dice = _map.Dice;
        foreach (var road in _highways)
        {
            MapDraft.Along(
                road,
                130f,
                spot =>
                {
                    var side = dice.Pick(Sketch.Sides);
                    _map.TryPut(
                        dice.Pick([.. Buildings.Cottages, .. Buildings.Villas]),
                        spot.At(side * 19f, 0),
                        spot.Yaw - side * 90f,
                        0.12f
                    );
                }
            );
            MapDraft.Along(road, 48f, spot => _map.TryPut(Props.TelegraphPole, spot.At(6.5f, 0), spot.Yaw, 0.4f));
            MapDraft.Along(
                road,
                170f,
                spot =>
                    _map.TryPut(
                        dice.Pick([.. Wrecks.Cars, Wrecks.ArmyTruck, Props.Barrier]),
                        spot.At(-7.5f, 0),
                        spot.Yaw + dice.Range(75, 105)
                    )
            );
        }

        // Ever closer along the roads until every car has a place.
        foreach (var spacing in (float[])[200f, 130f, 90f, 60f])
        foreach (var road in _highways.Concat(_tracks))
            MapDraft.Along(
                road,
                spacing,
                spot =>
                {
                    if (_map.HasRoomFor(VehiclePointKind.Car))
                        _map.TryPark(VehiclePointKind.Car, spot.At(-road.Width / 2 - 3.6f, 0), spot.Yaw);
                }
            );
    }

    private Blueprint? ChooseRock(Vector3 ground)
    {
        var dice = _map.Dice;
        return _map.Terrain.KindAt(new(ground.X, ground.Z)) switch
        {
            _ when _map.IsInPlace(ground) => null,
            Rock or Snow => dice.Chance(0.3f) ? Nature.Crag
            : dice.Chance(0.5f) ? dice.Pick(Nature.Boulders)
            : null,
            Grass or Meadow or ForestFloor or Sand or Lupin when dice.Chance(0.4f) => dice.Chance(0.07f)
                ? Nature.Crag
                : dice.Pick(Nature.Boulders),
            _ => null,
        };
    }

    private Blueprint? ChoosePlant(Vector3 ground)
    {
        var dice = _map.Dice;
        var point = new Vector2(ground.X, ground.Z);
        var roll = dice.Range(0, 1);
        return _map.Terrain.KindAt(point) switch
        {
            ForestFloor when roll < 0.08f => dice.Pick(Nature.Bushes),
            ForestFloor when roll < 0.8f => ground.Z > 200 || ground.X < -500
                ? dice.Pick(Nature.Spruces)
                : dice.Pick([.. Nature.Broadleaves, .. Nature.AutumnTrees]),
            Grass or Meadow when roll < 0.05f => dice.Pick(Nature.Bushes),
            Grass or Meadow when roll < (LandNoise.At(point, 45, 11) > 0.42f ? 0.5f : 0.068f) => dice.Pick(
                ground.Y > 45 ? Nature.Spruces : Nature.Broadleaves
            ),
            Snow or Rock when roll < 0.09f && ground.Y is > 60f and < 135f => Nature.SnowySpruce,
            _ => null,
        };
    }
}
