using Flagstrife.Engine.Animation.Rig;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Animation.Clips;

/// <summary>
/// Plays one named clip at a time, with no state machine: for first-person gun models and props. A clip that does not
/// loop holds its last pose. What a clip does not animate returns to how it stood before the first one played.
/// </summary>
public sealed class ClipPlayer : AnimatedComponent
{
    private readonly Dictionary<string, ClipState> _states = [];
    private readonly List<ClipEvent> _passedEvents = [];
    private PoseRig? _rig;
    private BonePose[] _pose = [];
    private BonePose[] _fadingPose = [];
    private ClipState? _current;
    private int _boundClips;
    private float _fadeSeconds;
    private float _fadeLeft;

    /// <summary>The first is the default clip.</summary>
    [Authored]
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>Whether the default clip starts each time the player is enabled.</summary>
    [Authored]
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The named clip's speed, time and length; null if there is no such clip.</summary>
    public ClipState? this[string name]
    {
        get
        {
            if (_states.TryGetValue(name, out var state))
                return state;

            foreach (var clip in Clips)
            {
                if (clip.Name != name)
                    continue;
                Unbind();
                return _states[name] = new ClipState(clip);
            }
            return null;
        }
    }

    public bool IsPlayingClip(string name) => IsPlaying && _current?.Clip.Name == name;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => Clips.Count > 0 && Play(Clips[0].Name);

    /// <summary>Plays a clip in place of the current one; if it is already playing, it goes on. False if it is unknown.</summary>
    /// <param name="fade">Seconds to blend over from the present pose.</param>
    public bool Play(string name, float fade = 0f)
    {
        if (this[name] is not { } state)
            return false;
        if (IsPlaying && state == _current)
            return true;

        if (state != _current)
            Stop();
        if (state.HasEnded)
            state.Time = state.Speed < 0f ? state.Length : 0f;
        (_current, IsPlaying, _fadeSeconds, _fadeLeft) = (state, true, fade, fade);
        _pose.CopyTo(_fadingPose, 0);
        return true;
    }

    /// <summary>Plays a clip from its start, even if it is already playing.</summary>
    public bool Restart(string name, float fade = 0f)
    {
        Stop();
        return Play(name, fade);
    }

    /// <summary>Stops and rewinds the current clip. The transforms stay as they are.</summary>
    public void Stop()
    {
        _current?.Time = 0f;
        IsPlaying = false;
    }

    /// <summary>Writes the pose of the clip last played, at its present time, at once.</summary>
    public void Sample()
    {
        if (_current is null)
            return;

        var rig = _rig ?? Bind();
        rig.Rest.CopyTo(_pose, 0);
        rig.Sample(_current.Clip, _current.Clip.PhaseAt(_current.Runs), _pose);
        if (_fadeLeft > 0f)
            BonePose.Blend(_pose, _fadingPose, _fadeLeft / _fadeSeconds);
        rig.Write(_pose);
    }

    public override void Advance(float seconds)
    {
        if (!IsPlaying || _current is not { } state)
            return;

        var before = state.Runs;
        state.Time += seconds * state.Speed;
        _fadeLeft = state.HasEnded ? 0f : _fadeLeft - seconds;
        state.Clip.CollectEvents(before, state.Runs, _passedEvents);
        Sample();
        if (state.HasEnded)
            Stop();
        Raise(_passedEvents);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }

    /// <summary>Lets clips that were added after the first one played take part.</summary>
    private void Unbind()
    {
        if (_rig is null || _boundClips == Clips.Count)
            return;
        _rig.Write(_rig.Rest);
        _rig = null;
    }

    private PoseRig Bind()
    {
        _rig = new PoseRig(Transform, new TrackLayout(Clips));
        (_pose, _fadingPose, _boundClips) = (_rig.NewPose(), _rig.NewPose(), Clips.Count);
        return _rig;
    }
}
