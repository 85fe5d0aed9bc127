/*
 * Holds two object references and an OnTeamAssigned whose empty body ignores both team arguments.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai;

[Pending]
public partial class TargetScript : Script
{
    [Authored]
    public BaseScript myAIBaseScript;

    public void OnTeamAssigned(int teamId, int[] enemyTeamIds) { }

    public Transform eyeTransform;
}
