/*
 * Runs on to the enemy itself if the bot can melee, else stops within six metres once the enemy is
 * in sight.
 */
namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Runs straight at the enemy.</summary>
public sealed class ChargeTarget : CombatBehaviour
{
    private const float PointBlank = 6f;

    protected override void Fight(Vector3 enemy) => CloseIn(enemy, baseScript.canMelee ? 0f : PointBlank);
}
