using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Protocol.WorldEvents;

/// <summary>The bombing zone's size and timetable, offline and on the match server. Times are in seconds.</summary>
public static class BombingRules
{
    /// <summary>The zone's diameter in metres.</summary>
    public const float Scale = 350f;

    /// <summary>From the start of the world events to the first zone.</summary>
    public const float StartWait = 150f;

    /// <summary>A zone is shown for this and <see cref="ExtraShowTime"/>.</summary>
    public const float ShowTime = 60f;

    public const float ExtraShowTime = 300f;

    /// <summary>Bombs fall, once a second, while less than this is left of a zone's time.</summary>
    public const float BombingTime = 345f;

    /// <summary>From the end of a zone to the next.</summary>
    public const float Interval = 60f;

    /// <summary>How many more bombs may follow each second's first, each with <see cref="ExtraBombChance"/>.</summary>
    public const int ExtraBombs = 2;

    public const float ExtraBombChance = 0.4f;
    public const float ExtraBombDelay = 0.5f;

    /// <summary>A level draw for a zone's centre or a bomb. Points near the middle are likelier.</summary>
    public static Vector3 PointWithin(SeededRandom random, Vector3 centre, float radius) =>
        centre + ZoneRules.Heading(random) * random.Range(0f, radius);
}
