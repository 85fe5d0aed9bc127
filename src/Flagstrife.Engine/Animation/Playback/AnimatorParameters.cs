using Flagstrife.Engine.Animation.Controllers;

namespace Flagstrife.Engine.Animation.Playback;

/// <summary>One animator's parameter values. Every type is kept as a float; an unknown id reads 0 and ignores writes.</summary>
internal sealed class AnimatorParameters(AnimatorController controller)
{
    private readonly float[] _dampingSpeeds = new float[controller.Parameters.Count];
    private readonly List<int> _firedTriggers = new(8);
    private readonly List<int> _offeredTriggers = new(8);

    public float[] Values { get; } = [.. controller.Parameters.Select(parameter => parameter.Default)];

    public float Get(int id) => controller.IndexOf(id) is >= 0 and var index ? Values[index] : 0f;

    public void Set(int id, float value)
    {
        if (controller.IndexOf(id) is >= 0 and var index)
            (Values[index], _dampingSpeeds[index]) = (value, 0f);
    }

    /// <summary>Moves a value toward a target as a critically damped spring would.</summary>
    public void Damp(int id, float target, float dampSeconds, float delta)
    {
        if (dampSeconds <= 0f)
            Set(id, target);
        else if (controller.IndexOf(id) is >= 0 and var index)
        {
            var rate = 2f / dampSeconds;
            var decay = MathF.Exp(-rate * delta);
            var gap = Values[index] - target;
            var drift = (_dampingSpeeds[index] + rate * gap) * delta;
            _dampingSpeeds[index] = (_dampingSpeeds[index] - rate * drift) * decay;
            Values[index] = target + (gap + drift) * decay;
        }
    }

    public void Fire(int id)
    {
        if (controller.IndexOf(id) is >= 0 and var index && !_firedTriggers.Contains(index))
            _firedTriggers.Add(index);
    }

    public void Unfire(int id) => _firedTriggers.Remove(controller.IndexOf(id));

    /// <summary>Starts a step: the last step's triggers lapse, and those fired since then are raised.</summary>
    public void OfferTriggers()
    {
        foreach (var index in _offeredTriggers)
            Values[index] = 0f;
        _offeredTriggers.Clear();

        foreach (var index in _firedTriggers)
        {
            Values[index] = 1f;
            _offeredTriggers.Add(index);
        }
        _firedTriggers.Clear();
    }
}
