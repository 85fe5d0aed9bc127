using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Engine.Rendering;

/// <summary>Sun, sky and fog. The defaults are a warm, clear afternoon.</summary>
public sealed record Weather
{
    public static readonly Weather Afternoon = new();

    /// <summary>Towards the sun.</summary>
    public Vector3 SunDirection
    {
        get;
        init => field = Vector3.Normalize(value);
    } = Vector3.Normalize(new Vector3(-0.55f, 0.62f, -0.45f));
    public Color SunColor { get; init; } = new(1f, 0.94f, 0.82f);
    public float SunIntensity { get; init; } = 1.05f;

    /// <summary>The light that reaches upward faces in the shade.</summary>
    public Color SkyLight { get; init; } = new(0.58f, 0.66f, 0.80f);

    /// <summary>The light that the ground throws back on downward faces.</summary>
    public Color GroundLight { get; init; } = new(0.52f, 0.49f, 0.43f);
    public Color ZenithColor { get; init; } = new(0.22f, 0.47f, 0.86f);

    /// <summary>Also the colour of the horizon, so that distant land melts into the sky.</summary>
    public Color FogColor { get; init; } = new(0.76f, 0.86f, 0.94f);

    /// <summary>From a clear sky (0) to overcast (1).</summary>
    public float CloudCover { get; init; } = 0.45f;

    /// <summary>The distance at which fog near the ground hides about two thirds of a thing, in metres.</summary>
    public float FogDistance { get; init; } = 2200f;

    /// <summary>The height up to which fog is at its thickest.</summary>
    public float FogStart { get; init; } = 20f;

    /// <summary>The height by which it has thinned to less than half.</summary>
    public float FogHeight { get; init; } = 500f;

    /// <summary>How far freely swaying vertices move, in metres.</summary>
    public float Wind { get; init; } = 0.18f;
}

/// <summary>Gives a scene its weather. A scene without one has <see cref="Weather.Afternoon"/>.</summary>
public sealed class Atmosphere : Component
{
    [Authored]
    public Weather Weather { get; set; } = Weather.Afternoon;

    /// <summary>
    /// Lets the global shader values "Sun", "GL" (sky light), "fog", "FogDensity" (one over the distance squared),
    /// "FogStart" and "FogHeight" replace the weather's own, where they are set.
    /// </summary>
    [Authored]
    public bool UseGlobals { get; set; }

    protected override void OnEnable() => RenderWorld.Current.Atmospheres.Add(this);

    protected override void OnDisable() => RenderWorld.Current.Atmospheres.Remove(this);
}
