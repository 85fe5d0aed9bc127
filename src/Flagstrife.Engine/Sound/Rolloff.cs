namespace Flagstrife.Engine.Sound;

/// <summary>How a source fades between its minimum and maximum distance.</summary>
public enum Rolloff
{
    /// <summary>Half as loud at twice the distance, as in the open air.</summary>
    Logarithmic,
    Linear,

    /// <summary>By <see cref="AudioSource.CustomRolloff"/>.</summary>
    Custom,
}
