namespace Flagstrife.Content.Kits.Sounds;

/// <summary>A frequency over a signal's length, in hertz: <c>440</c> holds still, <c>(900, 60)</c> falls evenly in pitch.</summary>
public readonly record struct Glide(float From, float To)
{
    private float WobbleHertz { get; init; }
    private float WobbleDepth { get; init; }

    public static implicit operator Glide(float hertz) => new(hertz, hertz);

    public static implicit operator Glide((float From, float To) hertz) => new(hertz.From, hertz.To);

    /// <summary>Adds vibrato; the depth is a share of the frequency.</summary>
    public Glide Wobble(float hertz, float depth) => this with { WobbleHertz = hertz, WobbleDepth = depth };

    internal float At(int sample, int count)
    {
        var hertz = From == To ? From : From * MathF.Pow(To / From, (float)sample / count);
        return WobbleDepth == 0f
            ? hertz
            : hertz * (1f + WobbleDepth * MathF.Sin(MathF.Tau * WobbleHertz * Signal.SecondsAt(sample)));
    }
}
