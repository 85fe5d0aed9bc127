using System.Runtime.CompilerServices;
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Maps.Geometry;
using Flagstrife.Maps.Kit;
using Flagstrife.Maps.Land;

namespace Flagstrife.Content.Worlds;

/// <summary>A blueprint's levels of detail. They are made once and shared by all its placements.</summary>
public sealed class BlueprintMeshes
{
    private static readonly ConditionalWeakTable<Blueprint, BlueprintMeshes> Made = [];

    private BlueprintMeshes(Blueprint blueprint)
    {
        var near = _plainNear = Model(blueprint, SolidRole.Near);
        Far = Model(blueprint, SolidRole.Far);
        if (blueprint.Kind == BlueprintKind.Building)
        {
            var hasMiddle = blueprint.Solids.Any(solid => solid.Has(SolidRole.Near) && !IsInMiddle(solid));
            _finer = Task.Run(() => (CoveredNearOf(blueprint), hasMiddle ? MiddleOf(blueprint) : null));
        }
        // Reading the failure observes it; the plain level stands in for good.
        Finished = _finer?.ContinueWith(made => made.Exception is null, TaskScheduler.Default) ?? Task.FromResult(true);
        NearBounds = near.Bounds;
        Shadows = blueprint.Kind == BlueprintKind.Paving ? ShadowCasting.Off : ShadowCasting.On;
        Radius = near.Positions.Max(position => position.Length());
        Crown = blueprint.Kind == BlueprintKind.Tree ? Worlds.Crown.Of(Far) : null;
        (NearDistance, FarDistance) = blueprint.Kind switch
        {
            BlueprintKind.Building or BlueprintKind.Landmark or BlueprintKind.Waterside => (
                150f + 2 * Radius,
                float.MaxValue
            ),
            BlueprintKind.Paving => (120f + Radius, 1500f),
            BlueprintKind.Tree => (170f, float.MaxValue),
            BlueprintKind.Plant => (70f, 260f),
            _ => (60f + 10 * Radius, 300f + 90 * Radius),
        };
    }

    /// <summary>The near level with every face, until a building's finer levels are ready.</summary>
    private Mesh? _plainNear;
    private readonly Task<(Mesh Near, Mesh? Middle)>? _finer;

    /// <summary>
    /// The richest level. A building's leaves out the faces that its other solids cover wholly, which can be seen
    /// from nowhere: it is made on a worker from the first <see cref="Of"/>, and until it is ready the level with
    /// every face stands in, so that nothing waits for it.
    /// </summary>
    public Mesh Near
    {
        get
        {
            if (_finer is { IsCompletedSuccessfully: true } finer)
            {
                _plainNear = null;
                return finer.ValueNow().Near;
            }
            // Only a reader that found the worker done lets the plain level go, so one that finds it gone on another
            // thread, whatever order it saw the two in, finds the finer level ready.
            return _plainNear ?? _finer!.ValueNow().Near;
        }
    }

    /// <summary>The box around <see cref="Near"/>, known at once.</summary>
    public Bounds NearBounds { get; }

    public Mesh Far { get; }

    /// <summary>
    /// A building's level between its near and its far one, for the street (see <see cref="MiddleOf"/>), or null
    /// where it would be the near level, for anything but a building, and until the worker that makes it with the
    /// near level is done.
    /// </summary>
    public Mesh? Middle => _finer is { IsCompletedSuccessfully: true } finer ? finer.ValueNow().Middle : null;

    /// <summary>Ends once the levels made on workers are ready: false if one could not be made.</summary>
    public Task<bool> Finished { get; }

    public ShadowCasting Shadows { get; }

    /// <summary>A tree's shape from far off, for woodland drawn whole; null for anything else.</summary>
    public Crown? Crown { get; }

    /// <summary>The radius of the ball around its origin that holds it.</summary>
    public float Radius { get; }

    /// <summary>Metres up to which <see cref="Near"/> is drawn, unzoomed and at full quality.</summary>
    public float NearDistance { get; }

    /// <summary>Metres up to which <see cref="Far"/> is drawn.</summary>
    public float FarDistance { get; }

    /// <summary>Safe on any thread.</summary>
    public static BlueprintMeshes Of(Blueprint blueprint) => Made.GetValue(blueprint, key => new BlueprintMeshes(key));

    /// <summary>
    /// Lets go of every blueprint's meshes, which the maps' blueprints would otherwise keep for the whole run. Those
    /// still drawn stay with whoever draws them; the next <see cref="Of"/> makes them anew.
    /// </summary>
    public static void ForgetAll() => Made.Clear();

    private static bool IsFurnishing(MapSolid solid) => solid.Has(SolidRole.Furnishing);

    /// <summary>
    /// The near level as the street sees it: without the furniture in its rooms, without bars finer than
    /// <see cref="FinestDetail"/>, and without the faces that its other solids cover wholly. Walls, openings, frames,
    /// doors, linings, floors and the roof's outline stay, so windows still show a lit room and whoever stands in it.
    /// </summary>
    private static Mesh MiddleOf(Blueprint blueprint)
    {
        var kept = blueprint.Solids.Where(IsInMiddle).ToList();
        return Model(blueprint, kept, SolidRole.Near, "Middle", new SolidCover(kept).Hides);
    }

    private static Mesh CoveredNearOf(Blueprint blueprint)
    {
        var kept = blueprint.Solids.Where(solid => solid.Has(SolidRole.Near)).ToList();
        return Model(blueprint, kept, SolidRole.Near, nameof(SolidRole.Near), new SolidCover(kept).Hides);
    }

    /// <summary>
    /// Metres under which trim that is only seen close by is left out of the middle level: under a pixel where Low
    /// draws it (<see cref="RenderQuality.BareBeyond"/>).
    /// </summary>
    public const float FinestDetail = 0.06f;

    /// <summary>Whether a building's middle level has the solid: the near level's, but for furniture and the finest trim.</summary>
    public static bool IsInMiddle(MapSolid solid) =>
        solid.Has(SolidRole.Near) && !IsFurnishing(solid) && !IsFine(solid);

    /// <summary>
    /// Trim that only the near level needs: thin bars, rungs and rails. Faces that lie flat on others, such as the seams
    /// between a wall's boards, stay, as they make up the look of the wall.
    /// </summary>
    private static bool IsFine(MapSolid solid)
    {
        if (solid.Shape == SolidShape.Plate || solid.Has(SolidRole.Collides | SolidRole.Far))
            return false;
        var size = solid.Size;
        var across = MathF.Max(MathF.Min(size.X, size.Y), MathF.Min(MathF.Max(size.X, size.Y), size.Z));
        return across < FinestDetail;
    }

    private static Mesh Model(Blueprint blueprint, SolidRole level, bool bare = false) =>
        Model(
            blueprint,
            blueprint.Solids.Where(solid => solid.Has(level) && !(bare && IsFurnishing(solid))),
            level,
            bare ? "Bare" : level.ToString(),
            null
        );

    private static Mesh Model(
        Blueprint blueprint,
        IEnumerable<MapSolid> solids,
        SolidRole level,
        string name,
        Func<MapSolid, IReadOnlyList<Vector3>, Vector3, bool>? hidden
    )
    {
        List<Vector3> positions = [],
            normals = [];
        List<PackedColor> colours = [];
        List<VertexFinish> finishes = [];
        List<int> indices = [];
        List<Occluder> occluders = [];
        List<FaceMerge.Face> faces = [];
        // Corners made so far, which seed a faceted face's shade.
        var cornersMade = 0;
        var faceCorners = new Vector3[4];
        var grows = blueprint.Kind is BlueprintKind.Tree or BlueprintKind.Plant;
        var corners = new List<Vector3>();
        foreach (var solid in solids)
        {
            var shape = Polyhedron.Of(solid.Shape);
            var isLeaf = grows && solid.Coating.Surface == MapSurface.Fabric;
            var finish = FinishOf(solid.Coating.Surface) with
            {
                Glow = solid.Coating.Glow,
                Sway = (byte)(isLeaf ? 110 : 0),
            };
            var isFaceted = isLeaf || solid.Shape == SolidShape.Lump;
            var blocks = BuildingOccluders.Blocks(blueprint, solid);
            foreach (var (face, plane) in shape.Faces.Zip(shape.Planes))
            {
                var normal = Vector3.Normalize(solid.Axes.Apply(plane.Normal / solid.Size));
                if (normal.Y < -0.99f && (level == SolidRole.Far || solid.Locate(shape.Corners[face[0]]).Y <= 0f))
                    continue;
                if (hidden is not null)
                {
                    corners.Clear();
                    corners.AddRange(face.Select(index => solid.Locate(shape.Corners[index])));
                    if (hidden(solid, corners, normal))
                        continue;
                }
                var blocking = occluders.Count;
                if (blocks && face.Length <= faceCorners.Length)
                {
                    for (var i = 0; i < face.Length; i++)
                        faceCorners[i] = solid.Locate(shape.Corners[face[i]]);
                    BuildingOccluders.Add(occluders, faceCorners.AsSpan(0, face.Length), normal);
                }
                var colour =
                    Color.Hex(solid.Coating.Colour)
                    * (1f + (isFaceted ? 0.06f : 0f) * LandNoise.Lattice(cornersMade, 0, 0));
                cornersMade += face.Length;
                var made = new FaceMerge.Face(
                    new Vector3[face.Length],
                    new Vector3[face.Length],
                    new PackedColor[face.Length],
                    finish
                )
                {
                    // An occluder's corners stay the level's own, so that what blocks is seen to be drawn.
                    Keeps = occluders.Count > blocking,
                };
                for (var i = 0; i < face.Length; i++)
                {
                    var corner = shape.Corners[face[i]];
                    var position = made.Corners[i] = solid.Locate(corner);
                    made.Normals[i] = isLeaf ? Vector3.Normalize(normal + Vector3.UnitY * 0.45f) : normal;
                    made.Colours[i] = colour * (isLeaf ? 1f + 0.3f * corner.Y : FootShade(position.Y, normal));
                }
                faces.Add(made);
            }
        }
        if (hidden is not null)
            FaceMerge.Join(faces);
        foreach (var face in faces)
        {
            if (face.Gone)
                continue;
            for (var i = 2; i < face.Corners.Length; i++)
                indices.AddRange(positions.Count, positions.Count + i - 1, positions.Count + i);
            positions.AddRange(face.Corners);
            normals.AddRange(face.Normals);
            colours.AddRange(face.Colours);
            for (var i = 0; i < face.Corners.Length; i++)
                finishes.Add(face.Finish);
        }
        return new Mesh($"{blueprint.Name} ({name})")
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colours],
            Finishes = [.. finishes],
            Indices = [.. indices],
            Occluders = [.. occluders.OrderByDescending(face => face.Area)],
        };
    }

    /// <summary>Darkens upright faces towards the ground, which seats things on it.</summary>
    private static float FootShade(float height, Vector3 normal) =>
        MathF.Abs(normal.Y) > 0.7f ? 1f : Maths.Lerp(0.86f, 1f, height / 3f);

    private static VertexFinish FinishOf(MapSurface surface) =>
        surface switch
        {
            MapSurface.Glass => new(200, 0, 0, 0),
            MapSurface.Metal or MapSurface.MetalNoClimb => new(60, 0, 0, 70),
            MapSurface.Stone => new(0, 0, 0, 170),
            MapSurface.Fabric or MapSurface.Plastic => new(0, 0, 0, 50),
            _ => new(0, 0, 0, 100),
        };
}
