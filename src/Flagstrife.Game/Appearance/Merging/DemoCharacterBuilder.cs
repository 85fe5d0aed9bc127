/*
 * Merges skinned parts into one renderer through a BodyMerger, and separately hangs rigid
 * accessories on the rig's bones. For the accessories it clears the earlier ones, spawns the
 * templates, puts the rig in its rest pose, moves the pieces to the bones, then restores the pose.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>Dresses a fixed character at once, without the asset catalogue and without waiting for its turn.</summary>
public sealed class DemoCharacterBuilder : Script
{
    [Authored]
    public SkinnedMeshRenderer skinnedMeshRenderer;

    /// <summary>What <see cref="AddSingleBones"/> has brought in.</summary>
    public readonly List<Transform> addedSingeMeshes = [];

    private DefaultBonePosition Rig => Require<DefaultBonePosition>();

    private BodyMerger Merger => field ??= new BodyMerger(Rig, skinnedMeshRenderer);

    public void AddSkinnedMesh(List<Template> parts)
    {
        Merger.Merge([.. parts.Select(part => new ClothPartsData(part))]);
        skinnedMeshRenderer.CastShadows = skinnedMeshRenderer.ReceiveShadows = true;
    }

    public void DestroySkinnedMeshes() => skinnedMeshRenderer.Mesh = null;

    /// <summary>Replaces the rigid accessories.</summary>
    public void AddSingleBones(Template[] accessories)
    {
        // Must come before the search below, which takes in SingleBones anywhere under this
        // character.
        DestroySingleBones();
        foreach (var accessory in accessories)
            addedSingeMeshes.Add(accessory.Spawn(Transform).Transform);
        Rig.CollectPos();
        Rig.ResetToDefault();
        foreach (var accessory in this.GetAllInChildren<SingleBone>().ToList())
            Attach(accessory.Transform);
        Rig.Retrieve();
    }

    public void DestroySingleBones()
    {
        foreach (var added in addedSingeMeshes.Where(added => added.Exists()))
            added.SceneObject.DestroyNow();
        addedSingeMeshes.Clear();
    }

    private void Attach(Transform accessory)
    {
        // The rig now stands at the origin, wherever the character is.
        (accessory.Position, accessory.Rotation) = (Vector3.Zero, Quaternion.Identity);
        foreach (var standIn in accessory.Children.ToList())
        {
            if (Array.Find(Rig.myDefaultPositions, entry => entry.bone.Name == standIn.Name) is { } match)
            {
                foreach (var piece in standIn.Children.Reverse().ToList())
                {
                    piece.SetParent(match.bone);
                    // A moved piece has left its spawned accessory, so it is listed itself for
                    // DestroySingleBones to find.
                    addedSingeMeshes.Add(piece);
                }
            }
            standIn.SceneObject.Destroy();
        }
    }
}
