using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Maps;
using Flagstrife.Maps.Kit;

namespace Flagstrife.Content.Worlds;

/// <summary>
/// Draws everything that stands on a map, instanced: one batch for each blueprint and level of detail. Squares of
/// the map are culled first, then single things.
/// </summary>
public sealed class SceneryDrawer : Script
{
    private const float SquareSize = 96f;

    /// <summary>The side of a stretch of woodland that is drawn as one mesh from afar.</summary>
    private const float WoodSize = 288f;

    private static readonly Matrix4x4[] Unmoved = [Matrix4x4.Identity];

    /// <summary>Things this close are drawn even out of view, for the shadows that they throw into it.</summary>
    private const float ShadowReach = 30f;

    private Square[] _squares = [];
    private Batch[] _batches = [];
    private Wood[] _woods = [];

    /// <summary>Whether each of <see cref="_woods"/> is drawn whole in this frame.</summary>
    private bool[] _coarse = [];
    private IReadOnlyList<MapPlacement> _placements = [];
    private GroundCover? _groundCover;

    /// <summary>Whose view chooses what is drawn. When unset, that of the camera that the screen shows.</summary>
    public SceneCamera? Viewer { get; set; }

    public bool DrawsGrass { get; set; } = true;

    /// <summary>After the cameras have moved.</summary>
    public override int Order => 10_000;

    public static Matrix4x4 MatrixOf(MapPlacement placement) =>
        Matrix4x4.CreateScale(placement.Scale)
        * placement.Axes.ToMatrix()
        * Matrix4x4.CreateTranslation(placement.Position);

    public void Show(GameMap map)
    {
        var batches = map
            .Placements.CountBy(placement => placement.Blueprint)
            .AsParallel()
            .AsOrdered()
            .Select(entry => (entry.Key, Batch: new Batch(BlueprintMeshes.Of(entry.Key), entry.Value)))
            .ToDictionary(entry => entry.Key, entry => entry.Batch);
        _batches = [.. batches.Values];
        var woods = map
            .Placements.Where(placement => BlueprintMeshes.Of(placement.Blueprint).Crown is not null)
            .GroupBy(WoodOf)
            .ToArray();
        _woods =
        [
            .. woods.AsParallel().AsOrdered().Select(wood => new Wood(WoodBuilder.Build($"Wood {wood.Key}", wood))),
        ];
        _coarse = new bool[_woods.Length];
        var woodNumbers = woods.Select((wood, index) => (wood.Key, index)).ToDictionary();
        _squares =
        [
            .. map
                .Placements.GroupBy(placement =>
                    (MathF.Floor(placement.Position.X / SquareSize), MathF.Floor(placement.Position.Z / SquareSize))
                )
                .Select(square => new Square([
                    .. square.Select(placement => new Copy(
                        placement,
                        batches[placement.Blueprint],
                        BlueprintMeshes.Of(placement.Blueprint).Crown is null ? -1 : woodNumbers[WoodOf(placement)]
                    )),
                ])),
        ];
        _groundCover = new GroundCover(map);
        _placements = map.Placements;
    }

    /// <summary>Stops drawing some blueprints, and gives their placements to whoever draws them from now on.</summary>
    /// <summary>The placements of a kind, which the drawer goes on drawing.</summary>
    public MapPlacement[] PlacementsOf(BlueprintKind kind) =>
        [.. _placements.Where(placement => placement.Blueprint.Kind == kind)];

    public MapPlacement[] HandOver(BlueprintKind kind)
    {
        foreach (var square in _squares)
            square.Copies = Array.FindAll(square.Copies, copy => copy.Kind != kind);
        return [.. _placements.Where(placement => placement.Blueprint.Kind == kind)];
    }

    protected override void OnLateFrame()
    {
        if (FindViewer() is not { } camera)
            return;
        var view = new CameraView(camera);
        var reach = RenderQuality.Current.DistanceScale * MathF.Max(1f, 60f / MathF.Max(camera.FieldOfView, 8f));
        var coarseBeyond = RenderQuality.Current.CoarseTreesBeyond * reach;
        for (var i = 0; i < _woods.Length; i++)
        {
            var bounds = _woods[i].Mesh.Bounds;
            _coarse[i] = Vector3.Distance(bounds.ClosestPoint(view.Position), view.Position) > coarseBeyond;
            if (_coarse[i] && view.Frustum.Touches(bounds))
                InstancedDraws.Draw(
                    _woods[i].Mesh,
                    Material.Default,
                    Unmoved,
                    ShadowCasting.Off,
                    receiveShadows: false
                );
        }
        foreach (var square in _squares)
        {
            if (!view.Frustum.Touches(square.Centre, square.Radius + ShadowReach))
                continue;
            foreach (ref readonly var copy in square.Copies.AsSpan())
            {
                if (copy.Wood >= 0 && _coarse[copy.Wood])
                    continue;
                var distance = Vector3.Distance(view.Position, copy.Matrix.Translation);
                if (
                    distance < ShadowReach + 2 * copy.Radius
                    || view.Frustum.Touches(copy.Matrix.Translation, copy.Radius)
                )
                    copy.Batch.Add(copy.Matrix, distance / reach);
            }
        }
        foreach (var batch in _batches)
            batch.Flush();
        if (DrawsGrass)
            _groundCover?.Draw(view);
    }

    private static (float, float) WoodOf(MapPlacement placement) =>
        (MathF.Floor(placement.Position.X / WoodSize), MathF.Floor(placement.Position.Z / WoodSize));

    private SceneCamera? FindViewer() =>
        Viewer.Exists() && Viewer.IsLive ? Viewer : SceneCamera.Shown ?? SceneCamera.Main;

    /// <param name="wood">Its number among the drawer's woods, or -1.</param>
    private readonly struct Copy(MapPlacement placement, Batch batch, int wood)
    {
        public readonly Batch Batch = batch;
        public readonly int Wood = wood;
        public readonly float Radius = batch.Meshes.Radius * placement.Scale;
        public readonly BlueprintKind Kind = placement.Blueprint.Kind;
        public readonly Matrix4x4 Matrix = MatrixOf(placement);
    }

    /// <summary>The trees of one stretch of land, each drawn as its crown.</summary>
    private readonly record struct Wood(Mesh Mesh);

    private sealed class Square
    {
        public Square(Copy[] copies)
        {
            Copies = copies;
            Centre = copies.Select(copy => copy.Matrix.Translation).Aggregate(Vector3.Add) / copies.Length;
            Radius = copies.Max(copy => Vector3.Distance(Centre, copy.Matrix.Translation) + copy.Radius);
        }

        public Copy[] Copies { get; set; }
        public Vector3 Centre { get; }
        public float Radius { get; }
    }

    /// <summary>Near copies fill the buffer from its start and far ones from its end.</summary>
    private sealed class Batch(BlueprintMeshes meshes, int capacity)
    {
        private readonly Matrix4x4[] _matrices = new Matrix4x4[capacity];
        private int _near;
        private int _far;

        public BlueprintMeshes Meshes => meshes;

        public void Add(in Matrix4x4 matrix, float distance)
        {
            if (distance < meshes.NearDistance)
                _matrices[_near++] = matrix;
            else if (distance < meshes.FarDistance && meshes.Far.VertexCount > 0)
                _matrices[^++_far] = matrix;
        }

        public void Flush()
        {
            InstancedDraws.Draw(meshes.Near, Material.Default, _matrices.AsSpan(.._near), meshes.Shadows);
            InstancedDraws.Draw(meshes.Far, Material.Default, _matrices.AsSpan(^_far..), meshes.Shadows);
            _near = _far = 0;
        }
    }
}
