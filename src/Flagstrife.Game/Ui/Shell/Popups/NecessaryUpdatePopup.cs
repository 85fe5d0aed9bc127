/*
 * Writes the latest version known to UpdateChecker after a translated sentence and shows the
 * popup. The update button opens the download page but does not close the popup, which therefore
 * still stands afterwards.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>Bars the way when the server no longer accepts this version.</summary>
public sealed class NecessaryUpdatePopup : Script
{
    [Authored]
    public Text descriptionText;

    public void EnablePopup()
    {
        descriptionText.Value =
            $"{Translations.Get("To Enjoy New Features, Please Update To Version")} {UpdateChecker.LatestVersion}";
        SceneObject.SetActive(true);
    }

    public void UpdateClicked() => ExternalLinks.Open(ExternalLinks.Instance.downloadPage);
}
