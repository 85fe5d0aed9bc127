using Flagstrife.Content.People.Outfits;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Appearance.Merging;

namespace Flagstrife.Content.People;

/// <summary>Puts skin on a <see cref="HumanRig"/>.</summary>
public static class RigSkins
{
    /// <summary>
    /// The share of the view's height below which the plain distant body is drawn: with a field of view of 60 degrees,
    /// some 71 m away on High, 57 m on Medium and 30 m on Low, where a person is about 28 of the scene's 540 rows tall.
    /// </summary>
    private const float DistantScreenShare = 0.022f;

    public static DefaultBonePosition RecordRestPose(this HumanRig rig) =>
        rig.Model.Add<DefaultBonePosition>(pose =>
            pose.myDefaultPositions = [
                .. HumanRig.All.Select(bone => new DefaultPos
                {
                    BoneId = (int)bone,
                    bone = rig[bone],
                    Pos = HumanRig.RestPosition(bone),
                    Rot = Quaternion.CreateFromRotationMatrix(HumanRig.RestMatrix(bone)).Angles,
                }),
            ]
        );

    public static SkinnedMeshRenderer AddSkin(this HumanRig rig, string name, Mesh? mesh = null) =>
        rig
            .Model.AddChild(name)
            .Add<SkinnedMeshRenderer>(skin =>
                (skin.Mesh, skin.Bones, skin.RootBone) = (mesh, [.. rig.Bones], rig[HumanBone.Hips])
            );

    /// <summary>Adds the empty body that an outfit is merged into.</summary>
    public static CharacterBuilder AddBuilder(this HumanRig rig)
    {
        rig.RecordRestPose();
        return rig.Model.Add<CharacterBuilder>(builder => builder.skinnedMeshRenderer = rig.AddSkin("Body"));
    }

    public static void AddDistantBody(this HumanRig rig, CharacterBuilder builder, bool isMale)
    {
        var mesh = BareBody.Distant(isMale);
        var distant = builder.lodSkinnedMeshRenderer = rig.AddSkin("DistantBody", mesh);
        builder.fakeSkinnedMeshRenderer = rig.AddSkin("UnseenBody", mesh);
        builder.fakeSkinnedMeshRenderer.Enabled = builder.fakeSkinnedMeshRenderer.CastShadows = false;
        builder.lodGroup = rig
            .Model.Add<DetailGroup>(group => (group.Size, group.IsBody) = (HumanRig.Height, true))
            .AddLevel(DistantScreenShare, builder.skinnedMeshRenderer)
            .AddLevel(0f, distant);
    }
}
