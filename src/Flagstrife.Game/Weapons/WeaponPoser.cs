using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Timing;

namespace Flagstrife.Game.Weapons;

/// <summary>The places where a weapon is held.</summary>
public enum WeaponStance
{
    Hip,
    Aim,
    Run,
    Retracted,
}

/// <summary>Eases a first-person weapon between its stances, and the cameras between their fields of view.</summary>
public sealed class WeaponPoser(WeaponBase weapon)
{
    /// <summary>The share of the remaining turn taken for each metre of a move.</summary>
    private const float TurnRate = 3f;

    private Vector3 _wantedAngles;

    /// <summary>The local angles from the hip and while aiming.</summary>
    public Vector3 RestAngles { get; set; }

    /// <summary>How many times faster than to the other stances the weapon is pulled back.</summary>
    public float RetractHaste { get; set; } = 1f;

    public void MoveTowards(WeaponStance stance)
    {
        var step = Clock.Delta * weapon.MoveSpeed;
        (var position, _wantedAngles) = stance switch
        {
            WeaponStance.Retracted => (weapon.RetractPos, _wantedAngles),
            WeaponStance.Run => (weapon.Runposition, new Vector3(weapon.RunXrotation, weapon.RunYrotation, 0f)),
            WeaponStance.Aim => (weapon.AimPosition, RestAngles),
            _ => (weapon.NormalPosition, RestAngles),
        };
        var held = weapon.Transform;
        var reach = stance == WeaponStance.Retracted ? step * RetractHaste : step;
        held.LocalPosition = Vector3.MoveTowards(held.LocalPosition, position, reach);
        held.LocalRotation = Quaternion.Lerp(
            held.LocalRotation,
            Quaternion.Euler(_wantedAngles),
            Math.Clamp(step * TurnRate, 0f, 1f)
        );
    }

    public void EaseFieldsOfView(bool aiming)
    {
        var share = Clock.Delta * weapon.FOVSpeed;
        if (weapon.ViewCamera is { } view)
            view.fieldOfView = Maths.Lerp(view.fieldOfView, aiming ? weapon.AimFov : weapon.NormalFov, share);
        if (weapon.WeaponCamera is { } camera)
            camera.FieldOfView = Maths.Lerp(
                camera.FieldOfView,
                aiming ? weapon.WeaponAimFov : weapon.WeaponNormalFov,
                share
            );
    }
}
