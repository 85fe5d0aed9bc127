/*
 * Opens and closes a box through the scale tweens in Utility, with an optional callback each way.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Game.Core.Utilities;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>A box that pops in and out by scale.</summary>
public sealed class InstructionPanel : Script
{
    private const float PopSeconds = 0.2f;

    public void EnableUI() => EnableInUI(null);

    public void EnableInUI(Action? onShown) =>
        Utility.EnablePanelInUiByScale(SceneObject, null, onShown, PopSeconds, Ease.OutBack);

    public void OkButtonClicked() => DisableFromUI(null);

    /// <summary>
    /// Hide is added after the caller's action, so onHidden runs before Hide switches the object
    /// off. With null, the sum is Hide alone.
    /// </summary>
    public void DisableFromUI(Action? onHidden) =>
        Utility.DisablePanelFromUIByScale(SceneObject, null, onHidden + Hide, PopSeconds, Ease.OutBack);

    private void Hide() => SceneObject.SetActive(false);
}
