using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;

namespace Flagstrife.Game.Vehicles.Driving;

// The mounted missiles: the pilot fires them one at a time, by the button or the key, at the point that his camera
// looks at; every client flies its own copy of each.
public partial class RccHelicopter
{
    private const float AimReach = 5000f;
    private const float MissileDamage = 2000f;

    /// <summary>The projectile that each missile becomes when fired.</summary>
    [Authored]
    public Template? missileProjectile;

    /// <summary>The layers that the aiming ray meets.</summary>
    [Authored]
    public int missileLayerMask = GameLayers.SceneryMask | GameLayers.Mask(GameLayers.Vehicle, GameLayers.VehicleMesh);

    /// <summary>In firing order.</summary>
    [Authored]
    public List<MissileData> missileDatas = [];

    /// <summary>The HUD's count and button follow this; the button is its own listener's business.</summary>
    public Action<int>? missileCountChanged;

    private FireLock _missileLock = new(FireLock.VehicleSeconds);
    private Ray _ray;
    private RaycastHit _hit;

    public int MissileCount => missileDatas.Count(missile => !missile.isUsedMissile);

    public bool CanHaveMissile => MissileCount > 0;

    /// <summary>The pilot fires by the key or the left button, if the pause since his last missile is over.</summary>
    protected override void OnFrame()
    {
        if (VehicleKeys.IsHeld(this, GameAction.FireMissile) || VehicleKeys.IsHeld(this, GameAction.FireVehicleWeapon))
            MissileFired();
    }

    /// <summary>
    /// The pilot's fire command, from the HUD's button or the key: the next mounted missile, aimed at what the camera
    /// looks at. Returns the index fired, or -1 while the pause lasts or when none is left.
    /// </summary>
    public int MissileFired()
    {
        var index = missileDatas.FindIndex(missile => !missile.isUsedMissile);
        if (index < 0 || !_missileLock.TryFire(UpdateManager.currentTime))
            return -1;
        var mounted = missileDatas[index].missileTransform;
        missileDatas[index] = missileDatas[index] with { isUsedMissile = true };
        mounted.SceneObject.SetActive(false);
        // The ray starts at the camera, not at the pylon: the camera looks down on the helicopter from above and
        // behind, and the same direction from the pylon, a few metres lower, meets the ground short of the sight, so
        // that a missile fired low burst on its own pilot. From the camera it goes where the sight is.
        var eye = helicopterSmoothFollow?.Transform ?? SceneCamera.Main?.Transform ?? Transform;
        _ray = new Ray(eye.Position, eye.Forward);
        var target = Missile.AimPoint(_ray, AimReach, missileLayerMask, this, out _hit);
        // Meeting nothing, it flies exactly along the camera's look, as far from the pylon.
        if (_hit.Collider is null)
            target = mounted.Position + eye.Forward * AimReach;
        if (Vector3.DistanceSquared(target, mounted.Position) > 0f)
            mounted.Rotation = Quaternion.Look(Vector3.Normalize(target - mounted.Position));
        MissileFire(mounted.Position, mounted.Rotation);
        helicopterNet?.SendMissileFire(index, mounted.Position, mounted.Rotation);
        missileCountChanged?.Invoke(MissileCount);
        MissileShown();
        return index;
    }

    /// <summary>Another client's missile, by its index: its model is hidden here too, and it flies here as there.</summary>
    public void ReceiveMissileFire(int missileId, Vector3 position, Quaternion rotation)
    {
        if ((uint)missileId >= (uint)missileDatas.Count)
            return;
        if (!missileDatas[missileId].isUsedMissile)
        {
            missileDatas[missileId].missileTransform.SceneObject.SetActive(false);
            missileDatas[missileId] = missileDatas[missileId] with { isUsedMissile = true };
        }
        MissileFire(position, rotation);
    }

    /// <summary>Launches one projectile from a pose; it never bursts on this helicopter or its pilot.</summary>
    public Missile? MissileFire(Vector3 position, Quaternion rotation) =>
        Missile.Launch(missileProjectile, position, rotation, this, lastDriverId, MissileDamage);
}
