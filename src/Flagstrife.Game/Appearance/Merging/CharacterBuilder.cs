using Flagstrife.Engine;
using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>Turns a character's parts into its one skinned mesh. It sits beside the rig's <see cref="DefaultBonePosition"/>.</summary>
public sealed class CharacterBuilder : Script
{
    private const float CombineDelay = 0.1f;
    private const float RendererSwapDelay = 0.1f;

    /// <summary>The share of the outfit's faces that the middle body aims at.</summary>
    private const float MiddleShare = 0.4f;

    /// <summary>
    /// Metres by which the middle body's faces may stray from the outfit's, on the mean: a third of a row of the scene on
    /// Low where it takes over.
    /// </summary>
    private const float MiddleError = 0.02f;

    /// <summary>How much more the folds of the head and what hangs from it count: a sixteenth of the error, 5 mm.</summary>
    private const float HeadCare = 16f;

    [Authored]
    public SkinnedMeshRenderer skinnedMeshRenderer;

    /// <summary>The body of a few faces that is seen from afar, in the colours of the outfit.</summary>
    [Authored]
    public SkinnedMeshRenderer? lodSkinnedMeshRenderer;

    /// <summary>
    /// The outfit with some three fifths of its faces, between fighting range and the distant body, where the quality asks for it.
    /// Until its faces are folded, away from the frame, it shows the whole outfit.
    /// </summary>
    [Authored]
    public SkinnedMeshRenderer? middleSkinnedMeshRenderer;

    /// <summary>Stands in while nobody looks, only to notice when somebody does.</summary>
    [Authored]
    public Renderer? fakeSkinnedMeshRenderer;

    [Authored]
    public DetailGroup? lodGroup;

    private readonly Queue<List<ClothPartsData>> _waiting = [];
    private bool _isCombining;

    /// <summary>The distant body as it was made, before any outfit coloured it.</summary>
    private Mesh? _plainDistantMesh;

    private BodyMerger Merger => field ??= new BodyMerger(Require<DefaultBonePosition>(), skinnedMeshRenderer);

    /// <param name="parts">The whole body.</param>
    /// <param name="globalCall">True when it is this builder's turn; otherwise the request joins the queue of all characters.</param>
    public void AddSkinnedMesh(List<ClothPartsData> parts, bool globalCall = false)
    {
        if (!globalCall)
            CharacterBuilderGlobal.CombineSkin(this, parts);
        else if (_isCombining)
            _waiting.Enqueue(parts);
        else
        {
            _isCombining = true;
            this.InvokeAction(Combine, parts, CombineDelay);
        }
    }

    public void ResetAllCombineProcess() => _waiting.Clear();

    /// <summary>
    /// The stand-in comes on at once and the real body goes a moment later, so that the two overlap. Seen again,
    /// the real body comes back at once: waiting for it would leave a body-less gun on screen for that moment.
    /// </summary>
    public void ShowFakeMesh(bool show)
    {
        fakeSkinnedMeshRenderer?.Enabled = show;
        lodGroup?.Enabled = !show;
        CancelCall(nameof(DisableOriginalSkinnedMeshes));
        if (show)
            CallLater(DisableOriginalSkinnedMeshes, RendererSwapDelay);
        else
            EnableOriginalSkinnedMeshes();
    }

    protected override void OnDestroy() => _waiting.Clear();

    private void Combine(List<ClothPartsData> parts)
    {
        try
        {
            if (!this.Exists())
                return;
            Merger.Merge(parts);
            DressMiddleBody();
            DressDistantBody();
            lodSkinnedMeshRenderer?.CastShadows = lodSkinnedMeshRenderer.ReceiveShadows = false;
            skinnedMeshRenderer.CastShadows = !UpdateManager.insideGameplay;
            skinnedMeshRenderer.ReceiveShadows = true;
        }
        finally
        {
            FinishCombine();
        }
    }

    private void DressMiddleBody()
    {
        if (middleSkinnedMeshRenderer is not { } middle || skinnedMeshRenderer.Mesh is not { } outfit)
            return;
        (middle.Mesh, middle.Bones, middle.RootBone) = (
            outfit,
            skinnedMeshRenderer.Bones,
            skinnedMeshRenderer.RootBone
        );
        (middle.Material, middle.CastShadows, middle.ReceiveShadows) = (skinnedMeshRenderer.Material, false, true);
        if (outfit.VertexCount == 0)
            return;
        var care = HeadCares(skinnedMeshRenderer.Bones);
        var folding = Task.Run(() =>
            MeshSimplifier.Simplify(outfit, (int)(outfit.TriangleCount * MiddleShare), MiddleError, "MiddleBody", care)
        );
        MainThread.When(
            folding,
            coarse =>
            {
                // A body dressed again meanwhile folds its new outfit.
                if (middle.Exists() && middle.Mesh == outfit)
                    middle.Mesh = coarse;
            }
        );
    }

    /// <summary>For each bone, <see cref="HeadCare"/> for the head and whatever hangs from it, 1 for the rest.</summary>
    private float[] HeadCares(Transform[] bones)
    {
        var head = Array
            .Find(Require<DefaultBonePosition>().myDefaultPositions, entry => entry.BoneId == (int)HumanBone.Head)
            ?.bone;
        return [.. bones.Select(bone => head is not null && Hangs(bone, head) ? HeadCare : 1f)];

        static bool Hangs(Transform? bone, Transform head)
        {
            for (; bone is not null; bone = bone.Parent)
                if (bone == head)
                    return true;
            return false;
        }
    }

    private void DressDistantBody()
    {
        if (lodSkinnedMeshRenderer is not { } distant || skinnedMeshRenderer.Mesh is not { VertexCount: > 0 } outfit)
            return;
        _plainDistantMesh ??= distant.Mesh;
        if (_plainDistantMesh is null)
            return;
        distant.Mesh = DistantLook.Dress(
            _plainDistantMesh,
            distant.Bones,
            outfit,
            skinnedMeshRenderer.Bones,
            skinnedMeshRenderer.Material
        );
        distant.Material = skinnedMeshRenderer.Material;
    }

    private void FinishCombine()
    {
        _isCombining = false;
        if (_waiting.TryDequeue(out var next))
        {
            AddSkinnedMesh(next, globalCall: true);
            return;
        }
        CharacterBuilderGlobal.isGloballyCombining = false;
        if (this.Exists())
            Get<PlayerBodyReference>()?.OnBodyReady();
    }

    private void DisableOriginalSkinnedMeshes() => ShowOriginals(false);

    private void EnableOriginalSkinnedMeshes() => ShowOriginals(true);

    private void ShowOriginals(bool show)
    {
        lodSkinnedMeshRenderer?.Enabled = show;
        middleSkinnedMeshRenderer?.Enabled = show;
        skinnedMeshRenderer.Enabled = show;
    }
}
