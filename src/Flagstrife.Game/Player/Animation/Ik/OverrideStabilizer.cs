using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Animation.Ik;

/// <summary>Turns the spine toward a stored rotation while a grenade or medical pose plays, so that the hands stay steady.</summary>
public sealed class OverrideStabilizer : Script
{
    [Authored]
    public StateBase[] AllBase = [];

    /// <summary>The lower spine bone.</summary>
    [Authored]
    public Transform Spline;

    /// <summary>The upper spine bone.</summary>
    [Authored]
    public Transform Spline2;

    [Authored]
    public float Strength = 0.4f;

    private Animator? _animator;
    private StateBase? _current;

    public enum StateID
    {
        StandGrenadeReadyLoop,
        StandGrenadeGrenaqdeIdleToReady,
        StandGrenadeIdle,
        StandGrenadeFire,
        PainKiller,
        MedKit,
        EnergyDrink,
        StandGrenadeCrouchFire,
    }

    /// <summary>Replaces the registered state. An id without an entry leaves none registered.</summary>
    public void Register(int id, Animator animator)
    {
        (_animator, _current) = (animator, null);
        foreach (var state in AllBase)
        {
            if ((int)state.ID == id)
                _current ??= state;
        }
    }

    public void UnRegister(int id)
    {
        if ((int?)_current?.ID == id)
            _current = null;
    }

    protected override void OnLateFrame()
    {
        if (_current is not { } state || _animator is not { HasPosed: true })
            return;

        var correction = Quaternion.Inverse(Spline.Rotation) * Transform.Rotation * state.rotation;
        var turn = Quaternion.Lerp(
            Quaternion.Identity,
            correction,
            Strength * _animator.GetFloat(BodyParameters.SpineBlend)
        );
        Spline.Rotation *= turn;
        Spline2.Rotation *= turn;
    }

    /// <param name="rotation">The lower spine's wanted rotation, relative to the stabiliser's own transform.</param>
    public readonly record struct StateBase(StateID ID, Quaternion rotation);
}
