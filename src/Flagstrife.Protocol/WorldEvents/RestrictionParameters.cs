namespace Flagstrife.Protocol.WorldEvents;

/// <summary>One phase of the play area: a wait, then a shrink.</summary>
public sealed class RestrictionParameters
{
    /// <summary>Chooses the phase's map icon. Times and sizes go by list position.</summary>
    public int index;

    /// <summary>The wait, in minutes.</summary>
    public float shrinkingIntervelTime;

    /// <summary>The shrink, in seconds.</summary>
    public int shrinkingTime;

    /// <summary>The percentage of the starting size that this phase takes away.</summary>
    public float shrinkingPercentage;
}
