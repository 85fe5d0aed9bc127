namespace Flagstrife.Game.Match.Spawning.Ai.Covers;

/// <summary>The result of a cover search. The default value is "none found".</summary>
/// <param name="coverNodeScript">Null for dynamic cover, which is found by feeling the scenery.</param>
public readonly record struct CoverData(
    bool foundCover,
    Vector3 hidingPosition,
    Vector3 firingPosition,
    CoverNodeScript? coverNodeScript
)
{
    public bool isDynamicCover => foundCover && coverNodeScript is null;
}
