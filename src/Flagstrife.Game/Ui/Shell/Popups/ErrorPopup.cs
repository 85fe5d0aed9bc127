/*
 * Fills in a title and a description and switches the popup on, until the OK button switches it
 * off. All openings end in the overload with the flag, which decides whether the texts are looked
 * up there.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>A title, a description and an OK button.</summary>
public sealed class ErrorPopup : Script
{
    [Authored]
    public Text titleText;

    [Authored]
    public Text descriptionText;

    public void OpenErrorPopup(string description, string title) => OpenErrorPopup(description, true, title);

    /// <summary>
    /// The room id goes in front of the translated description, so the joined text is passed with
    /// false to keep it from being looked up again.
    /// </summary>
    public void OpenErrorPopup(string description, string privateRoomId, string title) =>
        OpenErrorPopup($"{privateRoomId} {Translations.Get(description)}", false, Translations.Get(title));

    public void OpenErrorPopup(string description, bool useTranslation, string title)
    {
        descriptionText.Value = useTranslation ? Translations.Get(description) : description;
        titleText.Value = useTranslation ? Translations.Get(title) : title;
        SceneObject.SetActive(true);
    }

    public void OkButtonClicked() => SceneObject.SetActive(false);
}
