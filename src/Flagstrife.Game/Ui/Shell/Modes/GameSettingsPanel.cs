using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Game.Ui.Shell.Modes;

/// <summary>The start settings: online or against bots, team size, camera and trigger.</summary>
public sealed class GameSettingsPanel : MenuPanel
{
    private const int FirstPersonModeId = 4;
    private const float TitleSeconds = 0.5f;

    /// <summary>The marks of each row of choices, by the value chosen.</summary>
    [Authored]
    public List<SceneObject> networkMarks = [],
        battleRoyalMarks = [],
        classicMarks = [],
        difficultyMarks = [],
        cameraMarks = [],
        fireMarks = [];

    [Authored]
    public SceneObject networkGroup,
        squadGroup,
        singleGroup,
        difficultyObject,
        thirdPersonGroup;

    [Authored]
    public Text title;

    /// <summary>The size of team that the squad row names: the mode screen's choice in the classic mode.</summary>
    [Authored]
    public Text teamSizeText;

    /// <summary>Tells whom an offline match of the chosen mode holds.</summary>
    [Authored]
    public Text offlineNote;

    public bool privateRoomCreate,
        joinRoom;

    public Action? onStartAction;

    /// <summary>Opens the panel set for a match against bots, with the hub's battle as its start action.</summary>
    public void OpenForOfflinePlay()
    {
        UiReferences.Mainmenu?.MatchingCancelClicked();
        MenuChoice.IsOffline = true;
        onStartAction = () => UiReferences.Mainmenu?.OnBattleButtonClicked();
        EnableInUi();
    }

    public void ChooseNetworkStatus(int status)
    {
        var offline = status == Constants.OfflineNetworkId;
        if (!offline && DataManager.isGuestUser)
        {
            UiReferences.LogoutConfirmationPopup?.EnableFacebookLoginRequiredPopup();
            return;
        }
        MenuChoice.IsOffline = offline;
        networkMarks.ShowOnly(status);
        difficultyObject.SetActive(offline && difficultyMarks.Count > 0);
        offlineNote.SceneObject.SetActive(offline);
        offlineNote.Value = Translations.Get(
            MenuChoice.Mode switch
            {
                Constants.BattleRoyalModeId => "menu.offline.bots",
                Constants.TeamDeathMatchModeId => "menu.offline.teams",
                _ => "menu.offline.empty",
            }
        );
    }

    public void ChooseBattleRoyalMatchType(int matchType) =>
        Choose(battleRoyalMarks, Constants.BattleRoyalMatchType, matchType);

    public void ChooseClassicMatchType(int matchType) => Choose(classicMarks, Constants.ClassicMatchType, matchType);

    public void ChooseDifficultyStatus(int difficulty) =>
        Choose(difficultyMarks, Constants.OfflineDifficulty, difficulty);

    public void ChooseFireStatus(int status) => Choose(fireMarks, Constants.AutoFire, status);

    public void ChangeCameraMode(bool firstPerson)
    {
        cameraMarks.ShowOnly(firstPerson ? 1 : 0);
        Record.IsFpsCameraMode = firstPerson;
        DataManager.Instance.SaveGameData();
    }

    public void OnStartClicked()
    {
        if (MenuChoice.TryApply(inTeams: !(MenuChoice.Mode == Constants.ClassicModeId && ClassicPlayedAlone)))
        {
            (var start, onStartAction) = (onStartAction, null);
            start?.Invoke();
        }
        DisableInUi();
    }

    public void OnCloseClicked() => DisableInUi();

    protected override void OnEnable()
    {
        if (joinRoom && MenuChoice.Mode == FirstPersonModeId)
            MenuChoice.Mode = Constants.BattleRoyalModeId;
        LayOut(MenuChoice.Mode);
        cameraMarks.ShowOnly(Record.IsFpsCameraMode ? 1 : 0);
        // Any value but 0 is manual fire.
        fireMarks.ShowOnly(SettingsStore.GetInt(Constants.AutoFire) == 0 ? 0 : 1);
        ChooseNetworkStatus(
            DataManager.isGuestUser || MenuChoice.IsOffline ? Constants.OfflineNetworkId : Constants.OnlineNetworkId
        );
        ChooseBattleRoyalMatchType(MenuChoice.MatchTypeOf(Constants.BattleRoyalModeId));
        ChooseClassicMatchType(MenuChoice.MatchTypeOf(Constants.ClassicModeId));
        ChooseDifficultyStatus(SettingsStore.GetInt(Constants.OfflineDifficulty));
        title.Value = Translations.Get(ModeWiseMapDataHolder.Instance.GetModeNameOfModeId(MenuChoice.Mode));
        title.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(title.Transform, Vector3.One, TitleSeconds).Eased(Ease.InOutBounce);
    }

    protected override void OnDisable()
    {
        Tweens.Cancel(title.SceneObject);
        privateRoomCreate = joinRoom = false;
    }

    /// <summary>The classic mode is played alone only when the player chose single on the mode screen.</summary>
    private static bool ClassicPlayedAlone =>
        MenuChoice.MatchTypeOf(Constants.ClassicModeId) == Constants.SingleMatchTypeId;

    private static void Choose(List<SceneObject> marks, string key, int value)
    {
        marks.ShowOnly(value);
        SettingsStore.SetInt(key, value);
    }

    private void LayOut(int mode)
    {
        // The row says what the match will be: the team deathmatch is four against four, and the classic mode and
        // the battle royale are played as the mode screen has them. This panel shows that choice and keeps it: the
        // mode screen and matchmaking already put an offered type in place of one the server no longer offers.
        var playedAlone = mode switch
        {
            FirstPersonModeId => true,
            Constants.ClassicModeId => ClassicPlayedAlone,
            Constants.BattleRoyalModeId => MenuChoice.PlaysRoyaleAlone,
            _ => false,
        };
        singleGroup.SetActive(playedAlone);
        squadGroup.SetActive(!playedAlone);
        teamSizeText.Value = Translations.Get(
            mode is Constants.ClassicModeId or Constants.BattleRoyalModeId
                ? MenuChoice.TeamSizeTerm(mode)
                : "menu.squad"
        );
        thirdPersonGroup.SetActive(mode != FirstPersonModeId);
        networkGroup.SetActive(!privateRoomCreate && !joinRoom);
        if (mode == FirstPersonModeId)
            ChangeCameraMode(firstPerson: true);
    }
}
