using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Assets.Looks;

/// <summary>A map maker's aid: makes its object's renderer the richest level of its detail group.</summary>
public sealed class LodEditor : Component
{
    protected override void OnEnable()
    {
        var group = Require<DetailGroup>();
        var first = new DetailLevel
        {
            ScreenShare = group.Levels[0].ScreenShare,
            Renderers = [Require<MeshRenderer>()],
        };
        group.Levels = [first, .. group.Levels[1..]];
    }
}
