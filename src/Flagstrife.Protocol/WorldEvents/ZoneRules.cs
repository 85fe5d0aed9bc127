using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Protocol.WorldEvents;

/// <summary>How the play area is sized and moved, offline and on the match server. A circle's scale is its diameter in metres.</summary>
public static class ZoneRules
{
    public const float RadiusPerScale = 0.5f;
    public const float MinScale = 10f;

    /// <summary>Seconds from the start of the round to the start of the bombing and air-drop timetables.</summary>
    public const float WorldEventsDelay = 20f;

    /// <summary>How much wider than its starting size the play area is when it appears.</summary>
    public const float AppearFactor = 1.2f;

    /// <summary>The change from that size to the starting size.</summary>
    public const float SettleSeconds = 5f;

    /// <summary>A shrink or a flight rests at its goal until this share of its time has passed.</summary>
    public const float Overrun = 1.05f;

    /// <summary>No air drop is sent from this phase on.</summary>
    public const int FirstPhaseWithoutAirDrops = 4;

    private const float LeastDrift = 0.6f;
    private const int MaxDraws = 12;

    /// <summary>The centre of a circle that lies wholly inside the present one, well off its middle.</summary>
    /// <param name="isDryLand">Draws that fail it are repeated a few times, so that matches do not end at sea.</param>
    public static Vector3 NextCentre(
        SeededRandom random,
        Vector3 centre,
        float radius,
        float nextRadius,
        Func<Vector3, bool>? isDryLand = null
    )
    {
        for (var draw = 1; ; draw++)
        {
            var next = centre + Heading(random) * (radius - nextRadius) * random.Range(LeastDrift, 1f);
            if (draw == MaxDraws || isDryLand is null || isDryLand(next))
                return next;
        }
    }

    /// <summary>A random level direction.</summary>
    public static Vector3 Heading(SeededRandom random)
    {
        var (sin, cos) = MathF.SinCos(random.Range(0f, MathF.Tau));
        return new Vector3(sin, 0f, cos);
    }
}
