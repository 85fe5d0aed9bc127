using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Tweening;

/// <summary>
/// A running change of one value, made by <see cref="Tweens"/>. It reads its starting value at its first step, goes on
/// while its object is inactive, and ends silently when the object is destroyed.
/// </summary>
public sealed class Tween
{
    /// <summary>A loop count that never runs out.</summary>
    public const int Forever = -1;

    private readonly float _seconds;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Action? _onStart;
    private Action? _onComplete;
    private Ease _ease;
    private float _elapsed;
    private int _legs = 1;
    private bool _reverses;
    private bool _inRealTime;

    /// <param name="id">Unique in the run.</param>
    /// <param name="owner">The object whose destruction ends the tween, if any.</param>
    /// <param name="seconds">The length of one leg.</param>
    /// <param name="begin">Notes the starting value and gives the function that applies an eased share.</param>
    internal Tween(int id, SceneObject? owner, float seconds, Func<Action<float>> begin) =>
        (Id, Owner, _seconds, _begin) = (id, owner, seconds, begin);

    /// <summary>Never 0, so 0 can stand for no tween.</summary>
    public int Id { get; }

    public bool IsRunning { get; private set; } = true;

    internal SceneObject? Owner { get; }

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween After(float delaySeconds)
    {
        _elapsed = -delaySeconds;
        return this;
    }

    /// <summary>Goes there and back again, <paramref name="loops"/> times or, for less than 1, for ever.</summary>
    public Tween PingPong(int loops = Forever)
    {
        _legs = loops > 0 ? 2 * loops : Forever;
        _reverses = true;
        return this;
    }

    /// <summary>Plays from the start <paramref name="loops"/> times or, for less than 1, for ever.</summary>
    public Tween Repeat(int loops = Forever)
    {
        _legs = loops > 0 ? loops : Forever;
        _reverses = false;
        return this;
    }

    /// <summary>Ignores the time scale.</summary>
    public Tween InRealTime()
    {
        _inRealTime = true;
        return this;
    }

    /// <summary>Runs when the delay is over, before the starting value is read.</summary>
    public Tween OnStart(Action? action)
    {
        _onStart += action;
        return this;
    }

    /// <summary>Runs after the final value has been applied; never for a cancelled tween.</summary>
    public Tween OnComplete(Action? action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Cancel() => IsRunning = false;

    internal void Step()
    {
        if (Owner is not null && !Owner.Exists())
            Cancel();
        _elapsed += _inRealTime ? Clock.RealDelta : Clock.Delta;
        if (!IsRunning || _elapsed < 0f)
            return;

        if (_apply is null)
        {
            _onStart?.Invoke();
            if (!IsRunning)
                return;
            _apply = _begin();
        }

        var legs = _seconds > 0f ? _elapsed / _seconds : float.PositiveInfinity;
        if (float.IsFinite(legs) && (_legs == Forever || legs < _legs))
        {
            var isReturning = _reverses && (int)legs % 2 == 1;
            _apply(_ease.Apply(isReturning ? 1f - legs % 1f : legs % 1f));
            return;
        }

        IsRunning = false;
        _apply(_reverses ? 0f : 1f);
        _onComplete?.Invoke();
    }
}
