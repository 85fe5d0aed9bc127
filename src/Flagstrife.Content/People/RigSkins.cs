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

    /// <summary>
    /// The share below which the coarser middle body is drawn where the quality asks for it: on Low some 10 m away, where a
    /// person is 84 of the scene's 540 rows tall and a centimetre is under half a row.
    /// </summary>
    private const float MiddleScreenShare = 0.066f;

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
        var middle = builder.middleSkinnedMeshRenderer = rig.AddSkin("MiddleBody");
        middle.CastShadows = false;
        builder.lodGroup = rig
            .Model.Add<DetailGroup>(group => (group.Size, group.IsBody) = (HumanRig.Height, true))
            .AddLevel(MiddleScreenShare, builder.skinnedMeshRenderer)
            .AddLevel(
                new DetailLevel
                {
                    ScreenShare = DistantScreenShare,
                    Renderers = [middle],
                    IsMiddleBody = true,
                }
            )
            .AddLevel(0f, distant);
    }
}
