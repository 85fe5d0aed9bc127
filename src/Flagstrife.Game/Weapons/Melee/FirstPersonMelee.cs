/*
 * Drives a first-person melee weapon from two sides. Calls such as fire, doRetract and onstart
 * restart clips, while Act, run repeatedly, eases the camera views, position and rotation towards
 * goals chosen from Retract and Movement.running. The two meet only in Retract and Clips: a
 * playing clip blocks a new strike, but movement goes on. Subclasses supply the clip names and
 * call fire from their own Act.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Weapons.Melee;

/// <summary>A melee weapon before the eye: it moves between its poses, and strikes only when no clip is playing.</summary>
public abstract class FirstPersonMelee : MeleeWeapon
{
    private const float TurnFactor = 3f;

    private Vector3 _wantedAngles;

    protected abstract IReadOnlyList<string> StrikeClips { get; }
    protected abstract string ReadyClip { get; }
    protected abstract string HideClip { get; }

    /// <summary>How much faster than its other moves it is pulled back.</summary>
    protected virtual float RetractFactor => 1f;

    /// <summary>
    /// Without a clip player this is false, so strikes are then not held back.
    /// </summary>
    protected bool IsBusy => Clips is { IsPlaying: true };

    public override void fire()
    {
        if (!IsBusy)
            base.fire();
    }

    public override void doRetract()
    {
        base.doRetract();
        Clips?.Restart(HideClip);
    }

    protected override void onstart()
    {
        base.onstart();
        Swish();
        Clips?.Restart(ReadyClip);
    }

    protected override void PlayStrike() => Clips?.Restart(Chance.Pick(StrikeClips));

    protected override void OnEnable()
    {
        base.OnEnable();
        NormalFov = PlayerCommonDataHolder.Instance.playerCommonData.ThirdPersonFov(
            DataManager.Instance.Gamedata.gameSettings.fovSetting
        );
        ViewCamera?.fieldOfView = NormalFov;
        Transform.LocalPosition = NormalPosition;
    }

    protected override void Act()
    {
        var zoom = Clock.Delta * FOVSpeed;
        if (ViewCamera is { } view)
            view.fieldOfView = Maths.Lerp(view.fieldOfView, NormalFov, zoom);
        if (WeaponCamera is { } lens)
            lens.FieldOfView = Maths.Lerp(lens.FieldOfView, WeaponNormalFov, zoom);

        var step = Clock.Delta * MoveSpeed;
        // While the weapon is retracted the last angles stay as the goal, so it leaves with the
        // tilt it had, running or not.
        if (!Retract)
            _wantedAngles = Movement.running ? new Vector3(RunXrotation, RunYrotation, 0f) : Vector3.Zero;
        var goal =
            Retract ? RetractPos
            : Movement.running ? Runposition
            : NormalPosition;
        // MoveTowards stops at the goal and never overshoots. With MoveSpeed 5 and a delta of 0.02
        // the step is 0.1, or 0.2 for a retracting weapon whose RetractFactor is 2.
        Transform.LocalPosition = Vector3.MoveTowards(
            Transform.LocalPosition,
            goal,
            Retract ? step * RetractFactor : step
        );
        Transform.LocalRotation = Maths.Lerp(
            Transform.LocalRotation,
            Quaternion.Euler(_wantedAngles),
            step * TurnFactor
        );
    }
}
