namespace Flagstrife.Protocol.WorldEvents;

/// <summary>The play area's timetable on one map.</summary>
public sealed class MapsRestrictionParameterData
{
    public string mapName = "";

    /// <summary>Seconds from the start of the match until the play area appears.</summary>
    public float shrinkingAreaStartTime;

    /// <summary>Seconds from its appearance until it settles to its starting size.</summary>
    public float shrinkingAreaCountDownStartTime;

    /// <summary>For how many phases the minimap draws a line to safety.</summary>
    public int shrinkingAreaShowLine;

    public List<RestrictionParameters> shrinkingParameters = [];

    /// <summary>The play area's scale at the end of each phase.</summary>
    public float[] PhaseScales(float startScale, float minScale = ZoneRules.MinScale)
    {
        var scales = new float[shrinkingParameters.Count];
        var scale = startScale;
        for (var i = 0; i < scales.Length; i++)
            scales[i] = scale = MathF.Max(
                minScale,
                scale - startScale * shrinkingParameters[i].shrinkingPercentage / 100f
            );
        return scales;
    }
}
