/*
 * Builds a seven-bone figure out of scene objects and walks it forward over the ground. OnCreate
 * makes the bones and binds them to a painted skin. OnFrame then moves the root along its forward
 * direction and poses the limbs through the same array, so both methods must agree on the bone
 * order.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Playtests.Scenarios.Proving;

/// <summary>A skinned figure that walks over the island while W is held.</summary>
internal sealed class ProvingWalker : Script
{
    private const float MetresPerSecond = 3f;
    private const float StrideRadiansPerMetre = 3.2f;

    /// <summary>
    /// Hips first, then thigh, shin and arm for side 1, and the same three for side -1. Side n
    /// therefore starts at 1 + n * 3.
    /// </summary>
    private Transform[] _bones = [];
    private float _stride;

    protected override void OnCreate()
    {
        var hips = Bone(Transform, new Vector3(0f, 0.95f, 0f));
        _bones = [hips, .. Side(1f), .. Side(-1f)];
        var skin = SceneObject.Add<SkinnedMeshRenderer>();
        skin.Bind(ProvingModels.Figure(), _bones);
        skin.Material = new Material { Shading = Shading.Layered };
        skin.Material.SetTexture(
            "_Layer2",
            Texture.Paint(32, 32, uv => (int)(uv.Y * 9f) % 2 == 0 ? Palette.Red : Palette.White)
        );

        Transform[] Side(float side)
        {
            var thigh = Bone(hips, new Vector3(0.1f * side, 0f, 0f));
            return [thigh, Bone(thigh, new Vector3(0f, -0.45f, 0f)), Bone(hips, new Vector3(0.24f * side, 0.47f, 0f))];
        }
    }

    protected override void OnFrame()
    {
        if (!Input.IsHeld(Key.W))
            return;
        var position = Transform.Position + Transform.Forward * MetresPerSecond * Clock.Delta;
        // The ray starts one metre above the next position. Where it finds no ground the figure
        // stays put, though its limbs keep moving.
        if (Physics.Raycast(position + Vector3.Up, -Vector3.Up, out var ground))
            Transform.Position = ground.Point;

        _stride += MetresPerSecond * Clock.Delta * StrideRadiansPerMetre;
        for (var side = 0; side < 2; side++)
        {
            // Half a turn apart, so the legs swing in opposition. The knee bends from 12 to 62
            // degrees.
            var (swing, lift) = MathF.SinCos(_stride + side * MathF.PI);
            _bones[1 + side * 3].LocalAngles = new Vector3(-swing * 32f, 0f, 0f);
            _bones[2 + side * 3].LocalAngles = new Vector3(12f + MathF.Max(0f, lift) * 50f, 0f, 0f);
            _bones[3 + side * 3].LocalAngles = new Vector3(swing * 30f, 0f, 0f);
        }
    }

    private static Transform Bone(Transform parent, Vector3 offset)
    {
        var bone = new SceneObject("Bone", parent).Transform;
        bone.LocalPosition = offset;
        return bone;
    }
}
