using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Content.Audio;

/// <summary>How far a sound carries: at its loudest within <paramref name="Near"/> metres, and gone at <paramref name="Far"/>.</summary>
/// <param name="Pitch">Pitch by distance, for sounds that grow dull as they travel.</param>
internal sealed record Reach(float Near, float Far, Curve? Pitch = null)
{
    public static readonly Reach Handling = new(2f, 20f);
    public static readonly Reach Body = new(3f, 40f);

    /// <summary>Steps fall off later than other body noises: a player must hear an enemy walking up on him, over the
    /// wind, from 20 metres or so.</summary>
    public static readonly Reach Steps = new(6f, 40f);
    public static readonly Reach Impact = new(5f, 70f);
    public static readonly Reach Sidearm = Report(9f, 240f);
    public static readonly Reach Rifle = Report(13f, 400f);
    public static readonly Reach Cannon = Report(22f, 650f);
    public static readonly Reach Aircraft = new(45f, 900f);
    public static readonly Reach Tornado = new(60f, 700f);

    private static Reach Report(float near, float far) => new(near, far, Curve.Linear((0f, 1f), (far, 0.7f)));
}
