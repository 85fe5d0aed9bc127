using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Weapons.Projectiles;
using Flagstrife.Game.Weapons.Tuning;

namespace Flagstrife.Game.Weapons.Launchers;

/// <summary>Lobs grenades that burst on contact. The trigger's interval alone sets its rate of fire.</summary>
public class GrenadeLauncher : WarheadLauncher
{
    /// <summary>Degrees above the line of aim.</summary>
    protected virtual float Loft => 1f;

    protected override int? RoundPart => null;

    protected override bool IsBusy => IsFirstPerson && Clips is null;

    public override void doNormal()
    {
        Retract = false;
        base.doNormal();
    }

    /// <summary>The loft is part of the pose, so that a replayed grenade flies the same arc.</summary>
    protected override (Vector3 Position, Quaternion Rotation) LaunchPose()
    {
        var (position, rotation) = base.LaunchPose();
        return (position, rotation * Quaternion.AngleAxis(-Loft, Vector3.Right));
    }

    protected override void Launch(Vector3 position, Quaternion rotation) =>
        Release<grenade>(Constants.ThrowablePoolName, position, rotation)
            .myRigidBody.AddForce(
                rotation * Vector3.Forward * ((GrenadeLauncherCommonData)Record).fireForce,
                ForceMode.Impulse
            );
}
