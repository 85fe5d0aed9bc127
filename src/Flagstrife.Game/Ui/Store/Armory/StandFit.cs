using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Store.Armory;

/// <summary>
/// Shrinks a weapon on the armory's stand where it is too long for the stage: the stage shows between the list on its
/// left and the card on its right, and a launcher or a sniper rifle at the stand's size ran behind both.
/// </summary>
public static class StandFit
{
    /// <summary>
    /// Metres to either side of the stand, across the stage, that a weapon's ends may reach: what the stage between the
    /// panels shows at the stand's distance, less a margin.
    /// </summary>
    public const float HalfReach = 0.62f;

    /// <summary>
    /// Scales <paramref name="model"/> down about its own origin, which the stand turns it about, until no end of it
    /// reaches further than <see cref="HalfReach"/> across the stage; a short weapon keeps its size.
    /// </summary>
    public static void Fit(SceneObject model, Transform stand, IEnumerable<Renderer> renderers)
    {
        var reach = FarthestReach(model.Transform.Position, stand.Right, renderers.Select(renderer => renderer.Bounds));
        if (reach > HalfReach)
            model.Transform.LocalScale *= HalfReach / reach;
    }

    /// <summary>How far the farthest corner of any box lies from <paramref name="origin"/> along <paramref name="across"/>.</summary>
    public static float FarthestReach(Vector3 origin, Vector3 across, IEnumerable<Bounds> boxes)
    {
        var farthest = 0f;
        foreach (var box in boxes)
        {
            var (min, max) = (box.Min, box.Max);
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? min.X : max.X,
                    (corner & 2) == 0 ? min.Y : max.Y,
                    (corner & 4) == 0 ? min.Z : max.Z
                );
                farthest = MathF.Max(farthest, MathF.Abs(Vector3.Dot(point - origin, across)));
            }
        }
        return farthest;
    }
}
