/*
 * Checks that occlusion culling never hides a box that can be seen. Town loads a map's buildings,
 * picks places to stand and lists candidate boxes; for each view the occluders of nearby buildings
 * are offered between Begin and Finish, and only then is Hides asked. A box reported hidden is
 * tested again by casting rays at sample points on it through the exact solids, and one unblocked
 * ray fails the test. Other tests cover where occluders may lie and how values that are not
 * numbers are handled.
 */
using Flagstrife.Content.Worlds;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Maps;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Worlds;

/// <summary>
/// Views from Iceland's town, where what the buildings' boxes hide is checked against lines of sight through the
/// solids that their near levels draw.
/// </summary>
public sealed class BuildingOcclusionTests : EngineTest
{
    private const float EyeHeight = 1.7f;

    /// <summary>
    /// Built on first use and then shared by the tests of this class, since placing every building
    /// and its solids is repeated work. The random state inside it is shared too.
    /// </summary>
    private static readonly Lazy<Town> Iceland = new(() => new Town(MapCatalogue.Get(MapCatalogue.Iceland)));

    /// <summary>A pen of walls a metre high around the eye, drawn as a building's.</summary>
    private static readonly Blueprint Pen = new()
    {
        Name = "Pen",
        Kind = BlueprintKind.Building,
        Footprint = new Vector2(2.2f),
        Solids =
        [
            .. new[] { -1f, 1f }.SelectMany(side =>
                new[]
                {
                    Wall(new Vector3(side * 0.8f, 0.5f, 0f), new Vector3(0.3f, 1f, 1.9f)),
                    Wall(new Vector3(0f, 0.5f, side * 0.8f), new Vector3(1.9f, 1f, 0.3f)),
                }
            ),
        ],
        Ladders = [],
        LootSpots = [],
        Covers = [],
    };

    private readonly SceneCamera _camera = new SceneObject("Camera").Add<SceneCamera>();
    private readonly BuildingOcclusion _occlusion = new();

    [Theory]
    [InlineData("street", 0f, 30)]
    [InlineData("street", 12f, 30)]
    [InlineData("corner", 0f, 30)]
    [InlineData("roof", 25f, 0)]
    [InlineData("roof", -10f, 0)]
    [InlineData("low wall", 0f, 0)]
    [InlineData("doorway", 0f, 0)]
    public void WhatTheNearestBuildingsHideTheyCoverWhole(string place, float pitch, int leastHidden)
    {
        var town = Iceland.Value;
        // The extra building is null except at the low wall, where it is the pen; OfType drops the
        // null below.
        var (eye, yaws, extra) = town.Stand(place);
        var hidden = 0;
        foreach (var yaw in yaws)
        {
            _camera.Transform.Position = eye;
            _camera.Transform.Angles = new Vector3(pitch, yaw, 0f);
            var view = new CameraView(_camera);
            // Begin starts a fresh set of occluders for this view, Offer adds to it and Finish
            // must come before the first call to Hides.
            _occlusion.Begin(view, on: true);
            foreach (var building in town.Near(eye, 250f).Append(extra).OfType<Placed>())
                _occlusion.Offer(building.Meshes.Near.Occluders, building.ToWorld, building.Bounds);
            _occlusion.Finish();
            foreach (var box in town.Candidates(eye, extra))
            {
                // Boxes outside the view are passed over, so the count and the check cover only
                // what occlusion itself decided.
                if (!view.Frustum.Touches(box) || !_occlusion.Hides(box))
                    continue;
                hidden++;
                // Null means that no sample was in sight. The test is one-sided: a box that is
                // covered but not reported hidden is no failure here.
                var seen = town.SeenPoint(view, box, extra);
                Assert.True(
                    seen is null,
                    $"{place} at {eye}, yaw {yaw}: {box} is hidden, yet {seen} of it is in sight"
                );
            }
        }
        // Guards against a culler that hides nothing and so passes the loop. Places with a minimum
        // of 0 check only that nothing visible is hidden.
        Assert.True(hidden >= leastHidden, $"only {hidden} hidden");
    }

    [Fact]
    public async Task BuildingsBlockOnlyThroughTheBoxesThatTheyDrawAndNeverThroughTheirDoorways()
    {
        var buildings = Iceland.Value.Buildings.Select(building => building.Placement.Blueprint).Distinct().ToList();
        var occluders = 0;
        foreach (var blueprint in buildings)
        {
            var meshes = BlueprintMeshes.Of(blueprint);
            Assert.True(await meshes.Finished);
            // Every face that blocks is one that the level draws.
            foreach (var mesh in new[] { meshes.Near, meshes.Far, meshes.Middle }.OfType<Mesh>())
            {
                // Corners are compared on a grid, because occluder and mesh positions may differ
                // by a rounding error.
                var corners = mesh.Positions.Select(Rounded).ToHashSet();
                foreach (var face in mesh.Occluders)
                {
                    occluders++;
                    Assert.All([face.A, face.B, face.C, face.D], corner => Assert.Contains(Rounded(corner), corners));
                }
            }
            foreach (var door in blueprint.Doors)
            {
                // The segment runs one unit to either side of the door, one unit above its foot;
                // an occluder that it crosses would block the view through the opening.
                var across = Axes.Turned(door.Yaw).Forward;
                var (from, to) = (door.Position + Vector3.UnitY - across, door.Position + Vector3.UnitY + across);
                Assert.DoesNotContain(meshes.Near.Occluders, face => Crosses(face, from, to));
            }
        }
        // Averages at least ten blocking faces per blueprint over its levels, so the checks in the
        // loop had something to work on.
        Assert.InRange(occluders, buildings.Count * 10, int.MaxValue);
        Assert.All(Iceland.Value.Props.Take(50), prop => Assert.Empty(BlueprintMeshes.Of(prop).Near.Occluders));
    }

    [Fact]
    public void ABoxOrAnOccluderThatIsNotANumberHidesNothingAndThrowsNothing()
    {
        _camera.Transform.Position = new Vector3(0f, 1.7f, 0f);
        _camera.Transform.Angles = Vector3.Zero;
        var view = new CameraView(_camera);
        // A wall 40 wide and 20 high, ten units ahead of the eye, with its normal pointing back at
        // it.
        var wall = new Occluder(
            new(-20f, -8f, 10f),
            new(-20f, 12f, 10f),
            new(20f, 12f, 10f),
            new(20f, -8f, 10f),
            -Vector3.UnitZ
        );
        var lost = wall with { B = new(float.NaN, 12f, 10f), Normal = new(0f, float.NaN, -1f) };
        var behind = new Bounds(new(0f, 1.7f, 30f), Vector3.One);
        var around = new Bounds(new(0f, 2f, 10f), new(40f, 20f, 0.1f));

        _occlusion.Begin(view, on: true);
        // The broken face comes before and after the good one, so it may neither stop the wall
        // from counting nor spoil it afterwards.
        _occlusion.Offer([lost, wall, lost], Matrix4x4.Identity, around);
        _occlusion.Finish();

        // Proves that the wall does hide the box; otherwise the False results that follow would
        // say nothing.
        Assert.True(_occlusion.Hides(behind));
        Assert.False(_occlusion.Hides(behind with { Center = new(float.NaN, 1.7f, 30f) }));
        Assert.False(_occlusion.Hides(behind with { Size = new(1f, float.PositiveInfinity, 1f) }));
        _occlusion.Begin(view, on: true);
        // The second pass has only a broken matrix and bounds to offer, so the wall of the first
        // pass must not carry over either.
        _occlusion.Offer([wall], Matrix4x4.CreateScale(float.NaN), around with { Center = new(float.NaN) });
        _occlusion.Finish();
        Assert.False(_occlusion.Hides(behind));
    }

    private static MapSolid Wall(Vector3 centre, Vector3 size) =>
        new(SolidShape.Box, centre, size, Axes.Identity, new Coating(0xB0AEA6, MapSurface.GreyWall), SolidRole.Body);

    /// <summary>
    /// Multiplying by 200 gives a grid of 0.005 units: 1.001 and 1.002 both become 200 and compare
    /// equal.
    /// </summary>
    private static (int, int, int) Rounded(Vector3 point) =>
        ((int)MathF.Round(point.X * 200f), (int)MathF.Round(point.Y * 200f), (int)MathF.Round(point.Z * 200f));

    /// <summary>
    /// Tests a segment against a flat face of up to four corners: first whether its ends lie on
    /// opposite sides of the plane, then whether the crossing point lies within the edges.
    /// </summary>
    private static bool Crosses(Occluder face, Vector3 from, Vector3 to)
    {
        var (start, end) = (Vector3.Dot(face.Normal, from - face.A), Vector3.Dot(face.Normal, to - face.A));
        if (start * end > 0f)
            return false;
        // The signed distances give the share of the way to the plane: 1 at the start and -3 at
        // the end give 1 / 4.
        var at = from + (to - from) * (start / (start - end));
        Vector3[] corners = [face.A, face.B, face.C, face.D];
        // A triangle stored as four corners repeats one of them; that edge has no length and
        // cannot tell inside from outside, so it is left out.
        var sides = Enumerable
            .Range(0, 4)
            .Where(i => corners[i] != corners[(i + 1) % 4])
            .Select(i => Vector3.Dot(Vector3.Cross(corners[(i + 1) % 4] - corners[i], at - corners[i]), face.Normal))
            .ToList();
        // Inside means on the same side of every edge. Either sign will do, so the order of the
        // corners around the normal does not matter.
        return sides.All(side => side >= 0f) || sides.All(side => side <= 0f);
    }

    /// <summary>A building where the map puts it, with its near level's solids in the world.</summary>
    private sealed class Placed
    {
        /// <summary>
        /// The order of assignment matters: Bounds is computed from ToWorld, and Furniture from
        /// Solids.
        /// </summary>
        public Placed(MapPlacement placement)
        {
            var (axes, scale) = (placement.Axes, placement.Scale);
            Placement = placement;
            Meshes = BlueprintMeshes.Of(placement.Blueprint);
            // The rows are the scaled right, up and forward axes, then the position, as
            // System.Numerics multiplies row vectors. With plain axes, scale 2 and position (10,
            // 0, 0), the local point (1, 0, 0) lands at (12, 0, 0).
            ToWorld = new Matrix4x4(
                axes.Right.X * scale,
                axes.Right.Y * scale,
                axes.Right.Z * scale,
                0f,
                axes.Up.X * scale,
                axes.Up.Y * scale,
                axes.Up.Z * scale,
                0f,
                axes.Forward.X * scale,
                axes.Forward.Y * scale,
                axes.Forward.Z * scale,
                0f,
                placement.Position.X,
                placement.Position.Y,
                placement.Position.Z,
                1f
            );
            Bounds = Meshes.Near.Bounds.Transformed(ToWorld);
            // What the near level draws solid: glass and flat plates are seen through or from one side only.
            Solids =
            [
                .. placement
                    .Blueprint.Solids.Where(solid =>
                        solid.Has(SolidRole.Near)
                        && solid.Shape != SolidShape.Plate
                        && solid.Coating.Surface != MapSurface.Glass
                    )
                    .Select(solid => solid.Moved(placement.Position, axes, scale)),
            ];
            // Extents are measured from the centre, so they are doubled to give the full size that
            // Bounds takes.
            Furniture =
            [
                .. Solids
                    .Where(solid => solid.Has(SolidRole.Furnishing))
                    .Select(solid => new Bounds(solid.Centre, 2f * solid.Extents)),
            ];
        }

        public MapPlacement Placement { get; }
        public BlueprintMeshes Meshes { get; }
        public Matrix4x4 ToWorld { get; }
        public Bounds Bounds { get; }
        public MapSolid[] Solids { get; }
        public Bounds[] Furniture { get; }
    }

    /// <summary>
    /// Holds the buildings of one map and answers two kinds of question: where to look from and at
    /// what, and whether a box is truly in sight.
    /// </summary>
    private sealed class Town
    {
        /// <summary>
        /// A fixed seed, but the draws continue from call to call, so each view gets other boxes,
        /// and which ones depends on the calls made before.
        /// </summary>
        private readonly Random _random = new(11);

        public Town(GameMap map)
        {
            Buildings =
            [
                .. map
                    .Placements.Where(placement => placement.Blueprint.Kind == BlueprintKind.Building)
                    .Select(placement => new Placed(placement)),
            ];
            // One entry per placement, so a blueprint placed twice is listed twice.
            Props =
            [
                .. map
                    .Placements.Select(placement => placement.Blueprint)
                    .Where(blueprint => blueprint.Kind != BlueprintKind.Building),
            ];
            // Needs Buildings to be filled. Each building counts itself as well, which adds one to
            // all and leaves the order unchanged; the first wins a tie.
            Centre = Buildings.MaxBy(building => Buildings.Count(other => Flat(other, building) < 60f))!;
        }

        public List<Placed> Buildings { get; }
        public List<Blueprint> Props { get; }

        /// <summary>The building with the most others around it.</summary>
        public Placed Centre { get; }

        /// <summary>
        /// Measured to the position of a building, not to its nearest wall, so a large one can
        /// reach closer than the distance given.
        /// </summary>
        public IEnumerable<Placed> Near(Vector3 eye, float distance) =>
            Buildings.Where(building => Vector3.Distance(building.Placement.Position, eye) < distance);

        /// <summary>Where the eye stands, the ways it looks and a building of its own, if any.</summary>
        public (Vector3 Eye, float[] Yaws, Placed? Extra) Stand(string place)
        {
            float[] round = [0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f];
            var ground = Centre.Placement.Position.Y;
            switch (place)
            {
                case "street":
                    return (Street() + Vector3.UnitY * EyeHeight, round, null);
                case "corner":
                {
                    // The footprint is flat, so its corner's Y is the world's Z. Growing it by 0.4
                    // keeps the eye just clear of the walls.
                    var corner = Centre.Placement.Footprint.Grown(0.4f).Corners[0];
                    return (new Vector3(corner.X, ground + EyeHeight, corner.Y), round, null);
                }
                case "roof":
                {
                    var at = Centre.Placement.Position;
                    // One unit above the highest point of the building, so the eye looks over the
                    // roofs around it.
                    return (new Vector3(at.X, Centre.Bounds.Max.Y + 1f, at.Z), round, null);
                }
                case "low wall":
                {
                    var at = Street();
                    // The pen's walls are 1 high and their inner faces lie 0.8 - 0.15 = 0.65 from
                    // the middle. The eye at 0.8 is therefore below their tops and very close to
                    // them.
                    var pen = new Placed(new MapPlacement(Pen, at, 0f));
                    return (at + Vector3.UnitY * 0.8f, round, pen);
                }
                default:
                {
                    // Any other name, here the doorway, takes the first building with a door
                    // within 80 units of the centre.
                    var building = Buildings.First(building =>
                        building.Placement.Blueprint.Doors.Count > 0 && Flat(building, Centre) < 80f
                    );
                    var door = building.Placement.Blueprint.Doors[0];
                    var facing = Axes.Turned(door.Yaw + building.Placement.Yaw).Forward;
                    var eye = building.Placement.Locate(door.Position) + facing * 3f + Vector3.UnitY * 1.6f;
                    // Turns the eye back towards the door it stands three units from. Yaw 0 looks
                    // along +Z, so for a facing of (1, 0, 0) the result is -90 degrees.
                    var yaw = float.RadiansToDegrees(MathF.Atan2(-facing.X, -facing.Z));
                    return (eye, [yaw - 30f, yaw - 15f, yaw, yaw + 15f, yaw + 30f], null);
                }
            }
        }

        /// <summary>Boxes that might stand in view: buildings, their furniture and things of a person's size around.</summary>
        public IEnumerable<Bounds> Candidates(Vector3 eye, Placed? extra)
        {
            var near = Near(eye, 250f).ToList();
            foreach (var building in near)
                yield return building.Bounds;
            // Furniture is listed only for buildings within 70 units, while whole buildings count
            // up to 250.
            foreach (var building in near.Where(building => Vector3.Distance(building.Placement.Position, eye) < 70f))
            {
                foreach (var piece in building.Furniture)
                    yield return piece;
            }
            var ground = Centre.Placement.Position.Y;
            for (var i = 0; i < 200; i++)
            {
                // Spreads the boxes up to 80 units from the eye along X and Z.
                var at = new Vector3(_random.NextSingle() - 0.5f, 0f, _random.NextSingle() - 0.5f) * 160f;
                // One draw scales all three sides together, from 0.4 each up to 2.4 by 2.9 by 4.4.
                // Raising the centre by half the height stands the box on the ground.
                var size = new Vector3(0.4f, 0.4f, 0.4f) + new Vector3(2f, 2.5f, 4f) * _random.NextSingle();
                yield return new Bounds(eye with { Y = ground + size.Y / 2 } + at, size);
            }
            if (extra is not null)
                yield return extra.Bounds;
        }

        /// <summary>A point of the box that the eye sees past every drawn solid, or null if there is none.</summary>
        public Vector3? SeenPoint(in CameraView view, in Bounds box, Placed? extra)
        {
            var eye = view.Position;
            // Reaches further than the 250 units used for candidates and occluders, so buildings
            // beyond that range can still block a sight line.
            var blockers = Near(eye, 300f).Append(extra).OfType<Placed>().ToList();
            foreach (var target in SamplesOf(view, box))
            {
                var blocked = false;
                foreach (var building in blockers)
                {
                    // A cheap test of the whole building first; its solids are tried only when the
                    // line passes through its bounds.
                    if (!SegmentTouches(building.Bounds, eye, target))
                        continue;
                    foreach (var solid in building.Solids)
                    {
                        // What the near plane cuts off does not block.
                        if (
                            solid.Meets(eye, target, 0f, out var share)
                            && Vector3.Dot((target - eye) * share, view.Forward) > 2f * view.Camera.NearClip
                        )
                        {
                            blocked = true;
                            break;
                        }
                    }
                    if (blocked)
                        break;
                }
                // One clear line is proof enough, so the remaining samples are not tried.
                if (!blocked)
                    return target;
            }
            return null;
        }

        /// <summary>
        /// Where lines of sight through a grid over the box's outline in the view, and through its corners in view,
        /// first meet it, each just inside.
        /// </summary>
        private static IEnumerable<Vector3> SamplesOf(CameraView view, Bounds box)
        {
            const int Steps = 24;
            const float Edge = 0.9999f;
            // The half size at depth 1 turns offsets into view coordinates, in which -1 and 1 are
            // the edges of the picture.
            var (eye, half) = (view.Position, view.Camera.HalfSizeAt(1f));
            // Starts inside out, so the corners of the box replace these values as they widen the
            // outline.
            var (left, right, bottom, top) = (1f, -1f, 1f, -1f);
            var (min, max) = (box.Min, box.Max);
            List<Vector2> through = [];
            // The three low bits of the number choose min or max on X, Y and Z: corner 5 is binary
            // 101, hence max X, min Y and max Z.
            for (var corner = 0; corner < 8; corner++)
            {
                var at = new Vector3(
                    (corner & 1) == 0 ? min.X : max.X,
                    (corner & 2) == 0 ? min.Y : max.Y,
                    (corner & 4) == 0 ? min.Z : max.Z
                );
                var away = at - eye;
                var depth = Vector3.Dot(away, view.Forward);
                // Dividing by depth gives perspective: with a half size of 1, a point 5 to the
                // right at depth 10 gives x = 0.5.
                var (x, y) = (
                    Vector3.Dot(away, view.Right) / (depth * half.X),
                    Vector3.Dot(away, view.Up) / (depth * half.Y)
                );
                (left, right, bottom, top) = (
                    MathF.Min(left, x),
                    MathF.Max(right, x),
                    MathF.Min(bottom, y),
                    MathF.Max(top, y)
                );
                // Corners outside the picture are skipped, since the eye cannot see them in this
                // view.
                if (MathF.Abs(x) < Edge && MathF.Abs(y) < Edge)
                    through.Add(new Vector2(x, y) * 0.9999f);
            }
            (left, right) = (MathF.Max(left, -Edge), MathF.Min(right, Edge));
            (bottom, top) = (MathF.Max(bottom, -Edge), MathF.Min(top, Edge));
            // Both ends are included, which gives 25 by 25 points, or 625 besides the corners.
            for (var i = 0; i <= Steps; i++)
            for (var j = 0; j <= Steps; j++)
                through.Add(
                    new Vector2(float.Lerp(left, right, i / (float)Steps), float.Lerp(bottom, top, j / (float)Steps))
                );
            foreach (var (x, y) in through.Select(point => (point.X, point.Y)))
            {
                // Left unnormalised, so its forward part is 1. Entry measures in lengths of this
                // vector, and the sum below relies on that.
                var direction = view.Forward + view.Right * (x * half.X) + view.Up * (y * half.Y);
                // The outline is a rectangle around the box in the view, so some rays pass beside
                // the box; they give null and no sample.
                if (Entry(box, eye, direction) is { } along)
                    yield return eye + direction * along + Vector3.Normalize(direction) * 0.002f;
            }
        }

        /// <summary>How far along a ray, in its direction's lengths, it enters a box, if it does.</summary>
        private static float? Entry(in Bounds box, Vector3 from, Vector3 direction)
        {
            // Narrows the stretch of the ray that lies between each pair of faces. For a ray from
            // the origin along +Z and a box from 10 to 12 in Z around the axis, it ends as 10 to
            // 12 and returns 10. From inside the box the result is 0.
            var (low, high) = (0f, float.PositiveInfinity);
            var (min, max) = (box.Min, box.Max);
            for (var axis = 0; axis < 3; axis++)
            {
                // A ray along the faces would divide by zero; it either stays between them, and
                // this axis sets no limit, or never enters.
                if (MathF.Abs(direction[axis]) < 1e-9f)
                {
                    if (from[axis] < min[axis] || from[axis] > max[axis])
                        return null;
                    continue;
                }
                // A ray towards the negative side meets the max face first, hence the smaller and
                // larger of the two are sorted out next.
                var (a, b) = ((min[axis] - from[axis]) / direction[axis], (max[axis] - from[axis]) / direction[axis]);
                (low, high) = (MathF.Max(low, MathF.Min(a, b)), MathF.Min(high, MathF.Max(a, b)));
                if (low > high)
                    return null;
            }
            return low;
        }

        /// <summary>
        /// Works as Entry does, but in shares of the segment from 0 to 1, so a box beyond the
        /// target does not count: from 0 to 10 on X, bounds starting at 12 give 1.2, past the end.
        /// </summary>
        private static bool SegmentTouches(in Bounds bounds, Vector3 from, Vector3 to)
        {
            var (low, high) = (0f, 1f);
            // The margin of 0.01 keeps rounding at the faces from ruling out a building whose
            // solids the line just touches.
            var (min, max) = (bounds.Min - new Vector3(0.01f), bounds.Max + new Vector3(0.01f));
            for (var axis = 0; axis < 3; axis++)
            {
                var (start, travel) = (from[axis], to[axis] - from[axis]);
                if (MathF.Abs(travel) < 1e-9f)
                {
                    if (start < min[axis] || start > max[axis])
                        return false;
                    continue;
                }
                var (a, b) = ((min[axis] - start) / travel, (max[axis] - start) / travel);
                (low, high) = (MathF.Max(low, MathF.Min(a, b)), MathF.Min(high, MathF.Max(a, b)));
                if (low > high)
                    return false;
            }
            return true;
        }

        /// <summary>A place outside every building with the most of them near.</summary>
        private Vector3 Street()
        {
            var centre = Centre.Placement.Position;
            var (best, count) = (centre, -1);
            // Tries a grid of 51 by 51 places, two units apart, around the central building.
            for (var x = -50f; x <= 50f; x += 2f)
            for (var z = -50f; z <= 50f; z += 2f)
            {
                var at = new Vector2(centre.X + x, centre.Z + z);
                var near = Buildings.Where(building => building.Placement.Footprint.DistanceTo(at) < 30f).ToList();
                // A place must be at least 2.5 from every footprint and have more buildings within
                // 30 than the best so far, so the first wins a tie. If none qualifies, the
                // centre's own position is returned.
                if (near.Any(building => building.Placement.Footprint.DistanceTo(at) < 2.5f) || near.Count <= count)
                    continue;
                (best, count) = (
                    new Vector3(at.X, near.Min(building => building.Placement.Position.Y), at.Y),
                    near.Count
                );
            }
            return best;
        }

        /// <summary>
        /// Leaves out the height, so buildings on a slope are compared by their place on the map
        /// alone.
        /// </summary>
        private static float Flat(Placed one, Placed other) =>
            Vector2.Distance(
                new Vector2(one.Placement.Position.X, one.Placement.Position.Z),
                new Vector2(other.Placement.Position.X, other.Placement.Position.Z)
            );
    }
}
