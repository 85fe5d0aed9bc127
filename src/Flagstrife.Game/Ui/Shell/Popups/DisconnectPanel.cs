/*
 * Shows a prompt with two ways out: disconnecting goes back through UiReferences with everything
 * cleared and then hides the prompt, continuing only hides it.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>Asks before leaving a room.</summary>
public sealed class DisconnectPanel : Script
{
    public void EnableUI() => SceneObject.SetActive(true);

    public void DisableUI() => SceneObject.SetActive(false);

    public void OnDisconnectButtonClicked()
    {
        UiReferences.BackButtonPressed(useFader: false, clearAll: true);
        DisableUI();
    }

    public void OnContinueButtonClicked() => DisableUI();
}
