namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Goes to see what made a noise.</summary>
public sealed class InvestigateSound : CustomAIBehaviour
{
    public override void Initiate()
    {
        base.Initiate();
        targetVector = baseScript.lastHeardNoisePos;
        navI.SetStoppingDistance(0f);
    }

    public override void AICycle()
    {
        if (navI.GetRemainingDistance() < baseScript.radiusToCallOffSearch)
            KillBehaviour();
    }
}
