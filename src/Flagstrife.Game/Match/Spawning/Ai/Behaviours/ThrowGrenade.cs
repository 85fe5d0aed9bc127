using Flagstrife.Engine.Collisions;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Stands and lobs the brain's grenade.</summary>
public sealed class ThrowGrenade : BusyBehaviour
{
    private const float FlightSeconds = 1.5f;

    protected override bool IsDone => Elapsed > baseScript.grenadeDelay + baseScript.remainingAnimDelay;

    public override void EachFrame()
    {
        if (Elapsed >= baseScript.grenadeDelay && baseScript is { grenadePrefab: { } grenade, grenadeSpawn: { } hand })
        {
            baseScript.grenadePrefab = null;
            grenade
                .Spawn(hand.Position, hand.Rotation)
                .Get<Rigidbody>()
                ?.Velocity =
                    (baseScript.targetPos - hand.Position) / FlightSeconds - Physics.Gravity * FlightSeconds / 2f;
        }
        base.EachFrame();
    }

    protected override void Mark(bool isBusy) => baseScript.isStaggered = isBusy;
}
