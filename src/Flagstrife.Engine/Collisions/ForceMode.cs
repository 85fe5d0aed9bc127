namespace Flagstrife.Engine.Collisions;

/// <summary>How a push on a body is measured.</summary>
public enum ForceMode
{
    /// <summary>Newtons, acting for one physics step.</summary>
    Force,

    /// <summary>Like <see cref="Force"/>, whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton-seconds, all at once.</summary>
    Impulse,

    /// <summary>Like <see cref="Impulse"/>, whatever the mass.</summary>
    VelocityChange,
}
