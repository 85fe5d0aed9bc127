using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Core.SceneTools;

/// <summary>Runs a highlight along a row of arrows in the world.</summary>
public sealed class AnimationWalkWay : Script
{
    private static readonly Color Highlight = new(1f, 235f / 255f, 4f / 255f, 1f);

    [Authored]
    public List<MeshRenderer> arrows = [];

    [Authored]
    public int highlightArrowCount;

    [Authored]
    public bool canAnimateArrow;

    protected override void OnStart() => StartRoutine(Animate());

    /// <summary>Paints one arrow a frame, and moves the highlight on after each sweep.</summary>
    private IEnumerator<Wait> Animate()
    {
        for (
            var head = 0;
            canAnimateArrow && arrows.Count > 0;
            head = (head + 1) % (arrows.Count + highlightArrowCount)
        )
        {
            for (var i = 0; i < arrows.Count; i++)
            {
                if (i != head)
                    arrows[i].Tint = i < head && i >= head - highlightArrowCount ? Highlight : Color.White;
                yield return Wait.Frame;
            }
        }
    }
}
