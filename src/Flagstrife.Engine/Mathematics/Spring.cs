using Flagstrife.Engine.Timing;

namespace Flagstrife.Engine.Mathematics;

/// <summary>
/// A vector that is kicked by forces and settles back to a rest value, as a camera does under recoil. It catches up
/// with game time whenever it is used, in fixed steps, so it needs no owner and feels the same at any frame rate.
/// </summary>
public sealed class Spring
{
    private const float StepSeconds = 0.02f;

    /// <summary>Left alone for this long, a spring is taken to be at rest.</summary>
    private const float SettleSeconds = 10f;

    private bool _isRotational;
    private Vector3 _rest;
    private Vector3 _value;
    private Vector3 _velocity;
    private float? _steppedAt;

    /// <summary>The share of the distance to rest that is added to the velocity in each step.</summary>
    public float Stiffness { get; set; } = 0.2f;

    /// <summary>The share of the velocity that is lost in each step. The default settles without swinging.</summary>
    public float Damping { get; set; } = 0.5f;

    public Vector3 RestValue
    {
        get => _rest;
        set
        {
            // Setting the rest value of an unused spring must not need a running engine: catalogues do it.
            if (_steppedAt is not null)
                CatchUp();
            _rest = value;
        }
    }

    public Vector3 Value
    {
        get
        {
            var intoStep = CatchUp();
            return _value + NextVelocity() * intoStep;
        }
    }

    /// <summary>A spring at rest with this one's settings.</summary>
    /// <param name="rotational">Treats the value as Euler angles, which return to rest the short way round.</param>
    public Spring Copy(bool rotational = false) =>
        new()
        {
            Stiffness = Stiffness,
            Damping = Damping,
            _isRotational = rotational,
            _rest = _rest,
            _value = _rest,
        };

    /// <summary>Kicks the spring. With the default settings the value swings out by about the size of the force.</summary>
    public void AddForce(Vector3 force)
    {
        CatchUp();
        _velocity += force;
    }

    /// <summary>Stops at the rest value.</summary>
    public void Reset() => (_value, _velocity) = (_rest, Vector3.Zero);

    /// <summary>Runs the steps that are due, and gives the share of the next one that has passed.</summary>
    private float CatchUp()
    {
        var behind = Clock.Time - (_steppedAt ?? Clock.Time);
        if (behind is < 0f or > SettleSeconds)
        {
            Reset();
            behind = 0f;
        }
        for (; behind >= StepSeconds; behind -= StepSeconds)
        {
            _velocity = NextVelocity();
            _value += _velocity;
        }
        _steppedAt = Clock.Time - behind;
        return behind / StepSeconds;
    }

    private Vector3 NextVelocity()
    {
        var pull = _rest - _value;
        if (_isRotational)
            pull -= 360f * Vector3.Round(pull / 360f);
        return (_velocity + pull * Stiffness) * (1f - Damping);
    }
}
