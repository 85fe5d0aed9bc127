using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>A quick step to one side.</summary>
public sealed class Dodge : BusyBehaviour
{
    protected override bool IsDone => Elapsed > baseScript.dodgingTime;

    public override void Initiate()
    {
        base.Initiate();
        var side = Transform.Right * (Chance.Roll(0.5f) ? 1f : -1f);
        TryGoTo(Transform.Position + side * baseScript.dodgingSpeed * baseScript.dodgingTime);
        navI.SetSpeed(baseScript.dodgingSpeed);
    }

    protected override void Mark(bool isBusy) => baseScript.isDodging = isBusy;
}
