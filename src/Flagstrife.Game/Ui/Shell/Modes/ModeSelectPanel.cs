/*
 * Lets the player choose a mode, a map and a team size, and writes each choice through MenuChoice,
 * from which the start of a match reads it back. Opening the panel repairs the saved choice and
 * then replays it as a click, so a restored mode and a clicked one take the same path through
 * ModeClicked and Select. The lists of offered modes and match types must be loaded before the
 * panel opens, since the buttons and locks are worked out from them. Whoever opens it for a
 * private room sets privateRoomCreate first.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Game.Ui.Shell.Modes;

/// <summary>Where the player picks a mode and a team size, for quick play or for a private room.</summary>
public sealed class ModeSelectPanel : MenuPanel
{
    /// <summary>
    /// Equal to no mode or map id, so the first click on id 0 still counts as a change.
    /// </summary>
    private const int None = -1;
    private const float LateAnimationDelay = 0.15f;
    private const float GrowSeconds = 0.15f;

    /// <summary>By menu mode.</summary>
    private static readonly int[] ForcedMaps = [Constants.AndamanMapId, Constants.IcelandMapId, Constants.RandomMapId];

    [Authored]
    public Image panelBg;

    [Authored]
    public Text modeNameText,
        descriptionText,
        modeLockedDescriptionText,
        gameModeText,
        privateRoomText;

    /// <summary>By menu mode.</summary>
    [Authored]
    public List<SceneObject> modeHowerObject = [],
        selectedModeImages = [];

    /// <summary>By match type.</summary>
    [Authored]
    public List<SceneObject> matchTypeObjects = [],
        matchTypeHover = [];

    /// <summary>By map id.</summary>
    [Authored]
    public List<SceneObject> mapObjects = [];

    [Authored]
    public TimedNotice cantCreatePrivateRoomForThisMode,
        cantPlayThisMode;

    [Authored]
    public SceneObject offlineButton;

    /// <summary>These follow the elements that start by themselves.</summary>
    [Authored]
    public List<ModeSelectAnimation> lateAnimations = [];

    public bool privateRoomCreate;

    private int _selectedMode = None;
    private int _selectedMap = None;
    private List<string> _availableGameModes = [];
    private string[] _lockedGameModesDates = [];

    /// <summary>
    /// Fills the lists that OfferMatchTypes reads. While one is null, its mode offers squads only.
    /// </summary>
    public static void GetAvailableGameType()
    {
        DataManager.Instance.battleRoyalAvailableGameType =
        [
            .. UpdateChecker.Items(UpdateChecker.BattleRoyalAvailableGameType),
        ];
        DataManager.Instance.classicShortAvailableGameType =
        [
            .. UpdateChecker.Items(UpdateChecker.ClassicShortAvailableGameType),
        ];
    }

    /// <summary>Turns the saved choice into the mode of an online match.</summary>
    public static void OnStartGame()
    {
        MenuChoice.UseThirdPerson();
        // Must come before TryApply, which reads IsOffline to decide whether the server has to be
        // reachable.
        MenuChoice.IsOffline = DataManager.Instance.onStartButtonOfflineGamePlay;
        // Only the classic mode can be applied as "All vs All" here; a battle royale played alone
        // is still applied as "Team".
        var isAlone = MenuChoice.Mode == Constants.ClassicModeId && IsSingle(Constants.ClassicModeId);
        if (MenuChoice.TryApply(inTeams: !isAlone))
            AnalyticsLogger.LogButtonClick(AnalyticsLogger.InGameModeEventName, $"{GameModeManager.Instance.gameMode}");
    }

    public void GetAvailableGameModeData()
    {
        _availableGameModes = [.. UpdateChecker.Items(UpdateChecker.AvailableGameModes)];
        // The position in the text is the mode: in "a,b,c", mode 1 is explained by "b".
        _lockedGameModesDates = UpdateChecker.ModeUnlockedDate.Split(',');
    }

    public bool ShouldShowPrivateServerButton() =>
        IsOffered(Constants.BattleRoyalModeId) || IsOffered(Constants.TeamDeathMatchModeId);

    public void ModeClicked(int mode)
    {
        // Refuses a private room only when single is saved for both the classic mode and the
        // battle royale. It is tested before the lock, so a locked classic mode shows this notice
        // instead.
        if (
            privateRoomCreate
            && mode == Constants.ClassicModeId
            && IsSingle(mode)
            && IsSingle(Constants.BattleRoyalModeId)
        )
            cantCreatePrivateRoomForThisMode.Show();
        else if (!IsOffered(mode))
            ExplainLock(mode);
        else if (mode != _selectedMode)
            Select(mode);
    }

    public void MapClicked(int mapId)
    {
        if (mapId == _selectedMap)
            return;
        _selectedMap = mapId;
        UiReferences.LoadSprite(panelBg, $"SelectedMap/{mapId}");
        mapObjects.ShowOnly(mapId);
        // Saved under the current mode, so Select has to set MenuChoice.Mode before it calls this.
        MenuChoice.SetMap(MenuChoice.Mode, mapId);
    }

    public void ChooseMatchType(int matchType)
    {
        matchTypeHover.ShowOnly(matchType);
        MenuChoice.SetMatchType(MenuChoice.Mode, matchType);
    }

    public void OnStartClicked()
    {
        OnStartGame();
        if (privateRoomCreate)
            UiReferences.Mainmenu?.OnCreateServerPressed();
        else
            UiReferences.Mainmenu?.OnBattleButtonClicked();
    }

    public void OnSettingButtonPressed() => UiReferences.Mainmenu?.OnSettingButtonPressed();

    public void OnCloseClicked() => UiReferences.BackButtonPressed();

    public void PopupOkClicked()
    {
        cantCreatePrivateRoomForThisMode.OkClicked();
        cantPlayThisMode.OkClicked();
    }

    protected override void OnEnable()
    {
        // Forgets the last selection, or ModeClicked below would take the saved mode as already
        // selected and leave the panel as it was.
        _selectedMode = _selectedMap = None;
        // A saved mode that is no longer offered gives way to a random offered one. With an empty
        // list it stays, and the click below explains the lock instead.
        if (
            !IsOffered(MenuChoice.Mode)
            && _availableGameModes.Count > 0
            && int.TryParse(Chance.Pick(_availableGameModes), out var other)
        )
            MenuChoice.Mode = other;
        // Runs before the click below, so a saved single choice turns into squad and does not get
        // the private room refused.
        if (privateRoomCreate && IsSingle(MenuChoice.Mode))
            MenuChoice.SetMatchType(MenuChoice.Mode, Constants.SquadMatchTypeId);
        // Modes 0, 1 and 2 get their map from the table at each opening, so a map picked for them
        // lasts only until the panel opens again.
        foreach (var (mode, map) in ForcedMaps.Index())
            MenuChoice.SetMap(mode, map);
        lateAnimations.ForEach(element => element.ResetAnimation());
        this.InvokeActionCancelOnDisable(
            () => lateAnimations.ForEach(element => element.StartFadeOutMovementAnimation()),
            LateAnimationDelay
        );
        privateRoomText.SceneObject.SetActive(privateRoomCreate);
        gameModeText.SceneObject.SetActive(!privateRoomCreate);
        offlineButton.SetActive(!privateRoomCreate);
        ModeClicked(MenuChoice.Mode);
        // The order matters: the first call asks for earlier back actions to be cleared, and the
        // second adds to what the first registered.
        UiReferences.SetBackButtonPressEvent(DisableInUi, clearAll: true);
        UiReferences.SetBackButtonPressEvent(() => UiReferences.Mainmenu?.EnableInUi(), clearAll: false);
    }

    protected override void OnDisable()
    {
        // Lasts for one opening only, so the next one is for quick play unless the flag is set
        // again.
        privateRoomCreate = false;
        selectedModeImages.ShowOnly(None);
        PopupOkClicked();
    }

    private static bool IsSingle(int mode) => MenuChoice.MatchTypeOf(mode) == Constants.SingleMatchTypeId;

    private bool IsOffered(int mode) => _availableGameModes.Contains($"{mode}");

    private void ExplainLock(int mode)
    {
        // Stays silent for a mode past the table or without an entry: with "a,b", mode 2 finds
        // null and shows nothing.
        if (mode >= ForcedMaps.Length || _lockedGameModesDates.ElementAtOrDefault(mode) is not { } reason)
            return;
        modeLockedDescriptionText.Value = reason;
        cantPlayThisMode.Show();
    }

    private void Select(int mode)
    {
        MenuChoice.Mode = _selectedMode = mode;
        modeHowerObject.ShowOnly(mode);
        selectedModeImages.ShowOnly(mode);
        if (selectedModeImages.ElementAtOrDefault(mode)?.Transform is { } tick)
        {
            tick.LocalScale = Vector3.Zero;
            Tweens.Scale(tick, Vector3.One, GrowSeconds).Eased(Ease.OutCubic);
        }
        var data = ModeWiseMapDataHolder.Instance.GetModeData(mode);
        modeNameText.Value = Translations.Get(data.modeName);
        descriptionText.Value = string.Join(
            '\n',
            data.extraDescroption.Prepend(data.modeDescription).Select(Translations.Get)
        );
        // Two modes can share a map id, and MapClicked would then return early without saving the
        // map for the new mode.
        _selectedMap = None;
        MapClicked(MenuChoice.MapOf(mode));
        OfferMatchTypes(mode);
    }

    private void OfferMatchTypes(int mode)
    {
        // A mode without a list of its own, or whose list is still null, offers squad alone.
        var offered =
            mode switch
            {
                Constants.ClassicModeId => DataManager.Instance.classicShortAvailableGameType,
                Constants.BattleRoyalModeId => DataManager.Instance.battleRoyalAvailableGameType,
                _ => null,
            } ?? [$"{Constants.SquadMatchTypeId}"];
        foreach (var (matchType, button) in matchTypeObjects.Index())
            button.SetActive(offered.Contains($"{matchType}"));
        var saved = MenuChoice.MatchTypeOf(mode);
        // Keeps the saved type if it is offered, else takes the first offered: saved 2 with "0"
        // and "1" offered gives 0. If the list is empty or its first entry is not a number, the
        // saved type stays.
        ChooseMatchType(
            !offered.Contains($"{saved}") && int.TryParse(offered.FirstOrDefault(), out var first) ? first : saved
        );
    }
}
