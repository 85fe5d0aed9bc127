/*
 * Switches between a list of questions and the answer to one of them. A click on a question fills
 * in the translated texts, remembers the answer's link and shows the answer; OK returns to the
 * list. Enabling the panel also goes to the list, so it never reopens on an old answer.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Shell.Settings;

/// <summary>Questions that players often have, and their answers.</summary>
public sealed class FaqPanel : MenuPanel
{
    [Authored]
    public SceneObject questionPopup,
        answerPopup,
        moreInfoButton;

    [Authored]
    public Text titleText,
        descriptionText;

    /// <summary>
    /// Kept from the last question clicked, for OnMoreInfoClicked to open.
    /// </summary>
    private string _answerUrl = "";

    public void OnQuestionClicked(int index)
    {
        var entry = FaqDataHolder.Instance.GetFaqData(index);
        titleText.Value = Translations.Get(entry.question);
        descriptionText.Value = Translations.Get(entry.answerDescription);
        _answerUrl = entry.answerUrl;
        // An entry with an empty link has nothing to open, so its button is hidden.
        moreInfoButton.SetActive(_answerUrl is not "");
        ShowAnswer(true);
    }

    public void OnOkButtonClicked() => ShowAnswer(false);

    public void OnMoreInfoClicked() => ExternalLinks.Open(_answerUrl);

    public void CloseButtonClicked() => DisableInUi();

    protected override void OnEnable() => ShowAnswer(false);

    private void ShowAnswer(bool show)
    {
        questionPopup.SetActive(!show);
        answerPopup.SetActive(show);
    }
}
