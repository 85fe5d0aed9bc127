/*
 * Tweens a button to a scale of 1.1 and back to 1, applying the caller's ease and time in both
 * directions.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>Grows a button a little, and shrinks it back.</summary>
public sealed class ButtonUpDownAnimation : IButtonAnimation
{
    private const float GrownScale = 1.1f;

    public void ScaleUp(SceneObject target, Ease ease, float time) =>
        Tweens.Scale(target.Transform, new Vector3(GrownScale), time).Eased(ease);

    /// <summary>
    /// Returns to a scale of exactly 1, so a button authored at another scale does not get that
    /// scale back.
    /// </summary>
    public void ScaleDown(SceneObject target, Ease ease, float time) =>
        Tweens.Scale(target.Transform, Vector3.One, time).Eased(ease);
}
