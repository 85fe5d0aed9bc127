namespace Flagstrife.Engine.Tweening;

public static class Easing
{
    /// <summary>Gives a back ease an overshoot of a tenth.</summary>
    private const float BackPull = 1.70158f;

    /// <summary>Each family of eases is declared as In, Out, InOut.</summary>
    private const int FormsPerFamily = 3;

    /// <summary>Maps progress, clamped to [0, 1], to the eased share. Back and elastic eases leave [0, 1] on the way.</summary>
    public static float Apply(this Ease ease, float progress)
    {
        if (ease == Ease.Linear || progress is <= 0f or >= 1f)
            return Math.Clamp(progress, 0f, 1f);

        var form = (ease - Ease.InSine) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, progress),
            1 => 1f - In(family, 1f - progress),
            _ when progress < 0.5f => In(family, 2f * progress) / 2f,
            _ => 1f - In(family, 2f - 2f * progress) / 2f,
        };
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.InBack => t * t * ((BackPull + 1f) * t - BackPull),
            Ease.InElastic => In(Ease.InExpo, t) * MathF.Cos((t - 1f) * MathF.Tau / 0.3f),
            Ease.InBounce => 1f - Drop(1f - t),
            _ => throw new ArgumentOutOfRangeException(nameof(family)),
        };

    /// <summary>A fall and three bounces, each half as long and so a quarter as high as the one before.</summary>
    private static float Drop(float t)
    {
        var time = t * 2.75f;
        var (apex, halfWidth) = time switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1f - halfWidth * halfWidth + (time - apex) * (time - apex);
    }
}
