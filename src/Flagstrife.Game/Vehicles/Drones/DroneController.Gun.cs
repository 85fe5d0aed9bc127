/*
 * Aims and fires the drone's gun in two halves that meet in one stored hit. The late frame casts
 * the ray and keeps what it met; the next frame's input check spends a bullet and applies the shot
 * to that stored hit without casting again. Players are damaged through the shooter's health
 * component, while vehicle parts pass a message to their parent. After each shot the remaining
 * count goes to the HUD and out through the mediator, and a received count overwrites the local
 * one.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Weapons.Impacts;

namespace Flagstrife.Game.Vehicles.Drones;

// The drone's gun: a ray from the middle of the screen, aimed after each frame and fired while the key is held, one
// bullet every tenth of a second until its hundred are spent. Only the pilot's client aims and fires.
public sealed partial class DroneController
{
    public const int FullMagazine = 100;

    private static readonly Color CrosshairDefaultColor = new(0.72f, 0.72f, 0.72f, 1f);

    /// <summary>The drone carries a gun.</summary>
    [Authored]
    public bool fireSystemEnable = true;

    /// <summary>What the aim ray can hit.</summary>
    [Authored]
    public int maskForOpponentDetectingRaycast = GameLayers.SceneryMask;

    public float droneFireRange = 250f;
    public float droneFireDamage = 50f;
    public int droneTotelBulletCount = FullMagazine;
    public float fireTime = 0.1f;

    /// <summary>
    /// Seconds since the last shot, counted only while the drone is flown here.
    /// </summary>
    private float _t;
    /// <summary>
    /// Written by ShootRay and read by Shoot; null when the ray met nothing in range.
    /// </summary>
    private RaycastHit? _hit;

    private bool HasGun => fireSystemEnable && droneTotelBulletCount > 0;

    private bool IsFlownHere => fireSystemEnable && CanControl && droneMovement.canControl;

    protected override void OnFrame()
    {
        if (!IsFlownHere || LocalPlayer is not { } player || !player.IsLocalPlayer())
            return;
        // Time builds up before the key is checked, so the first press after a pause fires at
        // once.
        _t += UpdateManager.deltaTime;
        var pressed =
            VehicleKeys.IsHeld(this, GameAction.DroneFire)
            || CnInputManager.GetButton(Constants.CnDroneFireInputString)
            || CnInputManager.GetButtonClick(Constants.CnDroneFireInputString);
        // The comparison is strict and at most one bullet leaves per frame: with 0.03 s frames the
        // timer reads 0.09, then 0.12, so shots come every 0.12 s, not 0.1.
        if (!pressed || !(_t > fireTime) || droneTotelBulletCount <= 0)
            return;
        // Spent before the shot is resolved, so a miss costs a bullet too.
        droneTotelBulletCount--;
        Shoot();
        _t = 0f;
        vehicalCanvas.OrNull()?.SetDroneBulletCountText(droneTotelBulletCount);
        if (droneTotelBulletCount < 1)
        {
            droneTotelBulletCount = 0;
            vehicalCanvas.OrNull()?.EnableDroneFireButton(false);
        }
        // Sends the total left rather than the one bullet spent, so each message stands without
        // the earlier ones.
        SendDroneBulletCount(droneTotelBulletCount);
    }

    protected override void OnLateFrame()
    {
        if (IsFlownHere)
            ShootRay(false);
    }

    /// <summary>Aims the ray, and tints the crosshair red over an opponent.</summary>
    public void ShootRay(bool force)
    {
        // Forcing waives only the local-and-alive test; gameplay must still be running and a pilot
        // set.
        if (!UpdateManager.insideGameplay || !(force || (_islocalPlayer && _isAlive)) || _playerManager is null)
            return;
        var shooter = _playerManager;
        var crosshair = shooter.crosshairController;
        if (
            !Physics.Raycast(
                GetCorrectRay(),
                out var hit,
                droneFireRange,
                maskForOpponentDetectingRaycast,
                triggers: true
            )
        )
        {
            crosshair?.ChangeCrosshairColor(CrosshairDefaultColor);
            _hit = null;
            return;
        }
        _hit = hit;
        var root = hit.Transform.Root.SceneObject;
        if (
            hit.Normal != Vector3.Zero
            && shooter.HasLaserHitTarget(root, false)
            && root.Get<PlayerManager>() is { } target
        )
        {
            // CanFire decides only the tint here; the target is passed to PlayerPakdayo either
            // way.
            crosshair?.ChangeCrosshairColor(
                shooter.playerAbilityParameters.CanFire(shooter, target) ? Color.Red : CrosshairDefaultColor
            );
            shooter.PlayerPakdayo(target);
        }
        else
            crosshair?.ChangeCrosshairColor(CrosshairDefaultColor);
    }

    /// <summary>The ray through the middle of the screen.</summary>
    public Ray GetCorrectRay() =>
        CameraBrain.cameraTransform is { } camera
            ? new Ray(camera.Position, camera.Forward)
            : new Ray(droneRaycastOrigin.Position, droneRaycastOrigin.Forward);

    /// <summary>One bullet on the last aim's hit: a player is hurt, a vehicle is told, anything else is marked.</summary>
    public void Shoot()
    {
        if (_hit is not { } hit || hit.Normal == Vector3.Zero || _playerManager is not { } shooter)
            return;
        var root = hit.Transform.Root;
        // The tag is read from the root, so a hit on any child collider counts as the player; a
        // tagged root without a PlayerManager ends the shot unmarked.
        if (root.SceneObject.Tag is GameTags.Player or GameTags.Enemy)
        {
            if (root.SceneObject.Get<PlayerManager>() is not { } target)
                return;
            HitPlayer(shooter, target, hit);
            return;
        }
        var struck = hit.Collider.SceneObject;
        // The layer belongs to the struck collider's object, but its parent gets the message. A
        // part with no parent is only marked, and a vehicle that was told is marked as well.
        if (struck.Layer is GameLayers.Vehicle or GameLayers.VehicleMesh && struck.Transform.Parent is { } vehicle)
            vehicle.Send(
                "TakeDamage",
                new VehicleDamage { damage = (int)droneFireDamage, shooterId = shooter.playerId.Id }
            );
        BulletImpactItemHolder.Instance.OrNull()?.CreateBulletImpact(hit.Transform, hit.Point, hit.Normal);
    }

    // Reported as the pilot's blow from the drone's gun: offline it lands at once, online the match judges it.
    private void HitPlayer(PlayerManager shooter, PlayerManager target, RaycastHit hit)
    {
        // Checked anew at the shot, since aiming stores a hit whether or not the target may be
        // fired on.
        if (!target.IsAlive() || !shooter.playerAbilityParameters.CanFire(shooter, target))
            return;
        var damage = new DamageParameters
        {
            damage = droneFireDamage,
            detectedAccessoryNo = AccessoryInformation.GetAccesoryNo(hit.Collider.SceneObject.Tag),
            sourceId = CommonDataHolder.Instance.gameCommonData.droneId,
            originalSource = shooter.Transform,
            damageType = DamageParameters.DamageType.bullet,
        };
        shooter.playerHealth.GiveExplosionDamage(damage, target.playerId.Id);
        // An AI shooter deals the damage but shows no hit effect. The hit point is converted to
        // the target's own space; the normal is passed unconverted.
        if (shooter.IsAI)
            return;
        BulletImpactItemHolder
            .Instance.OrNull()
            ?.ShowDamageOnPlayer(
                target.Transform,
                target.Transform.InverseTransformPoint(hit.Point),
                hit.Normal,
                shooter.myHashCode,
                false
            );
    }

    public void SendDroneBulletCount(int count) => Mediator.SendDroneBulletCount(count);

    /// <summary>
    /// Keeps a received count within the magazine: 120 becomes 100 and -3 becomes 0. The HUD text
    /// is not touched here.
    /// </summary>
    public void ReceiveDroneBulletCount(int count) => droneTotelBulletCount = Math.Clamp(count, 0, FullMagazine);
}
