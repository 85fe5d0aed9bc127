using System.Globalization;
using System.Text.RegularExpressions;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Hud.Marks;
using Flagstrife.Game.Ui.Hud.Voice;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social.ChatService;
using Flagstrife.Game.Ui.Social.Voice;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.Social.RoomChat;

/// <summary>
/// The in-match chat panel: the voice selectors, the quick messages and the typed-text box, the list of received
/// marks, and the box in which chat lines show for a moment.
/// </summary>
public sealed partial class VoiceChatStore : ComponentBase
{
    public const string TeamChoice = "Team";
    public const string AllChoice = "All";
    private const float LineSeconds = 3f;
    private const float FirstRestoreSeconds = 2f;
    private const float RestoreEverySeconds = 30f;
    private const float ScrollDelaySeconds = 0.1f;
    private const float ShownListAlpha = 0.7f;
    private const float FaintListAlpha = 0.01f;
    private const int LocationTab = 1;
    private const int RecordFields = 8;
    private const char ColonLookAlike = '\u02D0';
    private const string NoMicrophoneTerm = "voice.noMicrophone";

    [Authored]
    public LocationMessagePopup? locationMessagePopup;

    [Authored]
    public VoiceMessagePopup? voiceMessagePopup;

    [Authored]
    public SceneObject voiceChatCanvas;

    [Authored]
    public VoiceSelector micSelector,
        soundSelector;

    [Authored]
    public Image locationBoxBg;

    [Authored]
    public SceneObject messagePanel,
        messageButtonsParent,
        messageChatButton,
        markLocationJoyStick,
        messageBox;

    [Authored]
    public Template messagePrefab,
        locationPrefab;

    [Authored]
    public Transform messageBoxTransform,
        locationBoxTransform;

    [Authored]
    public ScrollView? locationScrollRect;

    [Authored]
    public InputField messageInputField;

    /// <summary>The panel's tabs: the quick messages, then the locations.</summary>
    [Authored]
    public List<SceneObject> messageBoxObjectParents = [];

    [Authored]
    public List<ListInGameVoiceMessagePrefab> voiceMessagePrefabs = [];

    private string? _lastSeletecMic,
        _lastSeletecSound;
    private bool _isFirstTimeOpened,
        _isMessagePanelEnable,
        _isSetSoundPreSelectedRepeatedCalled;
    private int _messageBoxCoroutineHandle = -1,
        _locationCoroutineHandle = -1,
        _repeatHandle = -1;

    /// <summary>The rows that the message box and the location list keep.</summary>
    private const int MaxChatRows = FriendChatPanel.MaxChatRows;

    private readonly List<ChatMessagePrefab> _locationMessagePrefabs = [];
    private readonly Queue<ChatMessagePrefab> _boxLines = new();
    private IGameModeVoiceChatStore? _gameModeVoiceChatStore;

    public IReadOnlyList<ChatMessagePrefab> LocationLines => _locationMessagePrefabs;

    public bool IsMessagePanelOpen => _isMessagePanelEnable;

    protected override void OnStart()
    {
        locationMessagePopup?.ResetLocation();
        voiceMessagePopup?.ResetVoiceChatMessage();
        NetChatPeer.broadcastMessageReceived += MessageReceived;
    }

    protected override void OnDestroy() => NetChatPeer.broadcastMessageReceived -= MessageReceived;

    protected override void OnEnable()
    {
        AudioManager.Instance.OrNull()?.LoadVoiceMessageCategoryDataHolder();
        SetScrollViewVoiceMessagePrefabs();
        ResetForMatch();
        if (_isSetSoundPreSelectedRepeatedCalled)
            SetSoundPreSelectedRepeated();
    }

    protected override void OnDisable()
    {
        VoiceChatCanvasEnable(false);
        messageBox.SetActive(false);
        _isMessagePanelEnable = false;
        messagePanel.SetActive(false);
        foreach (var tab in messageBoxObjectParents)
            tab.SetActive(false);
        foreach (var line in _locationMessagePrefabs)
            Pools.Despawn(line.OrNull()?.SceneObject);
        _locationMessagePrefabs.Clear();
        AudioManager.Instance.OrNull()?.UnloadVoiceMessageCategoryDataHolder();
    }

    /// <summary>Fills the wheel (all entries but the last) and the list from the player's choice.</summary>
    public void SetScrollViewVoiceMessagePrefabs()
    {
        var data = DataManager.Instance.Gamedata;
        voiceMessagePopup?.Fill(data.circleVoiceMessages.customList);
        var listed = data.listVoiceMessages.customList;
        for (var i = 0; i < voiceMessagePrefabs.Count; i++)
        {
            var row = voiceMessagePrefabs[i];
            var id = i < listed.Count ? listed[i] : ListInGameVoiceMessagePrefab.None;
            row.SetVoiceMessageId(id);
            row.InGameVoiceMessageCanEnable(id);
        }
    }

    private void ResetForMatch()
    {
        var modes = GameModeManager.Instance;
        _gameModeVoiceChatStore = modes.gameMode switch
        {
            GameMode.BattleRoyaleTeam or GameMode.ClassicShortModeTeam or GameMode.FlagstrifeTeam =>
                new SurvivalModeVoiceChatStore(this),
            GameMode.ClassicShortMode => new ClassicShortModeVoiceChatStore(this),
            _ => _gameModeVoiceChatStore,
        };
        VoiceChatCanvasEnable(true);
        var voice = !modes.isOfflineCampaignMode && modes.IsCurrentGameModeTeamMode && DataManager.voiceChatEnable;
        micSelector.Show(voice);
        soundSelector.Show(voice);
        if (!voice)
            return;
        if (_isFirstTimeOpened)
        {
            SetSoundPreSelected();
            return;
        }
        _isFirstTimeOpened = true;
        MuteMic();
        TeamSoundOn();
    }

    public void VoiceChatCanvasEnable(bool enable) => voiceChatCanvas.SetActive(enable);

    /// <summary>Releases both wheels, which carries out what each has chosen.</summary>
    public void OnPointerUpForLoactionAndMessage()
    {
        locationMessagePopup?.markLocationCenterPointer.OrNull()?.OnPointerUp(null);
        voiceMessagePopup?.voiceMessageCenterPointer.OrNull()?.OnPointerUp(null);
    }

    public void EnableMessageButtons(bool showMarkJoystick, bool showMessageButton)
    {
        messageChatButton.SetActive(showMessageButton);
        markLocationJoyStick.SetActive(showMarkJoystick);
        if (!showMarkJoystick)
            locationMessagePopup?.markLocationCenterPointer.OrNull()?.OnPointerUp(null);
        if (!showMessageButton)
            voiceMessagePopup?.voiceMessageCenterPointer.OrNull()?.OnPointerUp(null);
    }

    // The selectors. The panel follows the player's choice even when the voice facade ignores it.
    public void MicStoreOpen() => micSelector.Toggle();

    public void SoundStoreOpen() => soundSelector.Toggle();

    public void TeamMicOn() => ChooseMic(TeamChoice, v => v.TeamMicOn());

    public void GlobalMicOn() => ChooseMic(AllChoice, v => v.GlobalMicOn());

    public void MuteMic() => ChooseMic("", v => v.MuteMic());

    public void TeamSoundOn() => ChooseSound(TeamChoice, v => v.TeamSoundOn());

    public void GlobalSoundOn() => ChooseSound(AllChoice, v => v.GlobalSoundOn());

    public void MuteSound() => ChooseSound("", v => v.MuteSound());

    public string? LastMicChoice => _lastSeletecMic;

    public string? LastSoundChoice => _lastSeletecSound;

    private void ChooseMic(string choice, Action<VoiceChatManager> act)
    {
        if (VoiceChatManager.Instance.OrNull() is { } voice)
            act(voice);
        micSelector.Choose(choice);
        _lastSeletecMic = choice;
        // Recording starts with the match; a group chosen then with no device to record from would send nothing.
        if (choice != "" && NetVoiceChatManager.Instance is { IsRecording: true, HasMicrophone: false })
            UiReferences.InGamePlayUi.OrNull()?.CenterMsgEnable(Translations.Get(NoMicrophoneTerm));
    }

    private void ChooseSound(string choice, Action<VoiceChatManager> act)
    {
        if (VoiceChatManager.Instance.OrNull() is { } voice)
            act(voice);
        soundSelector.Choose(choice);
        _lastSeletecSound = choice;
    }

    /// <summary>Applies the last choices again, hearing first; icons and colours stay.</summary>
    public void SetSoundPreSelected()
    {
        if (VoiceChatManager.Instance.OrNull() is not { } voice)
            return;
        switch (_lastSeletecSound)
        {
            case AllChoice:
                voice.GlobalSoundOn();
                break;
            case TeamChoice:
                voice.TeamSoundOn();
                break;
            case "":
                voice.MuteSound();
                break;
        }
        switch (_lastSeletecMic)
        {
            case AllChoice:
                voice.GlobalMicOn();
                break;
            case TeamChoice:
                voice.TeamMicOn();
                break;
            case "":
                voice.MuteMic();
                break;
        }
    }

    public void SetSoundPreSelectedRepeated()
    {
        this.CancelInvokeAction(_repeatHandle);
        _isSetSoundPreSelectedRepeatedCalled = true;
        _repeatHandle = Routine.RunWhileActive(SceneObject, Repeat());

        IEnumerator<Wait> Repeat()
        {
            yield return Wait.Seconds(FirstRestoreSeconds);
            while (true)
            {
                SetSoundPreSelected();
                yield return Wait.Seconds(RestoreEverySeconds);
            }
        }
    }

    /// <summary>
    /// At the end of a match, as the voice layer forgets where the microphone went: the panel outlives the match, and
    /// would open the microphone again in the next one when it applies its last choices.
    /// </summary>
    public void ForgetMicChoice()
    {
        micSelector.Choose("");
        _lastSeletecMic = "";
    }

    public void StopSetSoundPreSelectedRepeated()
    {
        _isSetSoundPreSelectedRepeatedCalled = false;
        this.CancelInvokeAction(_repeatHandle);
        _repeatHandle = -1;
    }

    /// <summary>Plays a quick message ("id:clip"); when sending, its text also goes to the room.</summary>
    public void PlayVoiceChatMessage(string voiceMessageData, bool sendMessage, int teamId)
    {
        var fields = voiceMessageData.Split(':');
        if (fields.Length < 2)
            return;
        if (sendMessage && int.TryParse(fields[0], CultureInfo.InvariantCulture, out var id))
        {
            var text = VoiceMessageDataHolder.Instance.GetVoiceMessage(id) ?? "";
            Deliver($"{Unseparated(text)}:{teamId.ToString(CultureInfo.InvariantCulture)}");
        }
        if (AudioManager.Instance.OrNull() is { voiceSfxMute: false } audio)
            audio.PlaySfx(fields[1], audio.GetVoiceMessageCategoryAudioClipData(fields[1]), null, ifNotPlaying: true);
    }

    /// <summary>
    /// Sends the typed text to the whole room and empties the box for the next line. A ":" would make it read as a
    /// team's line, so it is replaced.
    /// </summary>
    public void OnMessageInputFieldSend()
    {
        if (messageInputField.Value is { Length: > 0 } typed)
            Deliver(Unseparated(typed));
        messageInputField.Value = "";
        CloseMessagePanel();
    }

    public void OnVoiceMessageClicked() => CloseMessagePanel();

    public void MessagePanelEnable()
    {
        _isMessagePanelEnable = !_isMessagePanelEnable;
        messagePanel.SetActive(_isMessagePanelEnable);
        messageButtonsParent.SetActive(true);
        this.CancelInvokeAction(_locationCoroutineHandle);
        if (!_isMessagePanelEnable)
            return;
        // The selectors' lists drop over the panel's tabs.
        micSelector.Close();
        soundSelector.Close();
        SetListAlpha(ShownListAlpha);
        ShowTab(0);
    }

    public void ChatButtonsClicked(int index)
    {
        if (index == LocationTab && _locationMessagePrefabs.Count == 0)
            return;
        ShowTab(index);
    }

    /// <summary>Shows a chat text from the room, or from this device when offline (no sender).</summary>
    public void MessageReceived(RoomPlayer? sender, string message)
    {
        if (_gameModeVoiceChatStore is { CanMessageReceived: false })
            return;
        if (Read(message) is not { } line)
            return;
        if (line.Team is { } team && GameManager.instance.OrNull()?.LocalPlayer.OrNull() is { } local)
        {
            if (local.playerId.TeamId != team)
                return;
        }
        var shown = $"{SenderLabel(sender)} : {line.Text}";
        if (line.Record is null)
            ShowLine(shown);
        else
            ShowLocation(shown, line.Record);
    }

    /// <summary>
    /// The text of a chat message, its team if it has one, and the whole record of a mark. Anything else, and a
    /// mark that none of ours could have made, is dropped.
    /// </summary>
    internal static (string Text, int? Team, string? Record)? Read(string message)
    {
        var fields = message.Split(':');
        switch (fields.Length)
        {
            case 1:
                return (message, null, null);
            case 2:
                return int.TryParse(
                    fields[1],
                    NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture,
                    out var team
                )
                    ? (fields[0], team, null)
                    : null;
            case >= RecordFields when MarkLocationInformationGetter.IsKnownRecord(fields):
                return (Unmarked(fields[2]), int.Parse(fields[7], CultureInfo.InvariantCulture), message);
            default:
                return null;
        }
    }

    /// <summary>The player's own lines are told by actor number, since names need not be unique.</summary>
    internal static string SenderLabel(RoomPlayer? sender) =>
        sender is null || sender.ActorNumber == Online.LocalActor ? "Me" : sender.NickName;

    /// <summary>A mark's text is made with colours for the map; its chat line shows the words alone.</summary>
    private static string Unmarked(string text) => MarkupTag().Replace(text, "");

    /// <summary>
    /// Takes the field separator out of a player's text, and puts in its place a mark that the typeface draws just as
    /// a colon (the triangular colon), so that "10:30" still reads as a time.
    /// </summary>
    internal static string Unseparated(string text) => text.Replace(':', ColonLookAlike);

    private void Deliver(string message)
    {
        if (GameModeManager.Instance.isOfflineCampaignMode)
            MessageReceived(null, message);
        else
            NetChatPeer.Instance?.BroadcastMessageInRoom(message);
    }

    private void ShowLine(string text)
    {
        var line = Spawn(messagePrefab, messageBoxTransform);
        line.msgText.Value = text;
        line.locationDatas = "";
        // The box keeps its newest rows only, however many lines come.
        _boxLines.Enqueue(line);
        while (_boxLines.Count > MaxChatRows)
            Pools.Despawn(_boxLines.Dequeue().OrNull()?.SceneObject);
        messageBox.SetActive(true);
        this.CancelInvokeAction(_messageBoxCoroutineHandle);
        _messageBoxCoroutineHandle = this.InvokeActionCancelOnDisable(() => messageBox.SetActive(false), LineSeconds);
    }

    private void ShowLocation(string text, string record)
    {
        var line = Spawn(locationPrefab, locationBoxTransform);
        line.msgText.Value = text;
        line.locationDatas = record;
        _locationMessagePrefabs.Add(line);
        if (_locationMessagePrefabs.Count > MaxChatRows)
        {
            Pools.Despawn(_locationMessagePrefabs[0].OrNull()?.SceneObject);
            _locationMessagePrefabs.RemoveAt(0);
        }
        SetListAlpha(FaintListAlpha);
        messagePanel.SetActive(true);
        messageButtonsParent.SetActive(false);
        ShowTab(LocationTab);
        this.CancelInvokeAction(_locationCoroutineHandle);
        _locationCoroutineHandle = this.InvokeActionCancelOnDisable(
            () =>
            {
                messagePanel.SetActive(_isMessagePanelEnable = false);
                messageBoxObjectParents[LocationTab].SetActive(false);
            },
            LineSeconds
        );
        this.InvokeActionCancelOnDisable(ResetLocationScrollview, ScrollDelaySeconds);
    }

    private void ResetLocationScrollview() => locationScrollRect?.VerticalPosition = 0f;

    private static ChatMessagePrefab Spawn(Template template, Transform parent)
    {
        var line = Pools.Get(Constants.InGamePoolName).Spawn(template, parent).Require<ChatMessagePrefab>();
        line.msgText.RichText = false;
        line.Transform.SiblingIndex = parent.Children.Count - 1;
        return line;
    }

    private void ShowTab(int index)
    {
        for (var i = 0; i < messageBoxObjectParents.Count; i++)
            messageBoxObjectParents[i].SetActive(i == index);
    }

    private void SetListAlpha(float alpha) => locationBoxBg.Color = locationBoxBg.Color with { A = alpha };

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex MarkupTag();

    private void CloseMessagePanel()
    {
        _isMessagePanelEnable = false;
        messagePanel.SetActive(false);
    }
}

/// <summary>Whether the mode's players see chat in the match at all.</summary>
public interface IGameModeVoiceChatStore
{
    VoiceChatStore VoiceChatStore { get; }

    bool CanMessageReceived { get; }
}

public sealed class SurvivalModeVoiceChatStore(VoiceChatStore store) : IGameModeVoiceChatStore
{
    public VoiceChatStore VoiceChatStore => store;

    public bool CanMessageReceived => true;
}

public sealed class ClassicShortModeVoiceChatStore(VoiceChatStore store) : IGameModeVoiceChatStore
{
    public VoiceChatStore VoiceChatStore => store;

    public bool CanMessageReceived => false;
}
