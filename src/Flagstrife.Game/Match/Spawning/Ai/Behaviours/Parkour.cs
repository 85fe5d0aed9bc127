namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Sees a leap between two pieces of the mesh through.</summary>
public sealed class Parkour : BusyBehaviour
{
    protected override bool IsDone => !navI.OnNavmeshLink();

    public override void Initiate()
    {
        base.Initiate();
        targetVector = baseScript.vectorLast;
    }

    protected override void Mark(bool isBusy) => baseScript.inParkour = isBusy;
}
