namespace Flagstrife.Protocol.WorldEvents;

/// <summary>How hard the play area bites one player who is outside it: harder on the way out, less on the way back.</summary>
public struct ZoneExposure
{
    /// <summary>Square metres farther from the centre for each step.</summary>
    public const int SqrMetresPerStep = 625;
    private const int MaxStep = 3;

    private int _step;
    private float _sqrDistanceAtStep;

    /// <summary>The damage of the next bite.</summary>
    /// <param name="sqrDistance">From the centre.</param>
    /// <param name="phase">-1 before the first.</param>
    public int Bite(float sqrDistance, int phase, float sqrMetresPerStep = SqrMetresPerStep)
    {
        var gained = sqrDistance - _sqrDistanceAtStep;
        if (Math.Abs(gained) > sqrMetresPerStep)
        {
            _step += Math.Sign(gained);
            _sqrDistanceAtStep = sqrDistance;
        }
        _step = Math.Clamp(_step, 1, MaxStep);
        return _step * (Math.Max(phase, 0) + 1);
    }
}
