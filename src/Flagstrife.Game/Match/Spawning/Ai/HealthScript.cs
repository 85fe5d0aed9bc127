using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Match.Spawning.Ai;

/// <summary>How a bot takes a hit: it turns on the attacker, and dodges or staggers. The avatar keeps the health.</summary>
public sealed class HealthScript : Script
{
    /// <summary>A single hit of this much damage staggers.</summary>
    [Authored]
    public float staggerDamage = 60f;

    private BaseScript Brain => field ??= Require<BaseScript>();

    /// <summary>A melee blow from another bot.</summary>
    public void Damage(float damage) =>
        Brain.playerManager.Damage(
            new DamageParameters { damage = damage, damageType = DamageParameters.DamageType.melee }
        );

    public void OnHurt(in DamageParameters hit)
    {
        if (!Brain.Enabled)
            return;
        Brain.myTargetScript.OnAttacked(hit.originalSource);
        if (hit.damage >= staggerDamage)
            Brain.StaggerAgent();
        else
            Brain.CheckToSeeIfWeShouldDodge();
    }
}
