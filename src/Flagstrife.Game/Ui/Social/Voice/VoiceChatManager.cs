/*
 * Passes voice chat requests from the game to the network voice layer, after checking whether they
 * may act now. Team id, teammates and recording need voice to be allowed and, except for stopping,
 * an online match; the switches that turn microphone or sound on need the stricter MaySwitch. Two
 * flags remember what was switched on, so that muting can tell when to put the listener's volume
 * back to full. The layer is looked up afresh for each call and may be null, in which case the
 * request is dropped.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Sound;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Social.Voice;

/// <summary>
/// How the rest of the game reaches voice chat. Nothing acts unless the remote settings allow voice and the match is
/// online, and the switches act only in a room of a team mode. Muting always acts, so that a microphone can be closed.
/// </summary>
public sealed class VoiceChatManager : Script
{
    private static VoiceChatManager? _instance;

    private bool _micOn;
    private bool _soundOn;

    public static VoiceChatManager? Instance
    {
        get => _instance.OrNull();
        set => _instance = value;
    }

    private static bool IsAllowed => DataManager.voiceChatEnable;

    private static bool IsOnline => !GameModeManager.Instance.isOfflineCampaignMode;

    /// <summary>
    /// Read anew at each use, so leaving the room or losing the connection closes the switches at
    /// once.
    /// </summary>
    private static bool MaySwitch =>
        IsAllowed
        && IsOnline
        && Online.IsConnected
        && Online.InRoom
        && GameModeManager.Instance.IsCurrentGameModeTeamMode;

    private static NetVoiceChatManager? Layer => NetVoiceChatManager.Instance;

    public void EnableNetVoiceChatObject(bool enable) => SceneObject.SetActive(enable);

    public void SetTeamToken(int teamId)
    {
        if (!IsAllowed || !IsOnline)
            return;
        Layer?.MyTeamId = teamId;
        UiReferences.VoiceChatStore?.SetSoundPreSelectedRepeated();
    }

    public void PlayersInMyTeam(List<int> playerIds)
    {
        if (IsAllowed && IsOnline)
            Layer?.PlayersInMyTeam(playerIds);
    }

    public void StartRecording(bool record)
    {
        // Stopping clears the store's repeated preselection and its microphone choice first, even
        // where voice is not allowed.
        if (!record && UiReferences.VoiceChatStore.OrNull() is { } store)
        {
            store.StopSetSoundPreSelectedRepeated();
            store.ForgetMicChoice();
        }
        // A stop passes offline too, so that a recording begun online can still be ended.
        if (IsAllowed && (IsOnline || !record))
            Layer?.StartRecording(record);
    }

    public void TeamMicOn()
    {
        if (MaySwitch && Layer is { } layer)
        {
            layer.TeamMicOn();
            AudioListener.Volume = 1f;
        }
    }

    public void GlobalMicOn()
    {
        if (MaySwitch && Layer is { } layer)
        {
            _micOn = true;
            layer.GlobalMicOn();
            AudioListener.Volume = 1f;
        }
    }

    /// <summary>
    /// The flag and the layer are handled before the check, so the microphone closes outside a room
    /// as well.
    /// </summary>
    public void MuteMic()
    {
        _micOn = false;
        Layer?.MuteMic();
        if (MaySwitch)
            RestoreVolumeWhenAllOff();
    }

    public void TeamSoundOn()
    {
        if (MaySwitch && Layer is { } layer)
        {
            _soundOn = true;
            layer.TeamSoundOn();
            AudioListener.Volume = 1f;
        }
    }

    public void GlobalSoundOn()
    {
        if (MaySwitch && Layer is { } layer)
        {
            _soundOn = true;
            layer.GlobalSoundOn();
            AudioListener.Volume = 1f;
        }
    }

    public void MuteSound()
    {
        _soundOn = false;
        if (Online.InRoom)
            Layer?.MuteSound();
        if (MaySwitch)
            RestoreVolumeWhenAllOff();
    }

    protected override void OnCreate()
    {
        // The first instance stays; a later one does not replace it.
        if (Instance is null)
            _instance = this;
    }

    /// <summary>
    /// Runs each frame with the key's state, so the layer gets false as soon as the key is released
    /// or switching is no longer permitted.
    /// </summary>
    protected override void OnFrame() => Layer?.HoldToTalk(MaySwitch && KeyBindings.IsHeld(GameAction.PushToTalk));

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the instance still in use.
        if (_instance == this)
            _instance = null;
    }

    private void RestoreVolumeWhenAllOff()
    {
        if (!_micOn && !_soundOn)
            AudioListener.Volume = 1f;
    }
}
