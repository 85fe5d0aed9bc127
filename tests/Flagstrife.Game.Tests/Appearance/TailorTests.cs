/*
 * Checks that gear built rigidly for one bone equals the same gear built skinned and then carried
 * into that bone's space. One recipe is sewn twice, once for each way of building, and the two
 * meshes are compared corner by corner.
 */
using Flagstrife.Content.People;
using Flagstrife.Content.People.Tailoring;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Tests.Appearance;

public sealed class TailorTests
{
    /// <summary>Rigid gear goes straight into its bone's space: it must match the skinned build carried there.</summary>
    [Theory]
    [InlineData(HumanBone.Head)]
    [InlineData(HumanBone.Chest)]
    public void RigidGearIsTheWholeBuildInItsBonesSpace(HumanBone bone)
    {
        // The arms are paired, so half of the pieces are mirrored.
        Tailor Sewn() =>
            new Tailor(Figure.Male)
                .On(Figure.Male.Arms)
                .Tube(Figure.Wrist, Figure.Male.Arms.Profile.Top, 0.01, Dye.Cloth)
                .On(Figure.Male.Trunk)
                .Band(1.07, 1.31, 0.02, Dye.Webbing)
                .Detail(Dye.Accent, mesh => mesh.Box((0, 1.5, 0.1), (0.05, 0.03, 0.04)));

        // Each call to Sewn returns a fresh Tailor, so neither build can see pieces left by the
        // other. Combining with the bind pose puts the skinned result in the coordinates the rigid
        // build should already use.
        var expected = Mesh.Combine([(Sewn().Build("whole"), HumanRig.BindPose(bone))]);
        var rigid = Sewn().BuildRigid("rigid", bone);

        // Indices are compared in order, so a rigid build with the same shape but reordered
        // corners fails here, before the loop pairs corners by number.
        Assert.Equal(expected.Indices, rigid.Indices);
        Assert.Equal(expected.Colors, rigid.Colors);
        Assert.Empty(rigid.BoneWeights);
        Assert.Equal(expected.VertexCount, rigid.VertexCount);
        for (var i = 0; i < expected.VertexCount; i++)
        {
            Assert.True(
                Vector3.Distance(expected.Positions[i], rigid.Positions[i]) < 1e-5f,
                $"Corner {i} moved: {expected.Positions[i]} {rigid.Positions[i]}."
            );
            Assert.True(Vector3.Distance(expected.Normals[i], rigid.Normals[i]) < 1e-4f, $"Normal {i} turned.");
        }
    }
}
