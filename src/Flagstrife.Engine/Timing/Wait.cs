namespace Flagstrife.Engine.Timing;

internal enum WaitKind
{
    Frames,
    Seconds,
    RealSeconds,
    Until,
    While,
    Routine,
    Steps,
    EndOfFrame,
    PhysicsStep,
}

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly double Amount;
    internal readonly object? Subject;

    private Wait(WaitKind kind, double amount = 0, object? subject = null) =>
        (Kind, Amount, Subject) = (kind, amount, subject);

    public static Wait Frame => Frames(1);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Until the next physics step has run.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    public static Wait Frames(int count) => new(WaitKind.Frames, count);

    /// <summary>Game seconds, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tests once a frame. A condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>Until the routine with this handle has ended.</summary>
    public static Wait For(int handle) => new(WaitKind.Routine, handle);

    /// <summary>Runs the steps as part of the waiting routine, so they also end with it.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);
}
