using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Services;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.Shell.Profile;

/// <summary>The player's name, which turns into an entry field when it is pressed.</summary>
public sealed class NameEditor : Script
{
    private const int ShortestName = 3;

    /// <summary>Invitations and chat messages are split at these.</summary>
    private const string Separators = ":,";

    [Authored]
    public Text playerNameText;

    [Authored]
    public InputField inputField;

    [Authored]
    public Button selectInputFieldButton;

    /// <summary>Long enough, and with no separator or markup in it.</summary>
    public static bool IsAcceptable(string name) =>
        name.Trim().Length >= ShortestName && !name.AsSpan().ContainsAny(Separators) && !PlayerNames.HasMarkup(name);

    public void OnSelectInputField()
    {
        selectInputFieldButton.SceneObject.SetActive(false);
        inputField.SceneObject.SetActive(true);
        inputField.SetSilently("");
        inputField.Focus();
    }

    public void OnEndEditInputField(string name)
    {
        if (IsAcceptable(name))
        {
            var data = DataManager.Instance;
            data.Gamedata.playerName = name.Trim();
            data.MyFriendNameChange(data.playerFaceBookUserId, name.Trim());
            data.SaveMyFriendData();
            data.SaveGameData(compulsory: true);
            data.OnDataChanged();
            // The leaderboard knows the player by the name that came with his last score: send it now.
            PlayGameServicesManager.Instance?.OnAddScoreToLeaderBorad(data.Gamedata.Victories);
            UiReferences.CanNotChangeNamePopup?.OkClicked();
        }
        else
        {
            UiReferences.CanNotChangeNamePopup?.CanNotChangeNamePopupEnable();
        }
        ShowName();
    }

    protected override void OnEnable() => ShowName();

    private void ShowName()
    {
        inputField.SceneObject.SetActive(false);
        selectInputFieldButton.SceneObject.SetActive(true);
        playerNameText.Value = DataManager.Instance.Gamedata.playerName;
        playerNameText.Get<TextLimit>()?.ResetText();
    }
}
