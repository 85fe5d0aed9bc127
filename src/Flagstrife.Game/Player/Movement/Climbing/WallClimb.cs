using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Game.Player.Movement.Climbing;

/// <summary>The measures of one climb. Speeds and times suit the short and the tall climbing clip.</summary>
/// <param name="Height">The part of the wall that the pull covers.</param>
/// <param name="Excess">The part above that, which the reach covers first.</param>
internal readonly record struct WallClimb(
    float Height,
    float Excess,
    float ReachSpeed,
    float PullSpeed,
    float HopLength
)
{
    private const float ShortHeight = 1.5f;
    private const float TallHeight = 2f;

    /// <summary>A vault passes this much lower than a climb that ends on top.</summary>
    private const float VaultSaving = 0.1f;

    public bool IsFullHeight => Height >= TallHeight;

    /// <summary>Seconds from the start.</summary>
    public (float Pull, float Hop, float End) Timing => IsTall ? (0.4f, 1.3f, 2f) : (0.3f, 0.74f, 1.32f);

    /// <summary>
    /// A vault over a tall wall passes 1.9 high and takes the tall timings too: at the short ones its slower pull
    /// has lifted the player under a metre when the hop starts, and he stops against the wall.
    /// </summary>
    private bool IsTall => Height > ShortHeight;

    /// <summary>Null where there is no wall, no room, or a wall low enough to jump.</summary>
    public static WallClimb? Plan(ClimbSystem.JumpInfo probe)
    {
        var reach = Vector3.Distance(probe.originPosition, probe.aboveObstaclePosition);
        if (probe.isNormalJump || probe.crouchOnDestination || reach < ShortHeight)
            return null;

        var isTall = reach >= TallHeight;
        var covered = isTall ? TallHeight : ShortHeight;
        var excess = reach - covered;
        var height = covered - (probe.stayOnObstacle ? 0f : VaultSaving);
        var hop =
            (probe.finalJumpPosition - probe.originPosition).Flat.Length() * (probe.stayOnObstacle ? 0.75f : 1.6f);
        return isTall
            ? new WallClimb(height, excess, 2f * excess, 0.9111f * height, hop)
            : new WallClimb(height, excess, 4.2863f * excess, 2.3078f * height - 0.1f, hop);
    }
}
