using System.Runtime.InteropServices;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Desktop.Drawing;

internal sealed partial class VisibleSet
{
    /// <summary>The kinds of drawing rehearsed so far, on this device, as they stand in a view with those features.</summary>
    private readonly HashSet<Rehearsal> _rehearsed = [];

    /// <summary>Whether each mesh met since the last <see cref="EndRehearsals"/> sways, as of its version.</summary>
    private readonly Dictionary<Mesh, (int Version, bool Sways)> _sways = [];

    /// <summary>
    /// Collects one copy of a kind of drawing of a person (a skinned mesh: a body at any of its levels, a dead one, the
    /// player's own arms) that the view asks for and no rehearsal has drawn yet, wherever it stands: a kind is what
    /// decides which program, textures' sampling and fixed state the device sets up for a draw, and the software
    /// renderer builds its code for each new such kind at its first draw. The copy is drawn in the view, with its
    /// outline whatever its distance, and in every cascade if it casts a shadow.
    /// </summary>
    /// <param name="features">What the view asks of every surface (<see cref="CameraPainter"/>).</param>
    /// <returns>Whether anything was collected.</returns>
    public bool CollectUnrehearsed(in CameraView view, int cascades, ShaderFeatures features)
    {
        Clear();
        var casts = cascades == 0 ? 0 : ((1 << cascades) - 1) << 1;
        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (
                renderer is SkinnedMeshRenderer { Mesh: { TriangleCount: > 0 } mesh } skinned
                && view.ShowsLayer(renderer.SceneObject.Layer)
                && TryRehearse(skinned, mesh, view, InView | (renderer.CastShadows ? casts : 0), features)
            )
                return true;
        }
        return false;
    }

    /// <summary>Lets go of what the rehearsals kept of the world's meshes; the kinds rehearsed stay known.</summary>
    public void EndRehearsals()
    {
        _sways.Clear();
        _settled.Clear();
        _unshadowedKinds.Clear();
    }

    /// <summary>
    /// Rigid renderers whose every kind without the shadow is rehearsed for the view's features, with the material
    /// and meshes that they had then.
    /// </summary>
    private readonly Dictionary<MeshRenderer, (ShaderFeatures, Material, Mesh, Mesh?, bool)> _settled = [];

    /// <summary>
    /// Stand-ins for every receiver's mesh, one that sways and one that does not: each a square seen from both sides.
    /// Every mesh feeds the shaders the same vertex layout, so a kind's program and state are all that a drawing of it
    /// needs, and the world's meshes need not be uploaded before they show.
    /// </summary>
    private static readonly (Mesh Still, Mesh Swaying) StandIns = (StandIn(false), StandIn(true));

    /// <summary>
    /// Collects one copy of a kind of drawing that a rigid or instanced receiver of the world will ask for once it
    /// lies beyond the shadows' reach, where it is drawn without the shadow, and that no rehearsal has drawn yet: its
    /// material on a stand-in that sways as its mesh does, mirrored as it is placed, in front of the eye. Only kinds
    /// rehearsed so go without the shadow (<see cref="IsRehearsedUnshadowed"/>): a receiver that comes later with
    /// another keeps its shadow's lookup, whose program its first draw builds anyway.
    /// </summary>
    /// <param name="features">What the view asks of every surface, with the finish to rehearse.</param>
    public bool CollectUnshadowedReceiver(in CameraView view, ShaderFeatures features)
    {
        Clear();
        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (
                renderer is SkinnedMeshRenderer
                || !renderer.ReceiveShadows
                || renderer is not MeshRenderer { Mesh: { TriangleCount: > 0 } mesh } rigid
                || renderer.Material.Shading == Shading.Unlit
                || !view.ShowsLayer(renderer.SceneObject.Layer)
            )
                continue;
            var bare = rigid.BareMesh is { TriangleCount: > 0 } some ? some : null;
            var mirrored = MeshPlacement.Of(renderer.Transform.LocalToWorld, default, default).IsMirrored;
            var state = (features, renderer.Material, mesh, bare, mirrored);
            if (_settled.TryGetValue(rigid, out var known) && known == state)
                continue;
            if (
                TryRehearseUnshadowed(renderer.Material, Sways(mesh), mirrored, view, features)
                || bare is not null && TryRehearseUnshadowed(renderer.Material, Sways(bare), mirrored, view, features)
            )
                return true;
            _settled[rigid] = state;
        }
        foreach (ref readonly var batch in InstancedDraws.Current.Batches)
        {
            if (
                !batch.ReceiveShadows
                || batch.Shadows == ShadowCasting.ShadowsOnly
                || batch.Material.Shading == Shading.Unlit
                || !view.ShowsLayer(batch.Layer)
            )
                continue;
            var sways = Sways(batch.Mesh);
            var (plain, mirrored) = (false, false);
            foreach (ref readonly var matrix in InstancedDraws.Current.MatricesOf(batch))
            {
                if (matrix.GetDeterminant() < 0f)
                    mirrored = true;
                else
                    plain = true;
                if (plain && mirrored)
                    break;
            }
            if (
                plain && TryRehearseUnshadowed(batch.Material, sways, false, view, features)
                || mirrored && TryRehearseUnshadowed(batch.Material, sways, true, view, features)
            )
                return true;
        }
        return false;
    }

    private bool TryRehearseUnshadowed(
        Material material,
        bool sways,
        bool mirrored,
        in CameraView view,
        ShaderFeatures features
    )
    {
        if (!_rehearsed.Add(Rehearsal.Of(material, InView, features, false, mirrored, false, sways)))
            return false;
        _unshadowedKinds.Clear();
        var copy = device.Upload(sways ? StandIns.Swaying : StandIns.Still);
        var up = MathF.Abs(view.Forward.Y) > 0.9f ? view.Right : view.Up;
        var toWorld =
            Matrix4x4.CreateScale(mirrored ? -1f : 1f, 1f, 1f)
            * Matrix4x4.CreateWorld(view.Position + 2f * view.Forward, view.Forward, up);
        var placement = MeshPlacement.Of(toWorld, view.Position, Color.White);
        Add(new MeshItem(new MeshBatchKey(copy, material, false, mirrored, -1), placement, InView, 4f));
        return true;
    }

    private const int MostKindsMet = 4096;

    /// <summary>For each material, sway, mirroring and view's features met, whether its kind is rehearsed without the shadow.</summary>
    private readonly Dictionary<(Material, bool, bool, ShaderFeatures), bool> _unshadowedKinds = [];

    /// <summary>
    /// Whether a copy of a material's mesh may be drawn without the shadow in a view with <see cref="_features"/>: its
    /// kind is rehearsed so, or the material takes no shadow anyway.
    /// </summary>
    private bool IsRehearsedUnshadowed(Material material, bool sways, bool mirrored)
    {
        // Materials made for one copy come and go: what they were is soon worked out again.
        if (_unshadowedKinds.Count >= MostKindsMet)
            _unshadowedKinds.Clear();
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(
            _unshadowedKinds,
            (material, sways, mirrored, _features),
            out var met
        );
        if (!met)
            known =
                material.Shading == Shading.Unlit
                || _rehearsed.Contains(Rehearsal.Of(material, InView, _features, false, mirrored, false, sways));
        return known;
    }

    /// <summary>A square of a metre a side, drawn from both sides, whose vertices sway or not.</summary>
    private static Mesh StandIn(bool sways) =>
        new(sways ? "Rehearsal (swaying)" : "Rehearsal")
        {
            Positions = [new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Uvs = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Finishes = [.. Enumerable.Repeat(new VertexFinish(0, 0, (byte)(sways ? 255 : 0), 0), 4)],
            Indices = [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2],
        };

    private bool TryRehearse(
        SkinnedMeshRenderer renderer,
        Mesh mesh,
        in CameraView view,
        int passes,
        ShaderFeatures features
    )
    {
        var placement = MeshPlacement.Of(renderer.Transform.LocalToWorld, view.Position, renderer.Tint);
        var skinned = mesh.BoneWeights.Length > 0;
        var (still, swaying) = (
            Rehearsal.Of(
                renderer.Material,
                passes,
                features,
                renderer.ReceiveShadows,
                placement.IsMirrored,
                skinned,
                false
            ),
            Rehearsal.Of(
                renderer.Material,
                passes,
                features,
                renderer.ReceiveShadows,
                placement.IsMirrored,
                skinned,
                true
            )
        );
        if (_rehearsed.Contains(still) && _rehearsed.Contains(swaying))
            return false;
        if (!_rehearsed.Add(Sways(mesh) ? swaying : still))
            return false;
        var copy = device.Upload(mesh);
        var skin = copy.UsedBones.Count > 0 ? AddSkin(renderer, copy, view.Position) : -1;
        var key = new MeshBatchKey(copy, renderer.Material, renderer.ReceiveShadows, placement.IsMirrored, skin);
        Add(new MeshItem(key, placement, passes, 0f));
        return true;
    }

    private bool Sways(Mesh mesh)
    {
        if (_sways.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
            return known.Sways;
        var sways = false;
        foreach (var finish in mesh.Finishes)
            sways |= finish.Sway > 0;
        _sways[mesh] = (mesh.Version, sways);
        return sways;
    }

    /// <summary>What decides the device's set-up for a draw of a material's mesh.</summary>
    private readonly record struct Rehearsal(
        ShaderFeatures View,
        int Passes,
        Shading Shading,
        Blending Blending,
        bool DoubleSided,
        bool AlwaysOnTop,
        bool Outlined,
        int Main,
        int FlipBook,
        bool ReceivesShadows,
        bool Mirrored,
        bool Skinned,
        bool Sways
    )
    {
        public static Rehearsal Of(
            Material material,
            int passes,
            ShaderFeatures features,
            bool receivesShadows,
            bool mirrored,
            bool skinned,
            bool sways
        ) =>
            new(
                features,
                passes,
                material.Shading,
                material.Blending,
                material.DoubleSided,
                material.AlwaysOnTop,
                material.GetFloat(MaterialValues.Outline) > 0f,
                material.Shading == Shading.Layered ? 0 : KindOf(material.MainTexture),
                material.GetFloat(MaterialValues.UseEmissionImage) == 0f
                    ? 0
                    : KindOf(material.GetTexture(MaterialValues.EmissionImage)),
                receivesShadows,
                mirrored,
                skinned,
                sways
            );

        /// <summary>What of a texture its sampling depends on: its filter, its wrap and whether its sides are powers of two.</summary>
        private static int KindOf(Engine.Rendering.Texture? texture) =>
            texture is null
                ? 0
                : 1
                    + (int)texture.Filter * 2
                    + (int)texture.Wrap * 16
                    + (BitOperations.IsPow2(texture.Width) && BitOperations.IsPow2(texture.Height) ? 64 : 0);
    }
}
