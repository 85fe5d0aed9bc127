/*
 * Tweens a button to a scale of 1.2 and ignores the request to shrink, so it stays grown until
 * something else resets it.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>Only grows a button.</summary>
public sealed class ButtonDownAnimation : IButtonAnimation
{
    private const float GrownScale = 1.2f;

    /// <summary>
    /// The ease argument is not applied here.
    /// </summary>
    public void ScaleUp(SceneObject target, Ease ease, float time) =>
        Tweens.Scale(target.Transform, new Vector3(GrownScale), time);

    public void ScaleDown(SceneObject target, Ease ease, float time) { }
}
