using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>An order to work round to the enemy's side, and close in from there.</summary>
public sealed class FlankBehaviour : CombatBehaviour
{
    private bool _hasSetOut;
    private bool _isRound;

    public override void Initiate()
    {
        base.Initiate();
        _hasSetOut = _isRound = false;
    }

    protected override void Fight(Vector3 enemy)
    {
        if (!_hasSetOut)
        {
            var side =
                Vector3.Cross(Vector3.Up, enemy - Transform.Position).Normalized * (Chance.Roll(0.5f) ? 1f : -1f);
            TryGoTo(enemy + side * baseScript.maxSkirmishDistFromTarget);
            _hasSetOut = true;
        }
        else if (_isRound |= HasArrived)
            CloseIn(enemy, baseScript.minDistToTargetIfNotInCover);
    }
}
