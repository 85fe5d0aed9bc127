namespace Flagstrife.Engine.Timing;

/// <summary>Game time (scaled), real time and device time. Durations are in seconds.</summary>
public static class Clock
{
    public const float PhysicsDelta = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall does not make the game leap.</summary>
    private const float LongestFrame = 0.25f;

    private static float _frameDelta;
    private static double _physicsTime;

    /// <summary>Game time of this frame; during a physics step, of that step.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    public static float Time => (float)PreciseTime;

    public static float RealTime => (float)PreciseRealTime;

    public static double PreciseTime { get; private set; }

    public static double PreciseRealTime { get; private set; }

    /// <summary>Game seconds per real second.</summary>
    public static float Scale { get; set; } = 1f;

    public static int Frame { get; private set; }

    /// <summary>How far the frame has gone past the last physics step, in steps (0 to 1).</summary>
    public static float PhysicsBlend => (float)((PreciseTime - _physicsTime) / PhysicsDelta);

    public static DateTime DeviceNow => Runtime.Options.DeviceTime.GetLocalNow().DateTime;

    public static DateTime DeviceUtcNow => Runtime.Options.DeviceTime.GetUtcNow().UtcDateTime;

    public static TimeSpan DeviceUtcOffset => Runtime.Options.DeviceTime.GetLocalNow().Offset;

    internal static void Reset()
    {
        PreciseTime = PreciseRealTime = _physicsTime = 0;
        Delta = RealDelta = _frameDelta = 0;
        Frame = 0;
        Scale = 1f;
    }

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        PreciseRealTime += realSeconds;
        Delta = _frameDelta = MathF.Min(realSeconds, LongestFrame) * Scale;
        PreciseTime += Delta;
    }

    internal static bool BeginPhysicsStep()
    {
        var due = _physicsTime + PhysicsDelta <= PreciseTime;
        if (due)
            _physicsTime += PhysicsDelta;
        Delta = due ? PhysicsDelta : _frameDelta;
        return due;
    }
}
