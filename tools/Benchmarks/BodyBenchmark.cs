/*
 * Times two mesh jobs on one rig: merging clothing parts into a skin, then dressing the distant
 * body from that merged skin. The second needs the mesh, bones and material that the first leaves
 * in skin, so the order matters.
 */
using Flagstrife.Content.People;
using Flagstrife.Content.People.Outfits;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Merging;

namespace Flagstrife.Benchmarks;

/// <summary>What it costs to merge an outfit into one mesh.</summary>
internal sealed class BodyBenchmark : Benchmark
{
    public override void Run()
    {
        PeopleContent.Install();
        Cut[] cuts = [Cut.Head, Cut.Eyes, Cut.Gloves, Cut.Jacket, Cut.Cargo, Cut.Boots, Cut.Crop];
        // Zip stops at the shorter list, so at most seven parts result.
        var outfit = cuts.Zip(
                Wardrobe.Shared.fabrics,
                (cut, fabric) => new ClothPartsData(Cuts.Part(cut, isMale: true), fabric.Value.ToMaterial(fabric.Key))
            )
            .ToList();
        var rig = new HumanRig(new SceneObject("Body"));
        var skin = rig.AddSkin("Skin");
        var merger = new BodyMerger(rig.RecordRestPose(), skin);
        // Merged once beforehand because the label reads the triangle count before Measure runs
        // the action.
        merger.Merge(outfit);
        Measure(
            $"merging an outfit of {skin.Mesh!.TriangleCount} triangles",
            () => merger.Merge(outfit),
            TimeSpan.FromMilliseconds(5)
        );

        var builder = rig.AddBuilder();
        rig.AddDistantBody(builder, isMale: true);
        var (distant, plain) = (builder.lodSkinnedMeshRenderer!, builder.lodSkinnedMeshRenderer!.Mesh!);
        Measure(
            $"dressing the distant body of {plain.TriangleCount} triangles",
            () => DistantLook.Dress(plain, distant.Bones, skin.Mesh!, skin.Bones, skin.Material),
            TimeSpan.FromMilliseconds(5)
        );
    }
}
