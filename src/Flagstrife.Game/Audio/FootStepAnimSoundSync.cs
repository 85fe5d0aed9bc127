using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Audio;

/// <summary>Passes an animation's footfalls on to the avatar, thinned out, since blended clips each raise their own.</summary>
public sealed class FootStepAnimSoundSync : Script
{
    /// <summary>"Foot fell": the event to raise on the avatar.</summary>
    [Authored]
    public string pagPadyaNiEvent = nameof(PagNoAwaj);

    /// <summary>Seconds.</summary>
    [Authored]
    public float timeBetweenTwoCalls = 0.15f;

    private float _nextTimeStep;

    /// <summary>"Sound of a foot": called by name from the clips.</summary>
    public void PagNoAwaj()
    {
        if (_nextTimeStep > UpdateManager.currentTime)
            return;
        NamedEvents.Raise(Transform.Root.SceneObject, pagPadyaNiEvent);
        _nextTimeStep = UpdateManager.currentTime + timeBetweenTwoCalls;
    }
}
