/*
 * Copies local poses from one bone tree to another when enabled, then drops both roots and
 * disables itself.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Tools;

/// <summary>Poses a cloth's bones like their namesakes in a body, once.</summary>
public sealed class BonePositionCopiedFromBaseMesh : Script
{
    [Authored]
    public Transform? baseMeshRootTransform;

    [Authored]
    public Transform? clothRootTransform;

    protected override void OnEnable()
    {
        // Returns while still enabled, so a later enabling with both roots set can do the work.
        if (baseMeshRootTransform is null || clothRootTransform is null)
            return;
        // Names must be unique within the body, or ToDictionary throws; namesakes within the cloth
        // each get the same pose.
        var originals = baseMeshRootTransform.Tree().ToDictionary(bone => bone.Name);
        foreach (var bone in clothRootTransform.Tree())
        {
            if (!originals.TryGetValue(bone.Name, out var original))
            {
                Log.Error($"{bone.Name}  --> Does not exist in beshmesh!");
                // A bone without a namesake keeps its pose, and the rest are still copied.
                continue;
            }
            (bone.LocalPosition, bone.LocalRotation, bone.LocalScale) = (
                original.LocalPosition,
                original.LocalRotation,
                original.LocalScale
            );
            Log.Info($"{bone.Name}  --> Coppied from basemesh!");
        }
        baseMeshRootTransform = clothRootTransform = null;
        Enabled = false;
    }
}
