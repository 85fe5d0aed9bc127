using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Strolls at random round where it began.</summary>
public sealed class Search : CustomAIBehaviour
{
    private Vector3 _centre;

    public override void Initiate()
    {
        base.Initiate();
        _centre = Transform.Position;
        navI.SetStoppingDistance(0f);
        navI.SetSpeed(baseScript.alertSpeed);
    }

    public override void AICycle()
    {
        if (navI.GetRemainingDistance() < baseScript.distToChooseNewWanderPoint)
            TryGoTo(_centre + Chance.InsideSphere.Flat * baseScript.wanderDiameter / 2f);
    }
}
