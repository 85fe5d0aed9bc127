/*
 * Edits two saved id lists, one for the wheel and one for the list, through rows of slots that
 * mirror them by index. OnEnable spawns the list slots and one catalogue row per message, then
 * opens the list view and the tactics category; OnDisable returns what was spawned. A catalogue
 * row sets selectedVoiceMessageId on the panel, and a slot's add button reads it from there and
 * writes to the saved list itself. The view flag decides which slots and which saved list the
 * panel's buttons act on.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Data.Containers;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Voice;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Social.RoomChat;

/// <summary>
/// Chooses the quick messages of the match's wheel (8) and list (10): a message picked in the catalogue fills an
/// empty slot, and a slot can be emptied. Every change is saved at once.
/// </summary>
public sealed class VoiceMessageSettingPanel : ComponentBase
{
    public const string PoolName = "quickChat";
    public const int WheelSlots = 8;
    public const int ListSlots = 10;
    private const float NoticeSeconds = 2f;

    [Authored]
    public List<VoiceMessagePrefab> wheelVoiceChatListPrefabs = [];

    [Authored]
    public Template voiceMessagePrefab,
        listInGameVoiceMessagePrefab;

    [Authored]
    public Transform voiceChatListContent,
        voiceMessageAllContent;

    [Authored]
    public SceneObject alreadySelectedPopup,
        listScrollViewPanel,
        wheelViewPanel;

    [Authored]
    public SceneObject defualtButton,
        cancelButton,
        okButton,
        changeButton;

    [Authored]
    public Button tacticsButton,
        movementButton,
        discussionButton,
        wheelButton,
        listViewButton;

    [Authored]
    public Text tacticsText,
        movementText,
        discussionText,
        wheelText,
        listViewText;

    [Authored]
    public Color oddNumberColor,
        evenNumberColor,
        buttonHighlight,
        buttonNormal;

    public MarkLocationInformationGetter markLocationInformationGetter = new();
    /// <summary>
    /// Holds the message that the next press on a slot's add button will place. None makes that
    /// press do nothing.
    /// </summary>
    public int selectedVoiceMessageId = ListInGameVoiceMessagePrefab.None;
    /// <summary>
    /// True between ChangeButtonClicked and CancelButtonClicked. Slots read it to decide whether a
    /// newly filled one gets its minus button.
    /// </summary>
    public bool changesEnable;

    /// <summary>
    /// Picks both CurrentSlots and the saved list used by DefualtButtonClicked, so it must be set
    /// before either is used for a new view.
    /// </summary>
    private bool _wheelVoiceChat;
    private VoiceCategory _selectedVoiceCategory;
    private readonly List<VoiceMessagePrefab> _voiceChatListPrefabs = [];
    private readonly List<ListInGameVoiceMessagePrefab> _voiceMessagePrefabs = [];
    private int _alreadySelectedCoroutineHandle = -1;

    private static GameData Data => DataManager.Instance.Gamedata;

    /// <summary>
    /// Wheel slots are authored in the scene and outlive a disable, while list slots come from the
    /// pool and exist just while the panel is enabled.
    /// </summary>
    public IReadOnlyList<VoiceMessagePrefab> CurrentSlots =>
        _wheelVoiceChat ? wheelVoiceChatListPrefabs : _voiceChatListPrefabs;

    public IReadOnlyList<ListInGameVoiceMessagePrefab> Catalogue => _voiceMessagePrefabs;

    public bool IsWheelView => _wheelVoiceChat;

    /// <summary>The saved ids of a view: the wheel's or the list's.</summary>
    public static ObservableIntList ChosenOf(bool wheel) => wheel ? Data.circleVoiceMessages : Data.listVoiceMessages;

    protected override void OnEnable()
    {
        _selectedVoiceCategory = VoiceCategory.None;
        selectedVoiceMessageId = ListInGameVoiceMessagePrefab.None;
        AudioManager.Instance.OrNull()?.LoadVoiceMessageCategoryDataHolder();
        var pool = Pools.Get(PoolName);
        // All ten slots are spawned whatever the number of saved ids; those past the end get None
        // and show as empty.
        for (var i = 0; i < ListSlots; i++)
        {
            var slot = pool.Spawn(voiceMessagePrefab, voiceChatListContent).Require<VoiceMessagePrefab>();
            slot.SetVoiceChatMessagePrefab(IdAt(Data.listVoiceMessages, i), wheelVoice: false);
            slot.SetColorOnBg(i % 2 == 0 ? evenNumberColor : oddNumberColor);
            _voiceChatListPrefabs.Add(slot);
        }
        FillWheel();
        // Rows are added in id order from 0, so a row's index in _voiceMessagePrefabs equals its
        // message id. HighlightSelectedVoiceMessage depends on this.
        for (var id = 0; id < VoiceMessageDataHolder.Instance.voiceMessageDatas.Count; id++)
        {
            var row = pool.Spawn(listInGameVoiceMessagePrefab, voiceMessageAllContent)
                .Require<ListInGameVoiceMessagePrefab>();
            row.SetVoiceMessageId(id);
            _voiceMessagePrefabs.Add(row);
        }
        // These two calls come last because they walk the slots and rows made above: the first
        // sets the add buttons, the second hides the rows of other categories.
        ListScrollViewClicked();
        OnTacticsButtonClicked();
    }

    protected override void OnDisable()
    {
        AudioManager.Instance.OrNull()?.UnloadVoiceMessageCategoryDataHolder();
        // The wheel's slots are not despawned, as they did not come from the pool. Both lists must
        // then be cleared, or the next OnEnable would append to slots already given back.
        foreach (var slot in _voiceChatListPrefabs)
            Pools.Despawn(slot.OrNull()?.SceneObject);
        foreach (var row in _voiceMessagePrefabs)
            Pools.Despawn(row.OrNull()?.SceneObject);
        _voiceChatListPrefabs.Clear();
        _voiceMessagePrefabs.Clear();
        // During a match the chat display is told to rebuild its messages, so that edits made here
        // reach it.
        if (GameManager.instance.Exists())
            UiReferences.VoiceChatStore?.SetScrollViewVoiceMessagePrefabs();
    }

    public void ListScrollViewClicked() => ShowView(wheel: false);

    public void OnWheelClicked() => ShowView(wheel: true);

    public void OnTacticsButtonClicked() => Filter(VoiceCategory.Tactics);

    public void OnMovementButtonClicked() => Filter(VoiceCategory.Movement);

    public void OnDiscussionButtonClicked() => Filter(VoiceCategory.Discussion);

    public void ChangeButtonClicked()
    {
        // Each slot gets exactly one of the two buttons: plus when empty, minus when it holds a
        // message.
        foreach (var slot in CurrentSlots)
        {
            slot.SetAddButton(slot.voiceChatId == ListInGameVoiceMessagePrefab.None);
            slot.SetMinusButton(slot.voiceChatId != ListInGameVoiceMessagePrefab.None);
        }
        ButtonsManager(true, true, true, false);
        changesEnable = true;
    }

    /// <summary>Leaves change mode. What was changed stays saved.</summary>
    public void CancelButtonClicked()
    {
        // Also run by ShowView and DefualtButtonClicked to bring slots to their resting state,
        // because SetVoiceChatMessagePrefab hides both buttons and empty slots need their add
        // button back.
        foreach (var slot in CurrentSlots)
        {
            slot.SetMinusButton(false);
            slot.SetAddButton(slot.voiceChatId == ListInGameVoiceMessagePrefab.None);
        }
        ButtonsManager(true, false, false, true);
        changesEnable = false;
    }

    /// <summary>Adds back the default ids that the view lacks, after the ones the player chose.</summary>
    public void DefualtButtonClicked()
    {
        var chosen = ChosenOf(_wheelVoiceChat);
        // The defaults are the lowest ids, 0 to 7 for the wheel and 0 to 9 for the list. With just
        // 3 saved, the loop adds 0, 1, 2, then 4 onwards, and 3 keeps its place at the front.
        foreach (var id in Enumerable.Range(0, _wheelVoiceChat ? WheelSlots : ListSlots))
            if (!chosen.Contains(id))
                chosen.Add(id, check: true);
        // Slots are refilled from the saved list rather than patched, since the added ids can land
        // in any empty slot.
        if (_wheelVoiceChat)
            FillWheel();
        else
            for (var i = 0; i < _voiceChatListPrefabs.Count; i++)
                _voiceChatListPrefabs[i].SetVoiceChatMessagePrefab(IdAt(chosen, i), wheelVoice: false);
        CancelButtonClicked();
    }

    public void EnableAlreadySelectedVoicePopup()
    {
        // Drops the pending hide of an earlier notice. Without this, notices at 0 and 1.5 seconds
        // would see the second vanish at 2 seconds instead of 3.5.
        this.CancelInvokeAction(_alreadySelectedCoroutineHandle);
        alreadySelectedPopup.SetActive(true);
        _alreadySelectedCoroutineHandle = this.InvokeActionCancelOnDisable(
            () => alreadySelectedPopup.SetActive(false),
            NoticeSeconds
        );
    }

    /// <summary>A catalogue row that was played becomes the picked message.</summary>
    public void HighlightSelectedVoiceMessage(int id)
    {
        if (id == selectedVoiceMessageId)
            return;
        selectedVoiceMessageId = id;
        // Compares the row index with the id, which works because OnEnable spawns rows in id order
        // and Filter hides rows without removing them.
        for (var i = 0; i < _voiceMessagePrefabs.Count; i++)
            _voiceMessagePrefabs[i].voiceHighlightImage.Enabled = i == id;
    }

    public void ButtonsManager(bool defualt, bool cancel, bool ok, bool change)
    {
        defualtButton.SetActive(defualt);
        cancelButton.SetActive(cancel);
        okButton.SetActive(ok);
        changeButton.SetActive(change);
    }

    public void InGameVoiceButtonsManager(bool wheel, bool list)
    {
        Tab(wheelButton, wheelText, wheel);
        Tab(listViewButton, listViewText, list);
    }

    public void VoiceDepartmentButtonsManager(bool tactics, bool movements, bool discussion)
    {
        Tab(tacticsButton, tacticsText, tactics);
        Tab(movementButton, movementText, movements);
        Tab(discussionButton, discussionText, discussion);
    }

    /// <summary>
    /// Shared by both view tabs. The flag is set before CancelButtonClicked runs, since that call
    /// works on CurrentSlots and would otherwise reset the slots of the view being left. Switching
    /// views therefore also ends change mode.
    /// </summary>
    private void ShowView(bool wheel)
    {
        wheelViewPanel.SetActive(wheel);
        listScrollViewPanel.SetActive(!wheel);
        _wheelVoiceChat = wheel;
        ButtonsManager(true, false, false, true);
        // The arguments say which tab can be pressed, hence the inversion: opening the wheel
        // disables the wheel tab and enables the list tab.
        InGameVoiceButtonsManager(wheel: !wheel, list: wheel);
        CancelButtonClicked();
    }

    private void Filter(VoiceCategory category)
    {
        _selectedVoiceCategory = category;
        // As with the view tabs, true means pressable, so the chosen category is the one tab that
        // gets false.
        VoiceDepartmentButtonsManager(
            category != VoiceCategory.Tactics,
            category != VoiceCategory.Movement,
            category != VoiceCategory.Discussion
        );
        // Counts shown rows instead of using ids, so the stripes alternate without gaps. If ids 1,
        // 4 and 5 match, they get the even, odd and even colours.
        var shown = 0;
        foreach (var row in _voiceMessagePrefabs)
        {
            var show = VoiceMessageDataHolder.Instance.GetVoiceCategory(row.voiceMessageId) == _selectedVoiceCategory;
            row.SceneObject.SetActive(show);
            if (show)
                row.SetColorOnBg(shown++ % 2 == 0 ? evenNumberColor : oddNumberColor);
        }
    }

    /// <summary>
    /// Unlike the list slots, these are reused, so every slot is rewritten, including those that
    /// must become empty.
    /// </summary>
    private void FillWheel()
    {
        for (var i = 0; i < wheelVoiceChatListPrefabs.Count; i++)
            wheelVoiceChatListPrefabs[i].SetVoiceChatMessagePrefab(IdAt(Data.circleVoiceMessages, i), wheelVoice: true);
    }

    /// <summary>A tab that can be pressed stands out; the current one is plain and cannot be pressed.</summary>
    private void Tab(Button button, Text text, bool pressable)
    {
        button.Interactable = pressable;
        // The background image is optional; without one the tab still changes its text colour and
        // whether it can be pressed.
        if (button.SceneObject.Get<Image>() is { } face)
            face.Color = pressable ? buttonHighlight : buttonNormal;
        text.Color = pressable ? Color.Black : Color.White;
    }

    /// <summary>
    /// Turns a saved list of any length into slot contents. With two ids saved, indexes 0 and 1
    /// give those ids and index 2 onwards gives None. The index must not be negative.
    /// </summary>
    private static int IdAt(ObservableIntList ids, int index) =>
        index < ids.Count ? ids[index] : ListInGameVoiceMessagePrefab.None;
}

/// <summary>A slot of the wheel or the list on the quick-message settings panel.</summary>
public sealed class VoiceMessagePrefab : Script
{
    /// <summary>
    /// None means the slot is empty. The panel reads this to choose between the add and minus
    /// buttons.
    /// </summary>
    public int voiceChatId = ListInGameVoiceMessagePrefab.None;

    [Authored]
    public Image bgImage;

    [Authored]
    public Text voiceMessageText;

    /// <summary>Shown while the slot holds a message.</summary>
    [Authored]
    public SceneObject defualtText;

    [Authored]
    public SceneObject minusButton,
        addButton;

    /// <summary>
    /// Tells which saved list the add and minus buttons change, so it must match the view that the
    /// slot belongs to.
    /// </summary>
    public bool isWheelVoicePrefab;

    private static VoiceMessageSettingPanel? Panel => UiReferences.VoiceMessageSettingPanel;

    /// <summary>
    /// Redraws the slot without touching the saved list. Both buttons end hidden, and the panel
    /// shows the right one afterwards.
    /// </summary>
    public void SetVoiceChatMessagePrefab(int id, bool wheelVoice)
    {
        voiceChatId = id;
        voiceMessageText.Value = id == ListInGameVoiceMessagePrefab.None ? "" : QuickMessages.TextOf(id);
        defualtText.SetActive(id != ListInGameVoiceMessagePrefab.None);
        SetMinusButton(false);
        SetAddButton(false);
        isWheelVoicePrefab = wheelVoice;
    }

    public void AddButtonClicked()
    {
        if (Panel is not { } panel || panel.selectedVoiceMessageId == ListInGameVoiceMessagePrefab.None)
            return;
        var chosen = VoiceMessageSettingPanel.ChosenOf(isWheelVoicePrefab);
        var id = panel.selectedVoiceMessageId;
        // Duplicates are refused within one view. The wheel and the list are saved apart, so the
        // same message may be in both.
        if (chosen.Contains(id))
        {
            panel.EnableAlreadySelectedVoicePopup();
            return;
        }
        voiceChatId = id;
        voiceMessageText.Value = QuickMessages.TextOf(id);
        chosen.Add(id, check: true);
        defualtText.SetActive(true);
        // Outside change mode a filled slot shows no button, as after CancelButtonClicked; inside
        // it, the message can be removed again straight away.
        SetMinusButton(panel.changesEnable);
        SetAddButton(false);
    }

    public void MinusButtonClicked()
    {
        voiceMessageText.Value = "";
        // The id has to be removed from the saved list before voiceChatId is set to None below,
        // because the field is the record of what this slot held.
        var chosen = VoiceMessageSettingPanel.ChosenOf(isWheelVoicePrefab);
        if (chosen.Contains(voiceChatId))
            chosen.Remove(voiceChatId);
        voiceChatId = ListInGameVoiceMessagePrefab.None;
        defualtText.SetActive(false);
        SetMinusButton(false);
        SetAddButton(true);
    }

    public void PlayVoiceMessage()
    {
        // The pattern covers two cases at once: no audio manager, and voice sounds muted. Either
        // way nothing plays.
        if (AudioManager.Instance.OrNull() is { voiceSfxMute: false } audio)
            QuickMessages.Play(audio, voiceChatId);
    }

    public void SetAddButton(bool show) => addButton.SetActive(show);

    public void SetMinusButton(bool show) => minusButton.SetActive(show);

    public void SetColorOnBg(Color color) => bgImage.Color = color;
}
