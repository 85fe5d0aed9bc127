/*
 * Tweens a button back to a scale of 1 and ignores the request to grow, for buttons that something
 * else enlarges.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>Only brings a button back to its size.</summary>
public sealed class ButtonUpAnimation : IButtonAnimation
{
    public void ScaleUp(SceneObject target, Ease ease, float time) { }

    /// <summary>
    /// The tween takes the given time, but the ease argument is not applied.
    /// </summary>
    public void ScaleDown(SceneObject target, Ease ease, float time) =>
        Tweens.Scale(target.Transform, Vector3.One, time);
}
