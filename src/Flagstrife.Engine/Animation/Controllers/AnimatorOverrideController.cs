using Flagstrife.Engine.Animation.Clips;
using Flagstrife.Engine.Animation.Playback;

namespace Flagstrife.Engine.Animation.Controllers;

/// <summary>Another controller with some of its clips exchanged. Call <see cref="Animator.Rebind"/> after a change.</summary>
public sealed class AnimatorOverrideController(AnimatorController source) : AnimatorController(source)
{
    private readonly AnimatorController _source = source;
    private readonly Dictionary<string, AnimationClip> _overrides = [];

    /// <summary>The overrides that the layout was made for: the only ones that a bound animator can play.</summary>
    private Dictionary<string, AnimationClip> _bound = [];
    private TrackLayout? _ownLayout;

    internal override TrackLayout Layout
    {
        get
        {
            if (_ownLayout is not null)
                return _ownLayout;

            _bound = new(_overrides);
            return _ownLayout = _bound.Count == 0 ? _source.Layout : new TrackLayout(Clips.Select(Resolve));
        }
    }

    /// <summary>The clip that plays for the named one. Setting null restores it.</summary>
    public AnimationClip? this[string clipName]
    {
        get => _overrides.GetValueOrDefault(clipName) ?? Clips.FirstOrDefault(clip => clip.Name == clipName);
        set
        {
            if (value is null)
                _overrides.Remove(clipName);
            else
                _overrides[clipName] = value;
            _ownLayout = null;
        }
    }

    /// <summary>An independent instance, for one animator to change.</summary>
    public AnimatorOverrideController Copy()
    {
        var copy = new AnimatorOverrideController(_source);
        foreach (var (name, clip) in _overrides)
            copy[name] = clip;
        return copy;
    }

    internal override AnimationClip Resolve(AnimationClip clip) =>
        _bound.TryGetValue(clip.Name, out var other) ? other : _source.Resolve(clip);
}
