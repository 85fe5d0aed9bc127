/*
 * Quits at once on Yes, while No passes the hiding as an action to the screen fader's panel
 * change.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>Asks before quitting, outside the lobby.</summary>
public sealed class QuitConfirmationPanel : Script
{
    public void EnableUi(bool isEnable) => SceneObject.SetActive(isEnable);

    public void OnYesButtonClicked() => Application.Quit();

    public void OnNoButtonClicked() => ScreenFader.Instance.ChangePanel(() => EnableUi(false));
}
