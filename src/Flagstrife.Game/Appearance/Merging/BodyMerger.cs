/*
 * Builds one skinned mesh from a rig and a list of cloth parts and gives it to the target
 * renderer. Merge opens a Skin, Add feeds it the bones, meshes and materials of each part, and
 * Build combines them. A part that brings bones of its own is spawned, and its extra bones are
 * hung on the rig. Such objects are tracked as attachments, so that the next merge can remove
 * them. Bones are known by their position in the Skin's list, which is why the rig's bones must go
 * in first.
 */
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>
/// Joins parts into one skinned mesh with one material. Bind poses come from the recorded rest pose, so the rig is never
/// moved, and the renderer is touched only once the whole merge has succeeded.
/// </summary>
public sealed class BodyMerger(DefaultBonePosition rig, SkinnedMeshRenderer target)
{
    private const float SpringRadius = 0.02f;

    /// <summary>What the parts on show have added to the rig.</summary>
    private List<SceneObject> _attachments = [];

    public void Merge(IReadOnlyList<ClothPartsData> parts)
    {
        var skin = new Skin(rig);
        try
        {
            foreach (var part in parts)
                Add(part, skin);
            var (mesh, material) = skin.Build();
            (target.Mesh, target.Material, target.Bones) = (mesh, material, [.. skin.Bones]);
            // The first rig entry serves as the root bone, so the list must not be empty.
            target.RootBone = rig.myDefaultPositions[0].bone;
            (_attachments, skin.Attachments) = (skin.Attachments, _attachments);
        }
        finally
        {
            // After a success the swap has put the previous outfit's objects here; after an
            // exception these are the ones this merge had added. The existence check runs just
            // before each object's turn, so one that went with an earlier one is skipped.
            foreach (var leftover in skin.Attachments.Where(leftover => leftover.Exists()))
                leftover.Destroy();
        }
    }

    private void Add(ClothPartsData source, Skin skin)
    {
        // A part that only names bones of the rig is read straight from its template.
        var part = source.clothObject.Root.Require<DefaultBonePosition>();
        // One bone that the part does not list, or lists with a negative BoneId, is enough.
        var hasOwnBones = part
            .skinnedMeshRenderers.SelectMany(renderer => renderer.Bones)
            .Any(bone => RigBoneOf(part, bone) < 0);
        if (hasOwnBones)
        {
            // From here on the instance is read and not the template, since its bones will be
            // moved into the rig.
            part = source.clothObject.Spawn(rig.Transform).Require<DefaultBonePosition>();
            skin.Attachments.Add(part.SceneObject);
        }

        // Measuring from the part's own root cancels out where the part stands. The matrices below
        // must be taken before Attach moves any bones.
        var toModel = part.Transform.WorldToLocal;
        foreach (var renderer in part.skinnedMeshRenderers)
        {
            // Translates the mesh's bone numbers into the merged ones. On a rig of 55 entries with
            // nothing appended yet, bones with BoneId 0 and 10 and one of the part's own give [0,
            // 10, 55].
            int[] bones =
            [
                .. renderer.Bones.Select(bone =>
                    RigBoneOf(part, bone) is >= 0 and var id ? id : skin.AddBone(bone, bone.LocalToWorld * toModel)
                ),
            ];
            skin.AddMesh(
                renderer.Mesh!,
                renderer.Transform.LocalToWorld * toModel,
                bones,
                source.clothMaterial ?? renderer.Material
            );
            // The instance is kept for its bones; its own renderer would draw the part a second
            // time.
            if (hasOwnBones)
                renderer.Enabled = false;
        }
        if (hasOwnBones)
            Attach(part, skin);
    }

    private void Attach(DefaultBonePosition part, Skin skin)
    {
        // Only the topmost extra bones are moved, and their descendants follow. The copy made by
        // ToList is needed because SetParent changes the list of children being walked.
        foreach (var entry in part.myDefaultPositions.Where(entry => entry.BoneId >= 0))
        foreach (var child in entry.bone.Children.Where(child => RigBoneOf(part, child) < 0).ToList())
        {
            // Keeping the local pose makes the bone hang from the rig's bone as it did from the
            // part's, whatever pose the rig is in.
            child.SetParent(rig.myDefaultPositions[entry.BoneId].bone, keepWorldPose: false);
            // No longer under the part, it would survive the part's destruction, so it needs an
            // entry of its own.
            skin.Attachments.Add(child.SceneObject);
        }

        List<SpringBoneCollider> colliders = [.. rig.GetAllInChildren<SpringBoneCollider>(true)];
        foreach (var root in part.ClothRoots.TakeWhile(root => root.Get<SpringBone>() is null))
            root.SceneObject.Add<SpringBone>(spring =>
                (spring.Root, spring.Radius, spring.Colliders) = (root, SpringRadius, colliders)
            );
    }

    /// <summary>
    /// Callers take any negative result to mean a bone that the rig lacks.
    /// </summary>
    private static int RigBoneOf(DefaultBonePosition part, Transform bone) =>
        Array.Find(part.myDefaultPositions, entry => entry.bone == bone)?.BoneId ?? -1;

    /// <summary>One merge in progress. Its bones start with the rig's, in the rig's order.</summary>
    private sealed class Skin
    {
        private readonly List<Matrix4x4> _bindPoses = [];
        private readonly List<(Mesh Mesh, Matrix4x4 Matrix)> _meshes = [];
        private readonly List<(int[] Bones, Material Material)> _looks = [];

        public Skin(DefaultBonePosition rig)
        {
            // Add uses a BoneId directly as a bone number, so each rig entry must stand at the
            // position its BoneId names.
            foreach (var entry in rig.myDefaultPositions)
                AddBone(entry.bone, entry.RestMatrix);
        }

        public List<Transform> Bones { get; } = [];
        public List<SceneObject> Attachments { get; set; } = [];

        /// <summary>
        /// The rest matrix is relative to the model, and its inverse is the bind pose. Both lists
        /// grow together, so one index serves for both.
        /// </summary>
        public int AddBone(Transform bone, Matrix4x4 rest)
        {
            Matrix4x4.Invert(rest, out var bindPose);
            _bindPoses.Add(bindPose);
            Bones.Add(bone);
            return Bones.Count - 1;
        }

        /// <summary>
        /// Build pairs the two lists by position, so they must be filled together.
        /// </summary>
        public void AddMesh(Mesh mesh, Matrix4x4 placement, int[] bones, Material material)
        {
            _meshes.Add((mesh, placement));
            _looks.Add((bones, material));
        }

        public (Mesh, Material) Build()
        {
            // The walk below relies on vertices lying end to end in list order: meshes of 100 and
            // 50 vertices take 0 to 99 and 100 to 149.
            var whole = Mesh.Combine(_meshes, "Body");
            whole.BindPoses = [.. _bindPoses];
            var layers = new LayeredMaterial();
            var vertex = 0;
            foreach (var ((mesh, _), (bones, material)) in _meshes.Zip(_looks))
            {
                var cell = layers.Add(material);
                for (var end = vertex + mesh.VertexCount; vertex < end; vertex++)
                {
                    // The weights still carry the mesh's own bone numbers: with bones [0, 10, 55],
                    // a Bone0 of 2 becomes 55.
                    var weight = whole.BoneWeights[vertex];
                    whole.BoneWeights[vertex] = weight with
                    {
                        Bone0 = bones[weight.Bone0],
                        Bone1 = bones[weight.Bone1],
                    };
                    // Squeezes the coordinates into the material's cell: 0 lands on the cell's
                    // origin and 1 a full CellSize beyond it.
                    whole.Uvs[vertex] = cell + whole.Uvs[vertex] * LayeredMaterial.CellSize;
                }
            }
            return (whole, layers.Material);
        }
    }
}
