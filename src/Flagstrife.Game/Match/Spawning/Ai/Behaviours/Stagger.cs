using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Reels back from a heavy hit.</summary>
public sealed class Stagger : BusyBehaviour
{
    private const float ReelMetres = 1.5f;

    protected override bool IsDone => Elapsed > baseScript.staggerTime;

    public override void Initiate()
    {
        base.Initiate();
        TryGoTo(Transform.Position - Transform.Forward * ReelMetres);
        navI.SetSpeed(baseScript.staggerSpeed);
    }

    protected override void Mark(bool isBusy) => baseScript.isStaggered = isBusy;
}
