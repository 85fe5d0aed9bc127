namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>An order to stand and shoot from the first spot that has the enemy in sight and in reach.</summary>
public sealed class SuppressBehaviour : CombatBehaviour
{
    protected override void Fight(Vector3 enemy) => CloseIn(enemy, baseScript.gunScript.Reach);
}
