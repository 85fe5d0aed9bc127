namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>A short move that takes the whole body: the bot neither aims nor fires meanwhile.</summary>
public abstract class BusyBehaviour : CustomAIBehaviour
{
    protected abstract bool IsDone { get; }

    public override void Initiate()
    {
        base.Initiate();
        baseScript.animationScript.currentlyRotating = false;
        navI.SetStoppingDistance(0f);
        Mark(true);
    }

    public override void EachFrame()
    {
        if (IsDone)
            KillBehaviour();
    }

    public override void OnEndBehaviour()
    {
        base.OnEndBehaviour();
        baseScript.animationScript.currentlyRotating = true;
        navI.SetSpeed(baseScript.runSpeed);
        Mark(false);
    }

    /// <summary>Sets the brain's flag for this move.</summary>
    protected abstract void Mark(bool isBusy);
}
