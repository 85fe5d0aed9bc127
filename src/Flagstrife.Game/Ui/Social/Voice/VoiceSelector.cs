using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Ui.Social.RoomChat;

namespace Flagstrife.Game.Ui.Social.Voice;

/// <summary>One of the panel's two voice selectors, microphone or sound: Team, All or Off in a small list.</summary>
public sealed class VoiceSelector : Script
{
    [Authored]
    public SceneObject selectorObject,
        selectorTextObject,
        store,
        teamButton;

    [Authored]
    public Image onImage,
        offImage,
        allImage,
        teamImage,
        muteImage;

    [Authored]
    public Text allText,
        teamText,
        offText,
        label;

    [Authored]
    public Color selectedColor = new(1f, 0.8f, 0.2f, 1f);

    private static readonly Color Unselected = Color.White;

    public bool isOpen { get; private set; }

    public void Show(bool show)
    {
        selectorObject.SetActive(show);
        selectorTextObject.SetActive(show);
        teamButton.SetActive(show);
        isOpen = false;
        store.SetActive(false);
    }

    public void Toggle() => store.SetActive(isOpen = !isOpen);

    public void Close() => store.SetActive(isOpen = false);

    /// <summary>"Team", "All", or the empty text for Off.</summary>
    public void Choose(string choice)
    {
        var on = choice != "";
        onImage.SceneObject.SetActive(on);
        offImage.SceneObject.SetActive(!on);
        Tint(teamImage, teamText, choice == VoiceChatStore.TeamChoice);
        Tint(allImage, allText, choice == VoiceChatStore.AllChoice);
        Tint(muteImage, offText, !on);
        label.Value = choice;
        // A choice closes the list; the first defaults must not open it.
        store.SetActive(isOpen = false);
    }

    private void Tint(Image image, Text text, bool chosen) =>
        image.Color = text.Color = chosen ? selectedColor : Unselected;
}
