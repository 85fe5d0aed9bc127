/*
 * Shapes the island as functions of a point: HeightAt turns distances to the coast, rivers, lake
 * and ridge into a ground height, and KindAt picks the surface from that height, the slope and the
 * woods. ShapeLand hands both to the shared map draft, heights first, because the surface depends
 * on them. The static outlines steer the result, so moving a point there moves shore, relief and
 * cover together. DigQuarry comes later, once the land is raised, and cuts its pit into the
 * western hill.
 */
using Flagstrife.Maps.Design;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Land;
using static Flagstrife.Maps.Geometry.Portable;
using static Flagstrife.Maps.Land.GroundKind;

namespace Flagstrife.Maps.Layouts;

internal sealed partial class IcelandLayout
{
    private const float SeaBed = -8f;
    private const float SnowLine = 88f;
    private const float LakeRadius = 92f;
    private const float IsletRadius = 30f;

    private static readonly Vector2[] Coast =
    [
        new(-560, -770),
        new(-320, -780),
        new(-180, -880),
        new(60, -810),
        new(260, -800),
        new(560, -730),
        new(800, -610),
        new(810, -400),
        new(950, -270),
        new(880, -90),
        new(800, 110),
        new(900, 330),
        new(830, 600),
        new(700, 760),
        new(400, 880),
        new(100, 940),
        new(-250, 950),
        new(-560, 840),
        new(-790, 610),
        new(-930, 330),
        new(-850, 60),
        new(-960, -200),
        new(-850, -480),
        new(-660, -600),
    ];

    /// <summary>
    /// Static fields are initialised in textual order and both rivers start from this point, so it
    /// has to stay above them; from below they would read (0, 0).
    /// </summary>
    private static readonly Vector2 Lake = new(-60, 65);
    private static readonly Vector2[] LakeSpine = [new(-100, 110), new(-85, 30), new(10, 10)];
    private static readonly Vector2 Islet = new(-45, 40);
    /// <summary>
    /// Ends at z -900, past the coast near z -810, so the mouth opens into the sea. Settle centres
    /// its bridges on river waypoints: (45, -370) is the middle of the span from x -10 to 100, so a
    /// moved bend needs a moved bridge.
    /// </summary>
    private static readonly Vector2[] SouthRiver = Outline.Smooth(
        [
            Lake,
            new(10, -90),
            new(-30, -200),
            new(35, -295),
            new(45, -370),
            new(50, -440),
            new(85, -540),
            new(38, -625),
            new(35, -690),
            new(30, -760),
            new(80, -900),
        ],
        30f
    );
    private static readonly Vector2[] EastRiver = Outline.Smooth(
        [
            Lake,
            new(100, 70),
            new(190, 135),
            new(300, 50),
            new(400, 60),
            new(470, 65),
            new(540, 70),
            new(630, 125),
            new(720, 70),
            new(900, 120),
        ],
        30f
    );
    private static readonly Vector2[] Ridge =
    [
        new(-520, 560),
        new(-340, 680),
        new(-90, 690),
        new(150, 670),
        new(330, 620),
    ];

    /// <summary>Hills that overlook the places: centre, radius and height.</summary>
    private static readonly (Vector2 Centre, float Radius, float Height)[] Hills =
    [
        (new(-150, -520), 190, 20),
        (new(-650, -430), 190, 34),
        (new(-690, 250), 270, 30),
        (new(660, -110), 170, 26),
        (new(860, -250), 110, 15),
        (new(-190, -140), 120, 16),
        (new(130, -110), 110, 15),
        (new(400, 440), 150, 22),
    ];

    private static readonly (Vector2 Centre, float Radius)[] Woods =
    [
        (new(-720, -130), 290),
        (new(-420, 330), 220),
        (new(-40, 410), 170),
        (new(400, 500), 200),
        (new(-190, -110), 110),
        (new(130, -70), 110),
        (new(-600, -480), 140),
        (new(760, 440), 110),
        (new(-60, -590), 90),
        (new(620, -50), 80),
    ];

    private static float HeightAt(Vector2 point)
    {
        // Beyond -130 the answer is the sea bed in any case, since -130 * 0.065 is about -8.5 and
        // gets clamped to -8; the early return only saves the river and lake work.
        var inland = Outline.DepthInside(Coast, point) + 26f * LandNoise.At(point, 130, 1, 3);
        if (inland < -130f)
            return SeaBed;
        var river =
            MathF.Min(Outline.DistanceToLine(SouthRiver, point), Outline.DistanceToLine(EastRiver, point)) - 24f;
        var lake = Outline.DistanceToLine(LakeSpine, point) - LakeRadius + 30f * LandNoise.At(point, 75, 2, 3);
        var islet = IsletRadius - (point - Islet).Length();
        // Positive on dry land and negative in water, like inland. The lower of river and lake
        // joins the two waters, and the higher of that and the islet lifts the islet back out of
        // the lake.
        var fromFreshWater = MathF.Max(islet, MathF.Min(river + 13f * LandNoise.At(point, 55, 12), lake));
        var shore = MathF.Min(inland * 0.065f, fromFreshWater * 0.24f);
        if (shore < 0f)
            return MathF.Max(SeaBed, shore);

        var relief = 10f + 11f * LandNoise.At(point, 210, 3, 4);
        foreach (var (centre, radius, height) in Hills)
            relief += height * Ease(radius, 0, (point - centre).Length());
        var mountain = Ease(330, -20, Outline.DistanceToLine(Ridge, point) + 45f * LandNoise.At(point, 160, 4));
        relief += mountain * (178f - 85f * MathF.Abs(LandNoise.At(point, 190, 5, 4)));
        // Banks climb to 3 at most, reached about 46 inland from the sea but only 12.5 from fresh
        // water. Relief fades in behind them and is held at 0 or more, so that noise can't dig the
        // ground below its bank.
        return MathF.Min(shore, 3f)
            + MathF.Max(relief, 0f) * Ease(25, 150 + 70 * mountain, inland) * Ease(4, 120, fromFreshWater);
    }

    /// <summary>Above 0 in a wood, rising to about 1 at its heart.</summary>
    private static float WoodedAt(Vector2 point)
    {
        var wooded = -1f;
        foreach (var (centre, radius) in Woods)
            wooded = MathF.Max(wooded, 1f - (point - centre).Length() / radius);
        return wooded + 0.4f * LandNoise.At(point, 80, 6);
    }

    private static GroundKind KindAt(Vector3 ground, float slope)
    {
        var point = new Vector2(ground.X, ground.Z);
        var patch = LandNoise.At(point, 60, 7, 3);
        // The first match wins, so the order is the rule. With patch at 0, flat ground at height
        // 80 is Rock and at 100 Snow, but at 100 with a slope of 1.1 it is Rock again.
        return ground.Y < 1.9f + patch * 0.7f ? Sand
            : ground.Y > SnowLine + patch * 22f && slope < 1.05f ? Snow
            : slope > 0.62f + patch * 0.15f || ground.Y > SnowLine - 12f + patch * 30f ? Rock
            : WoodedAt(point) > 0.05f ? ForestFloor
            : patch > 0.5f && LandNoise.At(point, 300, 9) > 0.15f ? Lupin
            : LandNoise.At(point, 140, 8, 3) > 0.12f ? Meadow
            : Grass;
    }

    private void ShapeLand()
    {
        _map.Earth.Raise(HeightAt);
        _map.Earth.Cover(KindAt);
    }

    /// <summary>A pit of three benches in the western hill, open to the east.</summary>
    private Site DigQuarry()
    {
        const float Floor = 15f;
        const float BenchHeight = 7f;
        var pit = new Plot(new(-670, 240), new(110, 90));
        var site = _map.Site("Chalk Quarry", pit, Floor, bank: 1f);
        _map.Earth.Level(new Plot(pit.At(100, 0), new(100, 22)), Floor, 20f);
        // Each bench rises 7 and spreads west, north and south while its east edge draws in: 55
        // for the pit, then 49, 43 and 37. That keeps the way in open. The plots overlap, so the
        // order from the floor outwards matters.
        for (var bench = 1; bench <= 3; bench++)
            _map.Earth.Level(
                new Plot(pit.At(-bench * 10, 0), pit.Size + new Vector2(8, 26) * bench),
                Floor + bench * BenchHeight,
                bench < 3 ? 1f : 50f
            );
        _map.Earth.Paint(new Plot(pit.At(-15, 0), new(160, 160)), Gravel, 8f);
        return site;
    }
}
