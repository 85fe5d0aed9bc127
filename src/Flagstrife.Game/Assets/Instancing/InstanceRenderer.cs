using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Instancing;

/// <summary>Culls cells and then instances, and draws each survivor at the first level of detail that takes it.</summary>
public sealed partial class InstanceRenderer : Script
{
    [Authored]
    public DetailPlacement? detailPlacement;

    /// <summary>Draws out to <see cref="Distance"/>, whatever the zoom and the size on screen.</summary>
    [Authored]
    public bool fixedDistance;

    [Authored]
    public float Distance = 80f;

    /// <summary>Builds ordinary objects for each instance when it is first seen, in place of drawing batches.</summary>
    [Authored]
    public bool DrawDirect;

    public override int Order => InstanceRendererHelper.HelperOrder + 1;

    /// <summary>Whether an effect at a point is worth drawing. Before there is a camera to ask, everything is.</summary>
    public static bool IsInFrustumFixedDistanceWithScope(Vector3 position, float maxDistance, float radius) =>
        InstanceRendererHelper.Current is not { } view || view.Sees(position, view.Factor * maxDistance, radius);

    protected override void OnLateFrame()
    {
        if (detailPlacement is not { } placement || InstanceRendererHelper.Current is not { } view)
            return;
        var zoom = view.Factor * RenderQuality.Current.DistanceScale;
        var isFixed = fixedDistance && !DrawDirect;
        var byVariant = placement.RandomIndex || DrawDirect;
        foreach (var cell in placement.Cells)
        {
            if (!view.Sees(cell.Center, isFixed ? Distance : zoom * cell.MaxDistance, cell.Radius))
                continue;
            foreach (ref readonly var instance in cell.Instances.AsSpan())
            foreach (var level in placement.AllLoads)
            {
                if (byVariant && level.ID != instance.Variant)
                    continue;
                var reach = isFixed ? Distance : zoom * instance.Radius / level.screenPercent;
                if (!view.Sees(instance.Matrix.Translation, reach, instance.Radius))
                    continue;
                if (DrawDirect)
                    BuildOnce(instance, placement.AllLoads);
                else
                    level.Add(instance.Matrix);
                break;
            }
        }
        foreach (var level in placement.AllLoads)
            level.Render();
    }
}
