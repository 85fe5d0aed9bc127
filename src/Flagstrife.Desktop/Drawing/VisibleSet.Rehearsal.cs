using Flagstrife.Content.Kits.Ui;
using Flagstrife.Desktop.Drawing.Device;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Desktop.Drawing;

internal sealed partial class VisibleSet
{
    /// <summary>The kinds of drawing rehearsed so far, on this device, as they stand in a view with those features.</summary>
    private readonly HashSet<Rehearsal> _rehearsed = [];

    /// <summary>Whether each mesh met since the last <see cref="EndRehearsals"/> sways, as of its version.</summary>
    private readonly Dictionary<Mesh, (int Version, bool Sways)> _sways = [];

    /// <summary>
    /// The see-through things that people carry unseen until used (a gun's flash, the shade under a body), found once
    /// a frame.
    /// </summary>
    private readonly List<MeshRenderer> _carried = [];
    private readonly HashSet<Transform> _carriers = [];
    private readonly List<MeshRenderer> _onCarrier = [];
    private bool _carriedFound;

    /// <summary>
    /// Stand-ins for what comes into the world only in play, drawn with the state of the kinds that it may bring:
    /// effects' quads, plain or with a soft texture, two-sided textured meshes, clamped or repeating (the armour and
    /// bags dropped as loot), and a one-sided one (the parachute's canopy).
    /// </summary>
    private static readonly (Mesh Mesh, Material Material)[] StandIns = MakeStandIns();

    private static readonly Material[] StandInQuads = [EffectMaterials.Plain, EffectMaterials.Soft];

    /// <summary>The stand-in quads' materials rehearsed so far, with the view's features.</summary>
    private readonly HashSet<(Material, ShaderFeatures)> _rehearsedQuads = [];

    /// <summary>Starts a frame's rehearsals: what people carry is looked for anew.</summary>
    public void BeginRehearsals()
    {
        _carriedFound = false;
        _carried.Clear();
        _carriers.Clear();
    }

    /// <summary>
    /// Collects one copy of a kind of drawing that the view asks for and no rehearsal has drawn yet, wherever it
    /// stands: of a person (a skinned mesh: a body at any of its levels, a dead one, the player's own arms), of what
    /// see-through things people carry hidden or switched off, and of stand-ins for what comes only in play. A kind
    /// is what decides which program, textures' sampling and fixed state the device sets up for a draw, and the
    /// software renderer builds its code for each new such kind at its first draw. The copy is drawn in the view,
    /// with its outline whatever its distance, and in every cascade if it casts a shadow.
    /// </summary>
    /// <param name="features">What the view asks of every surface (<see cref="CameraPainter"/>).</param>
    /// <returns>Whether anything was collected.</returns>
    public bool CollectUnrehearsed(in CameraView view, int cascades, ShaderFeatures features)
    {
        Clear();
        var casts = cascades == 0 ? 0 : ((1 << cascades) - 1) << 1;
        var renderers = RenderWorld.Current.Renderers;
        foreach (var renderer in renderers)
        {
            if (renderer is SkinnedMeshRenderer skinned && TryRehearse(skinned, view, casts, features))
                return true;
        }
        FindCarried(renderers);
        foreach (var renderer in _carried)
        {
            if (TryRehearse(renderer, view, casts, features))
                return true;
        }
        foreach (var (mesh, material) in StandIns)
        {
            if (TryRehearse(mesh, material, true, Matrix4x4.Identity, Color.White, view, InView | casts, features))
                return true;
        }
        return false;
    }

    /// <summary>The next stand-in material for effects' quads that no rehearsal has drawn in a view with those features.</summary>
    public Material? UnrehearsedQuads(ShaderFeatures features)
    {
        foreach (var material in StandInQuads)
        {
            if (_rehearsedQuads.Add((material, features)))
                return material;
        }
        return null;
    }

    /// <summary>Forgets the kinds rehearsed, so that each is collected again.</summary>
    public void RehearseAgain()
    {
        _rehearsed.Clear();
        _rehearsedQuads.Clear();
    }

    /// <summary>Lets go of what the rehearsals kept of the world's meshes; the kinds rehearsed stay known.</summary>
    public void EndRehearsals()
    {
        _sways.Clear();
        BeginRehearsals();
    }

    private bool TryRehearse(MeshRenderer renderer, in CameraView view, int casts, ShaderFeatures features) =>
        renderer.Mesh is { TriangleCount: > 0 } mesh
        && view.ShowsLayer(renderer.SceneObject.Layer)
        && TryRehearse(
            mesh,
            renderer.Material,
            renderer.ReceiveShadows,
            renderer.Transform.LocalToWorld,
            renderer.Tint,
            view,
            InView | (renderer.CastShadows ? casts : 0),
            features,
            renderer as SkinnedMeshRenderer
        );

    /// <summary>The see-through mesh renderers hidden or switched off on the people in the world.</summary>
    private void FindCarried(ReadOnlySpan<Renderer> renderers)
    {
        if (_carriedFound)
            return;
        _carriedFound = true;
        foreach (var renderer in renderers)
        {
            if (renderer is not SkinnedMeshRenderer || !_carriers.Add(renderer.Transform.Root))
                continue;
            // Kept from call to call: in play the refresh looks every eighth frame.
            _onCarrier.Clear();
            renderer.Transform.Root.SceneObject.CollectInChildren(_onCarrier, includeInactive: true);
            foreach (var carried in _onCarrier)
            {
                // Only the see-through: their kinds are few (a flash, a patch of shade), where the solid gear's many
                // kinds, each with its code and copies, cost more memory than the drawn peak can take.
                if (!carried.IsLive && carried.Material.IsBlended)
                    _carried.Add(carried);
            }
        }
        _onCarrier.Clear();
    }

    private bool TryRehearse(
        Mesh mesh,
        Material material,
        bool receivesShadows,
        in Matrix4x4 matrix,
        Color tint,
        in CameraView view,
        int passes,
        ShaderFeatures features,
        SkinnedMeshRenderer? skinned = null
    )
    {
        var placement = MeshPlacement.Of(matrix, view.Position, tint);
        var hasBones = skinned is not null && mesh.BoneWeights.Length > 0;
        var (still, swaying) = (
            Rehearsal.Of(material, passes, features, receivesShadows, placement, hasBones, false),
            Rehearsal.Of(material, passes, features, receivesShadows, placement, hasBones, true)
        );
        if (_rehearsed.Contains(still) && _rehearsed.Contains(swaying))
            return false;
        if (!_rehearsed.Add(Sways(mesh) ? swaying : still))
            return false;
        var copy = device.Upload(mesh);
        var skin = hasBones && copy.UsedBones.Count > 0 ? AddSkin(skinned!, copy, view.Position) : -1;
        var key = new MeshBatchKey(copy, material, receivesShadows, placement.IsMirrored, skin);
        Add(new MeshItem(key, placement, passes, 0f));
        return true;
    }

    private static (Mesh, Material)[] MakeStandIns()
    {
        var triangle = new Mesh("Rehearsal stand-in")
        {
            Positions = [new(0f, 0f, 0f), new(0f, 0.01f, 0f), new(0.01f, 0f, 0f)],
            Normals = [Vector3.Up, Vector3.Up, Vector3.Up],
            Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 0f)],
            Indices = [0, 1, 2],
        };
        var kinds = new List<(Mesh, Material)>();
        foreach (var wrap in (ReadOnlySpan<TextureWrap>)[TextureWrap.Clamp, TextureWrap.Repeat])
        {
            // As large as gear's pictures, whose finest level a quality's limit may skip.
            var texture = Blank(DeviceTexture.LimitedSize, DeviceTexture.LimitedSize, wrap);
            kinds.Add((triangle, new Material("Rehearsal stand-in") { MainTexture = texture, DoubleSided = true }));
        }
        // One-sided, in a small picture whose width is no power of two and whose height is: the parachute's canopy.
        var canopy = Blank(3 * 16, 2 * 16, TextureWrap.Clamp);
        kinds.Add((triangle, new Material("Rehearsal stand-in") { MainTexture = canopy }));
        return [.. kinds];
    }

    /// <summary>A white picture whose pixels go once the device has its copy: only its kind matters.</summary>
    private static Texture Blank(int width, int height, TextureWrap wrap)
    {
        var texture = Texture.Paint(width, height, _ => Color.White, wrap);
        (texture.Source, texture.UnloadsWhenUploaded) = (
            () => Texture.Paint(width, height, _ => Color.White, wrap),
            true
        );
        return texture;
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

    /// <summary>
    /// What of a texture its sampling depends on: its filter, its wrap, whether each of its sides is a power of
    /// two, whether it has levels below its finest, and whether it is large enough for a quality's limit to skip
    /// its finest level.
    /// </summary>
    internal static int KindOf(Engine.Rendering.Texture? texture) =>
        texture is null
            ? 0
            : 1
                + (int)texture.Filter * 2
                + (int)texture.Wrap * 16
                + (BitOperations.IsPow2(texture.Width) ? 64 : 0)
                + (BitOperations.IsPow2(texture.Height) ? 128 : 0)
                + (Math.Min(texture.Width, texture.Height) >= DeviceTexture.LimitedSize ? 256 : 0)
                + (
                    texture.Filter == TextureFilter.Mipmapped && MipChain.LevelsBelow(texture.Width, texture.Height) > 0
                        ? 512
                        : 0
                );

    /// <summary>
    /// What of a layered material's array of layers its sampling depends on: whether its square side is a power of
    /// two.
    /// </summary>
    internal static int LayersKindOf(Material material) =>
        1024 + (BitOperations.IsPow2(DeviceLayers.SideOf(material)) ? 64 + 128 : 0);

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
                material.Shading == Shading.Layered ? LayersKindOf(material) : KindOf(material.MainTexture),
                material.GetFloat(MaterialValues.UseEmissionImage) == 0f
                    ? 0
                    : KindOf(material.GetTexture(MaterialValues.EmissionImage)),
                receivesShadows,
                placement.IsMirrored,
                skinned,
                sways
            );
    }
}
