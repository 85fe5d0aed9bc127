using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Walks the brain's patrol nodes in a loop.</summary>
public sealed class Patrol : CustomAIBehaviour
{
    private int _next;

    public override void Initiate()
    {
        base.Initiate();
        navI.SetStoppingDistance(0f);
        navI.SetSpeed(baseScript.idleSpeed);
    }

    public override void AICycle()
    {
        var nodes = baseScript.patrolNodes;
        if (nodes.Length == 0)
            return;
        if (
            Vector3.Distance(Transform.Position, nodes[_next % nodes.Length].Position)
            < baseScript.closeEnoughToPatrolNodeDist
        )
            _next++;
        targetVector = nodes[_next % nodes.Length].Position;
    }
}
