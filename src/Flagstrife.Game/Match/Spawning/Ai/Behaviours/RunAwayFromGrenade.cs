using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Gets out of a grenade's reach.</summary>
public sealed class RunAwayFromGrenade : CustomAIBehaviour
{
    private const float TimeToGiveUp = 3f;

    public override void Initiate()
    {
        base.Initiate();
        var grenade = baseScript.transformToRunFrom!.Position;
        var away = (Transform.Position - grenade).Flat.Normalized;
        TryGoTo(grenade + (away == Vector3.Zero ? Transform.Forward : away) * baseScript.distToRunFromGrenades);
        navI.SetStoppingDistance(0f);
        navI.SetSpeed(baseScript.sprintSpeed);
    }

    public override void EachFrame()
    {
        if (!baseScript.transformToRunFrom.Exists() || HasArrived || Elapsed > TimeToGiveUp)
            KillBehaviour();
    }

    public override void OnEndBehaviour()
    {
        base.OnEndBehaviour();
        navI.SetSpeed(baseScript.runSpeed);
    }
}
