/*
 * Finds the point that the player is aiming at and turns body and pivot to it. AimAssistAdjustment
 * prefers an enemy from FindEnemy, then the laser's hit, then a point on the orbit camera's line
 * of sight. OnCreate subscribes OnViewChanged, which runs the same adjustment when the local
 * player enters first person, then brings the orbit camera and the stored pitch into line.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Weapons.Shots;

namespace Flagstrife.Game.Player.Movement;

public sealed partial class PlayerVerticalRotation
{
    private const float AssistRadius = 5f;
    private const float AssistRange = 200f;
    private const float HeadToChest = 0.5f;

    /// <summary>How far ahead the aim point lies when the crosshair is on the sky.</summary>
    private const float SkyDistance = 50f;

    /// <summary>The layers in which aim assist looks for a target.</summary>
    [Authored]
    public int spherecastLayer = 1 << GameLayers.PlayerDetector;

    private static bool DefaultsToThirdPerson => GameManager.defaultCameraMode == CameraMode.ThirdPerson;

    private LaserBeam Laser => player.weaponManager.laserBeam;

    /// <summary>Turns body and pivot to an enemy near the crosshair, or else to what is under it.</summary>
    /// <returns>The point aimed at.</returns>
    public Vector3 AimAssistAdjustment()
    {
        var orbitCamera = player.thirdPersonCamera.Transform;
        var crosshair = Laser.hitForFire;
        var aimPoint =
            FindEnemy(DefaultsToThirdPerson ? orbitCamera : Transform)
            ?? (
                crosshair.Normal != Vector3.Zero
                    ? crosshair.Point
                    : orbitCamera.Position + orbitCamera.Forward * SkyDistance
            );

        var heading = (aimPoint - player.Transform.Position).Flat;
        // A point straight above or below leaves no flat heading, and the body then keeps its own.
        if (heading != Vector3.Zero)
            player.Transform.Rotation = Quaternion.Look(heading);
        // Comes after the body's turn, so that the pivot's local X angle, which OnViewChanged
        // reads next, holds the tilt.
        Transform.LookAt(aimPoint);
        player.playerRotation.SetYawAsPerPlayerRotationMethod();
        return aimPoint;
    }

    protected override void OnCreate() => player.playerViewManager.playerViewChanged += OnViewChanged;

    /// <summary>The first-person view takes up the aim where the view before it left off.</summary>
    private void OnViewChanged(bool isFirstPerson)
    {
        if (!isFirstPerson || !player.IsLocalPlayer())
            return;
        var aimPoint = AimAssistAdjustment();
        if (DefaultsToThirdPerson && Orbit is { } orbit)
        {
            var camera = player.thirdPersonCamera.Transform;
            var (view, wanted) = (camera.Forward, aimPoint - camera.Position);
            orbit.AddYaw(Utility.AngleAroundAxis(view, wanted, player.Transform.Up));
            // Negated because AddPitch counts upwards, while a positive angle about the right axis
            // looks down.
            orbit.AddPitch(-Utility.AngleAroundAxis(view, wanted, player.Transform.Right));
        }
        // Sets both values, so no easing from an old pitch follows. An angle read as 350 is stored
        // as -10.
        pitch = usablePitch = ResetIfTooHigh(Transform.LocalAngles.X, maxVerticalLimit);
    }

    /// <summary>
    /// Weighs only the first collider that the sphere meets: if that one fails, the result is null
    /// and no other is tried.
    /// </summary>
    private Vector3? FindEnemy(Transform view)
    {
        var origin = view.Position + Vector3.Up;
        if (!Physics.SphereCast(origin, AssistRadius, view.Forward, out var near, AssistRange, spherecastLayer))
            return null;

        var target = near.Transform.Position;
        var crosshair = Laser.hitForFire;
        var aimsAboveHead =
            near.Collider.Tag == GameTags.Head
            && crosshair.Normal != Vector3.Zero
            && Utility.AngleAroundAxis(target - origin, crosshair.Point - origin, Transform.Right) > 0f;
        // Done before the ray is cast, so the line of sight is tested to the lowered point that is
        // returned.
        if (aimsAboveHead && IsFairGame(near))
            target.Y -= HeadToChest;

        var inSight = Physics.Raycast(
            origin,
            (target - origin).Normalized,
            out var first,
            AssistRange,
            Laser.maskForOpponentDetectingRaycast
        );
        // Whatever the ray meets first must itself be fair game, so cover within the mask rules
        // the target out. It need not be the collider that the sphere found.
        return inSight && IsFairGame(first) ? target : null;
    }

    /// <summary>
    /// The tag is read from the root, so a hit on any limb counts for the whole character.
    /// </summary>
    private bool IsFairGame(RaycastHit hit) =>
        hit.Transform.Root is { Tag: GameTags.Enemy } root
        && player.playerAbilityParameters.CanFire(player, root.SceneObject);
}
