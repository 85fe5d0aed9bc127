using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Match.Spawning.Ai.Behaviours;

/// <summary>Walks to something, plays an animation there, and sends it a message.</summary>
public sealed class DynamicObject : BusyBehaviour
{
    private Transform? _place;
    private string _animation = "";
    private string _methodToCall = "";
    private float _timeToWait;
    private float? _doneTime;

    protected override bool IsDone => !_place.Exists() || Clock.Time >= _doneTime || (HasArrived && navI.PathPartial());

    public void StartDynamicObject(Transform place, string animation, string methodToCall, float timeToWait)
    {
        (_place, _animation, _methodToCall, _timeToWait, _doneTime) = (
            place,
            animation,
            methodToCall,
            timeToWait,
            null
        );
        targetVector = place.Position;
    }

    public override void AICycle()
    {
        if (_doneTime is not null || IsDone || !HasArrived)
            return;
        _doneTime = Clock.Time + _timeToWait;
        baseScript.animationScript.Play(_animation);
        _place!.SceneObject.Send(_methodToCall);
    }

    protected override void Mark(bool isBusy) => baseScript.usingDynamicObject = isBusy;
}
