using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Net;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.Social.Voice;

/// <summary>
/// The voice layer: it records and encodes the microphone, sends it to one voice group, chooses which groups this
/// client hears, and keeps one voice object for each player who speaks. Groups are the team id's low byte, or 255.
/// </summary>
public sealed class NetVoiceChatManager : Script
{
    public const byte GlobalGroup = 255;
    public const int NoTeam = -1;

    private static NetVoiceChatManager? _instance;

    private readonly Dictionary<int, NetVoiceChatObject> _speakers = [];
    private readonly Dictionary<int, NetVoiceChatObject> _voices = [];
    private readonly List<int> _playersInMyTeam = [];
    private readonly HashSet<int> _muted = [];
    private readonly VoiceRecorder _recorder = new();
    private NetVoiceChatObject? myNetVoiceView;
    private bool myNetVoiceViewCreated;
    private bool _isPaused;
    private bool _isMicChosen;
    private bool _isTalkHeld;
    private RoomClient? _client;

    public static NetVoiceChatManager? Instance => _instance.OrNull();

    /// <summary>The local player's team id, or <see cref="NoTeam"/>. The facade writes it.</summary>
    public int MyTeamId { get; set; } = NoTeam;

    public bool IsRecording => _recorder.IsRecording;

    /// <summary>False while recording finds no device, so that choosing a group sends nothing.</summary>
    public bool HasMicrophone => _recorder.HasMicrophone;

    /// <summary>Whether the microphone's frames go out: only while recording and after the player chose a group.</summary>
    public bool IsTransmitting => _recorder is { IsRecording: true, Transmit: true };

    public byte TransmitGroup => _recorder.InterestGroup;

    public int FramesSent => _recorder.FramesSent;

    public NetVoiceChatObject? MyVoiceObject => myNetVoiceViewCreated ? myNetVoiceView : null;

    /// <summary>The voice object of the player with that actor number, once his voice has arrived.</summary>
    public NetVoiceChatObject? VoiceOf(int actor) => _voices.GetValueOrDefault(actor).OrNull();

    public static byte TeamGroup(int teamId) => (byte)teamId;

    public void SetTeamToken(int teamToken) => MyTeamId = teamToken;

    /// <summary>
    /// Starts or stops the microphone. Starting never opens the microphone to others by itself, and stopping, as at
    /// the end of a match, forgets where it went and the team: the next match begins muted, also in a mode without
    /// groups, and no team switch reaches the last match's team group, which may be an enemy's now, before the new
    /// team is told. The team-mates and mutes go too, since they are kept by actor number, which the next room gives
    /// to other players.
    /// </summary>
    public void StartRecording(bool start)
    {
        if (!start)
        {
            (_isMicChosen, MyTeamId) = (false, NoTeam);
            _playersInMyTeam.Clear();
            _muted.Clear();
        }
        Record(start);
    }

    private void Record(bool start)
    {
        if (start)
        {
            _recorder.StartRecording();
            if (!myNetVoiceViewCreated)
            {
                myNetVoiceView = MakeVoiceObject(Online.LocalActor);
                myNetVoiceViewCreated = true;
            }
        }
        else
        {
            _recorder.StopRecording();
            if (myNetVoiceViewCreated)
                myNetVoiceView.OrNull()?.SceneObject.Destroy();
            (myNetVoiceView, myNetVoiceViewCreated) = (null, false);
            foreach (var voice in _voices.Values)
                voice.OrNull()?.SceneObject.Destroy();
            _voices.Clear();
            _speakers.Clear();
        }
        UpdateTransmit();
    }

    public void TeamMicOn()
    {
        if (MyTeamId == NoTeam)
            return;
        Transmit(TeamGroup(MyTeamId));
    }

    public void GlobalMicOn() => Transmit(GlobalGroup);

    public void MuteMic()
    {
        _isMicChosen = false;
        UpdateTransmit();
    }

    /// <summary>While the push-to-talk key is held, a muted microphone goes to the team, once the team is known.</summary>
    public void HoldToTalk(bool held)
    {
        if (held == _isTalkHeld)
            return;
        _isTalkHeld = held;
        if (held && !_isMicChosen && MyTeamId != NoTeam)
            _recorder.InterestGroup = TeamGroup(MyTeamId);
        UpdateTransmit();
    }

    public void TeamSoundOn()
    {
        if (MyTeamId != NoTeam)
            Online.Client.ChangeVoiceGroups(leave: [], join: [TeamGroup(MyTeamId)]);
    }

    public void GlobalSoundOn()
    {
        if (MyTeamId != NoTeam)
            Online.Client.ChangeVoiceGroups(leave: null, join: [GlobalGroup, TeamGroup(MyTeamId)]);
    }

    public void MuteSound() => Online.Client.ChangeVoiceGroups(leave: [], join: null);

    /// <summary>Silences one player on this client alone, or lets him be heard again.</summary>
    public void MutePlayer(int actor, bool muted)
    {
        if (muted)
            _muted.Add(actor);
        else
            _muted.Remove(actor);
        if (VoiceOf(actor) is { } voice)
            voice.IsMuted = muted;
    }

    public bool IsPlayerMuted(int actor) => _muted.Contains(actor);

    /// <summary>
    /// Fills <paramref name="heard"/> with the players outside the team whose voice came through the global group within
    /// the last <paramref name="seconds"/>, muted or not, in the order in which they were first heard.
    /// </summary>
    public void HeardThroughAll(float seconds, List<int> heard)
    {
        foreach (var (actor, voice) in _voices)
        {
            if (
                voice.OrNull() is { LastGroup: GlobalGroup } live
                && live.LastArrival >= Clock.Time - seconds
                && !_playersInMyTeam.Contains(actor)
            )
                heard.Add(actor);
        }
    }

    /// <summary>Takes the team's players by their view ids, and enables the speakers of those heard already.</summary>
    public void PlayersInMyTeam(List<int> playerIds)
    {
        foreach (var id in playerIds)
        {
            if (Online.FindView(id) is not { } view)
                continue;
            var owner = view.OwnerActor;
            if (!_playersInMyTeam.Contains(owner))
                _playersInMyTeam.Add(owner);
            if (owner != Online.LocalActor && _speakers.GetValueOrDefault(owner).OrNull() is { } speaker)
                speaker.IsSpeakerEnabled = true;
        }
    }

    public void OnVoiceObjectInstantiated(NetVoiceChatObject voice)
    {
        var creator = voice.Creator;
        if (!_speakers.TryAdd(creator, voice))
            return;
        voice.IsMuted = _muted.Contains(creator);
        if (creator == Online.LocalActor)
            voice.IsSpeakerEnabled = false;
        else if (_playersInMyTeam.Contains(creator))
            voice.IsSpeakerEnabled = true;
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            _instance = this;
    }

    protected override void OnFrame()
    {
        Listen();
        if (Online.InRoom)
            _recorder.Pump(static (group, frame) => Online.Client.SendVoice(group, frame));
        else
            _recorder.Pump(static (_, _) => { });
    }

    protected override void OnDestroy()
    {
        _recorder.StopRecording();
        _client?.VoiceArrived -= OnVoiceArrived;
        if (_instance == this)
            _instance = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || _isPaused || !myNetVoiceViewCreated)
            return;
        _isPaused = true;
        Record(false);
    }

    /// <summary>Recording comes back as it was; a muted microphone stays muted.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused || !_isPaused)
            return;
        _isPaused = false;
        Record(true);
    }

    private void Transmit(byte group)
    {
        _recorder.InterestGroup = group;
        _isMicChosen = true;
        UpdateTransmit();
    }

    private void UpdateTransmit() =>
        _recorder.Transmit = _recorder.IsRecording && (_isMicChosen || _isTalkHeld && MyTeamId != NoTeam);

    /// <summary>The room client is replaced when the backend changes, so the handler follows it.</summary>
    private void Listen()
    {
        if (_client == Online.Client)
            return;
        _client?.VoiceArrived -= OnVoiceArrived;
        _client = Online.Client;
        _client.VoiceArrived += OnVoiceArrived;
    }

    private void OnVoiceArrived(int actor, byte group, ReadOnlySpan<byte> frame)
    {
        if (actor == Online.LocalActor || Online.Room?.GetPlayer(actor) is null)
            return;
        if (VoiceOf(actor) is not { } voice)
            _voices[actor] = voice = MakeVoiceObject(actor);
        voice.Arrived(group);
        voice.Hear(frame);
    }

    private NetVoiceChatObject MakeVoiceObject(int creator)
    {
        var owner = new SceneObject(nameof(NetVoiceChatObject));
        owner.Transform.SetParent(Transform);
        var voice = owner.Add<NetVoiceChatObject>();
        voice.OnInstantiated(creator);
        return voice;
    }
}
