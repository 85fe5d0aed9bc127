using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>A way of fighting. No fight is worth staying outside the play area for.</summary>
public abstract class CombatBehaviour : CustomAIBehaviour
{
    private const float RetreatMetres = 40f;

    public sealed override void AICycle()
    {
        if (!PlayArea.Holds(Transform.Position))
            Retreat();
        else if (Enemy is { } enemy)
            Fight(enemy);
    }

    protected abstract void Fight(Vector3 enemy);

    protected virtual void Retreat() => Follow(PlayArea.StepInwards(Transform.Position, RetreatMetres));

    protected bool CanSee(Vector3 enemy) => ControllerScript.IsInSight(baseScript.GetEyePos(), enemy);

    /// <summary>Runs at the enemy until it is in plain sight within so many metres, or outside the play area.</summary>
    protected void CloseIn(Vector3 enemy, float distance)
    {
        if (PlayArea.Holds(enemy) && (Vector3.Distance(Transform.Position, enemy) > distance || !CanSee(enemy)))
            Follow(enemy);
        else
            Follow(Transform.Position);
    }
}
