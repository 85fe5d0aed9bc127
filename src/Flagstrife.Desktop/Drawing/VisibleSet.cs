using System.Runtime.InteropServices;
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;

namespace Flagstrife.Desktop.Drawing;

/// <summary>One copy of a mesh that some pass draws.</summary>
/// <param name="Passes">A mask of <see cref="VisibleSet.InView"/> and <see cref="VisibleSet.InCascade"/>.</param>
/// <param name="Distance">From the eye, squared.</param>
internal readonly record struct MeshItem(MeshBatchKey Key, MeshPlacement Placement, int Passes, float Distance);

/// <summary>What copies must share to be drawn in one call.</summary>
/// <param name="Skin">Where its bones start in <see cref="VisibleSet.SkinRows"/>; -1 for a rigid mesh.</param>
internal readonly record struct MeshBatchKey(
    DeviceMesh Mesh,
    Material Material,
    bool ReceivesShadows,
    bool Mirrored,
    int Skin
);

/// <summary>Sorts out, in one walk over the world, what a camera and its shadow cascades have to draw.</summary>
internal sealed partial class VisibleSet(GraphicsDevice device)
{
    public const int InView = 1;

    /// <summary>Uniform ranges must start on a multiple of 256 bytes on the strictest devices.</summary>
    private const int SkinAlignment = 16;

    /// <summary>Things that cover less of the view's height than this are not drawn: about half a pixel.</summary>
    private const float SmallestShare = 0.0007f;

    /// <summary>How far a body reaches beyond its bones' joints, in metres: the crown of the head, the hands.</summary>
    private const float FleshBeyondBones = 0.3f;

    /// <summary>How far the wind may carry what sways from where its mesh puts it, in metres, at most.</summary>
    private const float SwayReach = 0.6f;

    /// <summary>Metres by which a body's box is widened for the buildings' test: hair, packs and what hangs from them.</summary>
    private const float BodyMargin = 0.3f;

    /// <summary>How far the soles reach below the lowest joints, in metres.</summary>
    private const float SoleBelowBones = 0.12f;

    /// <summary>
    /// Metres by which the part of the view that takes shadows is widened for the casters' test: the shadow lookup's
    /// lift off the surface, its filtering, and a weapon camera at the eye that draws with this view's shadows.
    /// </summary>
    private const float ShadowMargin = 1f;

    /// <summary>The view's height at one metre at a field of view of 60 degrees.</summary>
    private static readonly float PlainHeight = 2f * MathF.Tan(MathF.PI / 6f);

    private bool _coarseShadows;

    /// <summary>Things that cover less of the view's height than this cast no shadow.</summary>
    private float _smallestCasterShare;

    /// <summary>The part of the view that takes shadows: up to the last cascade's reach, widened by a margin.</summary>
    private Frustum _shadowed;

    /// <summary>The way that the sunlight goes, away from the sun.</summary>
    private Vector3 _sunlight;
    private HashCode _still;
    private int _stillCount;

    /// <summary>The share of the view's height that a metre covers where bare meshes take over; 0 for never.</summary>
    private float _bareShare;

    public List<MeshItem> Solid { get; } = [];
    public List<MeshItem> Blended { get; } = [];
    public List<EffectRenderer> Effects { get; } = [];
    public List<TerrainRenderer> Terrains { get; } = [];
    public List<WaterRenderer> Waters { get; } = [];

    /// <summary>Three rows for each bone of each skinned mesh.</summary>
    public List<Vector4> SkinRows { get; } = [];

    /// <summary>Marks, beside the passes, a copy of a still renderer (<see cref="Renderer.IsStill"/>).</summary>
    public const int Still = 1 << 8;

    /// <summary>What the still copies are and where they stand: it changes when any of them does.</summary>
    public (int Count, int Hash) StillScenery => (_stillCount, _still.ToHashCode());

    /// <summary>A box around every copy that is not still and casts a shadow, if any does.</summary>
    public Bounds? MovingCasters { get; private set; }

    /// <summary>A box around each thing in view that is not still.</summary>
    public List<Bounds> MovingInView { get; } = [];

    /// <summary>
    /// What the view's terrains hide, ready before anything else is collected: <c>Horizon.Hides(bounds)</c> is true
    /// only for a box that the drawn ground covers wholly from the eye, so it may be left out of the view (not of the
    /// shadows, which it may still cast where the eye sees).
    /// </summary>
    public TerrainHorizon Horizon { get; } = new();

    /// <summary>
    /// What the nearest buildings' solid faces hide from the view, ready after the horizon: like it, it leaves things
    /// out of the view only, and people are tested by their bones.
    /// </summary>
    public BuildingOcclusion Occlusion { get; } = new();

    public static int InCascade(int cascade) => 2 << cascade;

    /// <param name="pixelHeight">The picture's, which the terrain's tolerance is in (see <see cref="LandscapePainter"/>).</param>
    /// <param name="sunDirection">Towards the sun, for which casters' shadows can fall in the view.</param>
    public void Collect(
        in CameraView view,
        ReadOnlySpan<Frustum> cascades,
        Vector3 sunDirection,
        RenderQuality quality,
        int pixelHeight
    )
    {
        var (tolerance, looserBeyond) = (
            LandscapePainter.ToleranceOf(quality, pixelHeight),
            LandscapePainter.LooserBeyond(quality)
        );
        Clear();
        (_coarseShadows, _smallestCasterShare) = (RenderQuality.Current.CoarseShadows, quality.SmallestCasterShare);
        _bareShare = 1f / (PlainHeight * RenderQuality.Current.BareBeyond);
        if (!cascades.IsEmpty)
            (_shadowed, _sunlight) = (ShadowedPart(view, quality), -sunDirection);
        var renderers = RenderWorld.Current.Renderers;
        Horizon.Begin(view.Position);
        foreach (var renderer in renderers)
        {
            if (
                renderer is TerrainRenderer { Surface: { } surface } terrain
                && view.ShowsLayer(terrain.SceneObject.Layer)
            )
            {
                Terrains.Add(terrain);
                var heights = device.Upload(surface).Heights;
                Horizon.Add(surface, heights, terrain.Transform.Position, view, tolerance, looserBeyond);
            }
        }
        Occlusion.Begin(view, RenderQuality.Current.HidesBehindBuildings);
        if (Occlusion.IsOn)
        {
            foreach (var renderer in renderers)
            {
                if (renderer is MeshRenderer { Mesh.Occluders.Length: > 0 } mesh)
                    OfferOccluders(mesh, view);
            }
            Occlusion.Finish();
        }
        foreach (var renderer in renderers)
        {
            if (!view.ShowsLayer(renderer.SceneObject.Layer))
                continue;
            switch (renderer)
            {
                case MeshRenderer mesh:
                    Add(mesh, view, cascades);
                    break;
                case EffectRenderer effect when view.Sees(effect):
                    Effects.Add(effect);
                    MovingInView.Add(effect.Bounds);
                    break;
                case WaterRenderer water:
                    Waters.Add(water);
                    break;
            }
        }
        foreach (ref readonly var batch in InstancedDraws.Current.Batches)
        {
            if (view.ShowsLayer(batch.Layer))
                Add(batch, view, cascades);
        }
    }

    public void Clear()
    {
        Solid.Clear();
        Blended.Clear();
        Effects.Clear();
        Terrains.Clear();
        Waters.Clear();
        SkinRows.Clear();
        MovingInView.Clear();
        (_still, _stillCount, MovingCasters) = (default, 0, null);
    }

    private void Add(MeshRenderer renderer, in CameraView view, ReadOnlySpan<Frustum> cascades)
    {
        if (renderer.Mesh is not { TriangleCount: > 0 } mesh)
            return;
        var standIn = _coarseShadows && renderer.CastShadows ? renderer.ShadowStandIn : null;
        if (standIn is not null && !cascades.IsEmpty)
            AddShadow(standIn, view, cascades);
        var bounds = renderer.Bounds;
        var passes = PassesOf(
            bounds,
            view,
            renderer.CastShadows && standIn is null ? cascades : [],
            renderer is not SkinnedMeshRenderer
        );
        if (passes == 0 || !view.Admits(renderer))
            return;
        mesh = Shown(renderer, mesh, bounds, view);
        var copy = device.Upload(mesh);
        var skinned = renderer as SkinnedMeshRenderer;
        var bones = skinned is not null && copy.UsedBones.Count > 0 ? BonesBounds(skinned, copy) : (Bounds?)null;
        if (
            (passes & InView) != 0
            && HiddenByBuildings(renderer.Material, bones ?? bounds, copy.Sways, bones is not null ? BodyMargin : 0f)
        )
        {
            passes &= ~InView;
            if (passes == 0)
                return;
        }
        // What the buildings hide is not drawn in the view, so it is not counted there either.
        if ((passes & InView) != 0 && renderer is not SkinnedMeshRenderer && !renderer.Material.IsBlended)
            DrawCosts.CountInView(
                mesh.Name,
                mesh.TriangleCount,
                Vector3.Distance(bounds.ClosestPoint(view.Position), view.Position)
            );
        var skin = bones is not null ? AddSkin(skinned!, copy, view.Position) : -1;
        var placement = MeshPlacement.Of(renderer.Transform.LocalToWorld, view.Position, renderer.Tint);
        var key = new MeshBatchKey(copy, renderer.Material, renderer.ReceiveShadows, placement.IsMirrored, skin);
        // Blended things are drawn every frame, over the kept picture, so they cannot be part of it.
        if (renderer.IsStill && !renderer.Material.IsBlended && !renderer.Material.AlwaysOnTop)
        {
            passes |= Still;
            _still.Add(HashCode.Combine(key, placement, passes));
            _stillCount++;
        }
        else
        {
            var moving =
                bones is { } body ? body
                : copy.Sways ? bounds with { Size = bounds.Size + new Vector3(2f * SwayReach, 0f, 2f * SwayReach) }
                : bounds;
            if ((passes & ~InView) != 0)
                AddMovingCaster(moving);
            if ((passes & InView) != 0)
                MovingInView.Add(moving);
        }
        Add(new MeshItem(key, placement, passes, Vector3.DistanceSquared(bounds.Center, view.Position)));
    }

    /// <summary>The mesh that a renderer draws in the view: its bare one beyond the quality's distance.</summary>
    private Mesh Shown(MeshRenderer renderer, Mesh mesh, in Bounds bounds, in CameraView view) =>
        renderer.BareMesh is { TriangleCount: > 0 } bare
        && view.ScreenShare(bounds.ClosestPoint(view.Position), 1f) < _bareShare
            ? bare
            : mesh;

    /// <summary>Offers the faces of a renderer's mesh that block the view, if the renderer is drawn opaque in it.</summary>
    private void OfferOccluders(MeshRenderer renderer, in CameraView view)
    {
        if (
            renderer is SkinnedMeshRenderer
            || renderer.Mesh is not { TriangleCount: > 0 } mesh
            || renderer.Material is not { Blending: Blending.Opaque, AlwaysOnTop: false }
            || !view.ShowsLayer(renderer.SceneObject.Layer)
        )
            return;
        var bounds = renderer.Bounds;
        if (PassesOf(bounds, view, [], hideable: true) == 0 || !view.Admits(renderer))
            return;
        Occlusion.Offer(Shown(renderer, mesh, bounds, view).Occluders, renderer.Transform.LocalToWorld, bounds);
    }

    /// <summary>
    /// Whether the nearest buildings hide a box, widened by how far what sways may reach and by a margin. A marker,
    /// drawn through everything, is never hidden.
    /// </summary>
    private bool HiddenByBuildings(Material material, in Bounds bounds, bool sways, float margin = 0f)
    {
        if (Occlusion.IsEmpty || material.AlwaysOnTop)
            return false;
        var reach = new Vector3(margin) + (sways ? new Vector3(SwayReach, 0f, SwayReach) : Vector3.Zero);
        return Occlusion.Hides(bounds with { Size = bounds.Size + 2f * reach });
    }

    /// <summary>A box around a body's bones and its flesh, much closer than its renderer's, which allows for any pose.</summary>
    private static Bounds BonesBounds(SkinnedMeshRenderer renderer, DeviceMesh mesh)
    {
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var bone in mesh.UsedBones)
        {
            var at = renderer.Bones[bone].Position;
            (low, high) = (Vector3.Min(low, at), Vector3.Max(high, at));
        }
        return Bounds.FromCorners(
            low - new Vector3(FleshBeyondBones, SoleBelowBones, FleshBeyondBones),
            high + new Vector3(FleshBeyondBones)
        );
    }

    private void AddMovingCaster(in Bounds bounds) => MovingCasters = Including(MovingCasters, bounds);

    private static Bounds Including(Bounds? known, in Bounds bounds) =>
        known is { } some ? some.Including(bounds) : bounds;

    /// <summary>Adds a stand-in that casts another renderer's shadow, whether or not it is switched on.</summary>
    private void AddShadow(MeshRenderer standIn, in CameraView view, ReadOnlySpan<Frustum> cascades)
    {
        if (standIn.Mesh is not { TriangleCount: > 0 } mesh)
            return;
        var bounds = standIn.Bounds;
        var passes = PassesOf(bounds, view, cascades, hideable: false) & ~InView;
        if (passes == 0)
            return;
        AddMovingCaster(bounds);
        var placement = MeshPlacement.Of(standIn.Transform.LocalToWorld, view.Position, standIn.Tint);
        var key = new MeshBatchKey(device.Upload(mesh), standIn.Material, false, placement.IsMirrored, -1);
        Add(new MeshItem(key, placement, passes, Vector3.DistanceSquared(bounds.Center, view.Position)));
    }

    private void Add(in InstancedDraws.Batch batch, in CameraView view, ReadOnlySpan<Frustum> cascades)
    {
        var key = new MeshBatchKey(device.Upload(batch.Mesh), batch.Material, batch.ReceiveShadows, false, -1);
        var meshBounds = batch.Mesh.Bounds;
        foreach (ref readonly var matrix in InstancedDraws.Current.MatricesOf(batch))
        {
            var bounds = meshBounds.Transformed(matrix);
            var passes = PassesOf(bounds, view, batch.Shadows == ShadowCasting.Off ? [] : cascades, hideable: true);
            if (
                batch.Shadows == ShadowCasting.ShadowsOnly
                || (passes & InView) != 0 && HiddenByBuildings(batch.Material, bounds, key.Mesh.Sways)
            )
                passes &= ~InView;
            if (passes == 0)
                continue;
            if ((passes & ~InView) != 0)
                AddMovingCaster(bounds);
            if ((passes & InView) != 0)
            {
                MovingInView.Add(bounds);
                if (!batch.Material.IsBlended)
                    DrawCosts.CountInView(
                        batch.Mesh.Name,
                        batch.Mesh.TriangleCount,
                        Vector3.Distance(bounds.ClosestPoint(view.Position), view.Position)
                    );
            }
            var placement = MeshPlacement.Of(matrix, view.Position, Color.White);
            Add(
                new MeshItem(
                    key with
                    {
                        Mirrored = placement.IsMirrored,
                    },
                    placement,
                    passes,
                    Vector3.DistanceSquared(bounds.Center, view.Position)
                )
            );
        }
    }

    private void Add(in MeshItem item)
    {
        if (!item.Key.Material.IsBlended && !item.Key.Material.AlwaysOnTop)
            Solid.Add(item);
        else if ((item.Passes & InView) != 0)
            Blended.Add(item);
    }

    /// <param name="hideable">Whether the view leaves it out where the ground hides it; people are left to their own test.</param>
    private int PassesOf(in Bounds bounds, in CameraView view, ReadOnlySpan<Frustum> cascades, bool hideable)
    {
        var share = view.ScreenShare(bounds.Center, bounds.Size.Length());
        if (share < SmallestShare)
            return 0;
        var passes = view.Frustum.Touches(bounds) && !(hideable && Horizon.Hides(bounds)) ? InView : 0;
        if (cascades.IsEmpty || share < _smallestCasterShare || !ShadowFallsIn(_shadowed, _sunlight, bounds))
            return passes;
        for (var i = 0; i < cascades.Length; i++)
        {
            if (cascades[i].Touches(bounds))
                passes |= InCascade(i);
        }
        return passes;
    }

    /// <summary>
    /// The view up to where the last cascade ends, which the shader shadows no farther than, each plane moved out by
    /// <see cref="ShadowMargin"/>.
    /// </summary>
    internal static Frustum ShadowedPart(in CameraView view, RenderQuality quality)
    {
        var part = view.Frustum;
        var reach = MathF.Min(quality.ShadowDistance, view.Camera.FarClip);
        part[5] = new Plane(-view.Forward, Vector3.Dot(view.Forward, view.Position) + reach);
        foreach (ref var plane in part)
            plane.D += ShadowMargin;
        return part;
    }

    /// <summary>
    /// Whether a box's shadow can fall in <paramref name="part"/> of the view. The shadow lies in the box swept without
    /// end along <paramref name="sunlight"/>: that misses the part if the box lies wholly outside one of its planes and
    /// the sunlight does not lead back across that plane. Like the view's own test, it may keep a box that misses.
    /// </summary>
    internal static bool ShadowFallsIn(in Frustum part, Vector3 sunlight, in Bounds box)
    {
        var (center, extents) = (box.Center, box.Extents);
        foreach (ref readonly var plane in part)
        {
            if (
                Vector3.Dot(plane.Normal, sunlight) <= 0f
                && Plane.DotCoordinate(plane, center) < -Vector3.Dot(Vector3.Abs(plane.Normal), extents)
            )
                return false;
        }
        return true;
    }

    private int AddSkin(SkinnedMeshRenderer renderer, DeviceMesh mesh, Vector3 eye)
    {
        var start = (SkinRows.Count + SkinAlignment - 1) / SkinAlignment * SkinAlignment;
        CollectionsMarshal.SetCount(SkinRows, start);
        foreach (var bone in mesh.UsedBones)
        {
            var rows = MeshPlacement.Of(renderer.SkinMatrix(bone), eye, default);
            SkinRows.AddRange(rows.X, rows.Y, rows.Z);
        }
        return start;
    }
}
