/*
 * Turns an instance into scene objects, one mesh renderer for each of its variant's first two
 * levels, and joins them in a detail group. The late frame calls BuildOnce for an instance it
 * sees, and the set of built instances turns repeated calls into no-ops.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Instancing;

public sealed partial class InstanceRenderer
{
    private const float RichScreenShare = 0.3f;
    private const float LastScreenShare = 0.07f;
    private const int MostDirectLevels = 2;

    /// <summary>
    /// Compared by value, so two instances with equal matrix, radius and variant share one set of
    /// objects.
    /// </summary>
    private readonly HashSet<DetailInstance> _built = [];

    /// <summary>Makes ordinary objects of an instance, unless it already has them.</summary>
    private void BuildOnce(in DetailInstance instance, LOD[] allLevels)
    {
        if (!_built.Add(instance))
            return;
        Matrix4x4.Decompose(instance.Matrix, out var scale, out var rotation, out var position);
        List<MeshRenderer> renderers = [];
        foreach (var level in allLevels)
        {
            // Levels come richest first, so the cap keeps the two richest of this variant.
            if (level.ID != instance.Variant || renderers.Count == MostDirectLevels)
                continue;
            var renderer = new SceneObject("Mesh", Transform).Add<MeshRenderer>();
            renderer.Transform.SetPose(position, rotation);
            renderer.Transform.LocalScale = scale;
            (renderer.Mesh, renderer.Material) = (level.Mesh, level.Material);
            // The count is read before the renderer is added, so only the richest level has
            // shadows.
            renderer.CastShadows = renderer.ReceiveShadows = renderers.Count == 0;
            renderers.Add(renderer);
        }
        Group(renderers);
    }

    /// <summary>
    /// Needs at least one renderer, as the first one's object carries the group. Two levels get
    /// shares 0.3 and 0.07; a lone level is also the last and gets 0.07.
    /// </summary>
    private static void Group(List<MeshRenderer> renderers) =>
        renderers[0]
            .SceneObject.Add<DetailGroup>(group =>
                group.Levels = [
                    .. renderers.Select(renderer => new DetailLevel
                    {
                        ScreenShare = renderer == renderers[^1] ? LastScreenShare : RichScreenShare,
                        Renderers = [renderer],
                    }),
                ]
            );
}
