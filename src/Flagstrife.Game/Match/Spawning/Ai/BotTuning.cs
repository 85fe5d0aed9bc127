using Flagstrife.Engine.Assets;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>How bots fight. See <c>bots/tuning.yaml</c>.</summary>
public sealed class BotTuning
{
    public float stoppingDistance;
    public float closingDistance;
    public float minSkirmishDistance,
        maxSkirmishDistance;
    public float firingCone;
    public float noticeDistance;
    public float fieldOfView;
    public List<BotTemper> tempers = [];

    public static BotTuning? Load() => Resources.Load<BotTuning>(nameof(BotTuning));

    public void ApplyTo(BaseScript brain, GunScript gun, TargetScript perception)
    {
        (brain.origAgentStoppingDist, brain.minDistToTargetIfNotInCover) = (stoppingDistance, closingDistance);
        (brain.minSkirmishDistFromTarget, brain.maxSkirmishDistFromTarget) = (minSkirmishDistance, maxSkirmishDistance);
        brain.canCrossBehindTarget = false;
        gun.maxFiringAngle = firingCone;
        (perception.maxDistToNoticeTarget, perception.myFieldOfView) = (noticeDistance, fieldOfView);
        brain.SceneObject.GetOrAdd<TemperDraw>().tempers = tempers;
    }
}

/// <summary>One kind of opponent.</summary>
public sealed class BotTemper
{
    public BaseScript.AIType style;
    public float inaccuracy = 1f;
}
