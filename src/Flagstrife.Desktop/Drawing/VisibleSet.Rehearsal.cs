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
    public void EndRehearsals() => _sways.Clear();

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
            Rehearsal.Of(renderer.Material, passes, features, renderer.ReceiveShadows, placement, skinned, false),
            Rehearsal.Of(renderer.Material, passes, features, renderer.ReceiveShadows, placement, skinned, true)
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
            in MeshPlacement placement,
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
                placement.IsMirrored,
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
