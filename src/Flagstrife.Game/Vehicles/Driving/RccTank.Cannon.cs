using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Vehicles.Driving;

// The cannon: the driver fires a shell at the point that his camera looks at, by the button or the key, which kicks
// the hull back; every client flies its own copy of each shell, launched from the sender's barrel mouth.
public partial class RccTank
{
    public const int FullStock = 20;
    private const float AimReach = 5000f;
    private const float ShellDamage = 2000f;

    /// <summary>The steepest downward aim, as the tangent of the angle.</summary>
    private const float MaxAimDip = 0.06f;

    /// <summary>The shell; its root carries a <see cref="Missile"/>.</summary>
    [Authored]
    public Template? projectile;

    /// <summary>Dust raised about the hull by each shot; it ends itself.</summary>
    [Authored]
    public Template? groundSmoke;

    /// <summary>The flash and smoke at the barrel's mouth; it ends itself.</summary>
    [Authored]
    public Template? fireSmoke;

    /// <summary>The barrel's mouth, turned towards each shot's aim point.</summary>
    [Authored]
    public Transform barrelOut = null!;

    /// <summary>The layers that the aiming ray meets.</summary>
    [Authored]
    public int tankFireLayerMask = GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);

    [Authored]
    public int recoilForce = 1800;

    /// <summary>Shells left. A new driver finds what the earlier ones left.</summary>
    public int tankFireShot = FullStock;

    /// <summary>The HUD's count and button follow this.</summary>
    public Action<int>? shellCountChanged;

    private FireLock _shellLock = new(FireLock.VehicleSeconds);
    private Ray _ray;
    private RaycastHit _hit;

    /// <summary>The driver fires by the key or the left button, once a pause however long he holds it.</summary>
    protected override void OnFrame()
    {
        if (VehicleKeys.IsHeld(this, GameAction.FireShell) || VehicleKeys.IsHeld(this, GameAction.FireVehicleWeapon))
            TankFired();
    }

    /// <summary>
    /// The driver's shot, from the HUD's button or the key: one shell where the camera looks, if the pause since the
    /// last is over and a shell is left. Returns whether it fired.
    /// </summary>
    public bool TankFired()
    {
        if (tankFireShot < 1 || !_shellLock.TryFire(UpdateManager.currentTime))
            return false;
        var barrel = tankController.tankFireTunnel;
        Body.AddForce(-barrel.Forward * recoilForce, ForceMode.Impulse);
        tankFireShot--;
        var look = Levelled((tankCameraController?.Transform ?? Transform).Forward);
        var from = (tankCameraController?.Transform ?? barrelOut).Position;
        _ray = new Ray(from, look);
        var target = Missile.AimPoint(_ray, AimReach, tankFireLayerMask, this, out _hit);
        if (Vector3.DistanceSquared(target, barrelOut.Position) > 0f)
            barrelOut.Rotation = Quaternion.Look(Vector3.Normalize(target - barrelOut.Position));
        TankFire(barrelOut.Position, barrelOut.Rotation);
        tankNet?.SendTankFire(tankFireShot, barrelOut.Position, barrelOut.Rotation);
        if (groundSmoke is not null)
            groundSmoke.Spawn(Transform.Position, Transform.Rotation);
        if (fireSmoke is not null)
            fireSmoke.Spawn(barrelOut.Position, barrelOut.Rotation);
        shellCountChanged?.Invoke(tankFireShot);
        ShotShown();
        return true;
    }

    /// <summary>
    /// The camera looks down on the tank from behind: a shell fired along that would burst on the ground a few metres
    /// ahead, on its own crew. It flies no lower than a little below the level.
    /// </summary>
    private static Vector3 Levelled(Vector3 look)
    {
        var flat = look.WithY(0f);
        if (flat.LengthSquared() < 1e-6f || look.Y >= -MaxAimDip)
            return look;
        return Vector3.Normalize(Vector3.Normalize(flat) + Vector3.Up * -MaxAimDip);
    }

    /// <summary>Another client's shell: the count is his, and it flies here from his barrel's mouth.</summary>
    public void ReceiveTankFire(int shellsLeft, Vector3 position, Quaternion rotation)
    {
        tankFireShot = Math.Clamp(shellsLeft, 0, FullStock);
        TankFire(position, rotation);
    }

    /// <summary>Launches one shell from a pose; it never bursts on this tank or its driver.</summary>
    public Missile? TankFire(Vector3 position, Quaternion rotation) =>
        Missile.Launch(projectile, position, rotation, this, lastDriverId, ShellDamage);
}
