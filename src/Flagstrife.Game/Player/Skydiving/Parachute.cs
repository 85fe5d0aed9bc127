/*
 * Holds the canopy's skin, its rest pose and its drop. OnCreate stores the local pose that
 * OnEnable restores at each activation. Drop works once until Init rearms it: it frees the body,
 * pushes it and leaves DisablePhysics to freeze it.
 */
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Skydiving;

/// <summary>The canopy above a player's neck.</summary>
public sealed class Parachute : Script
{
    private const float DropImpulse = 10f;
    private const float DropTorque = -1_000_000f;
    private const float DropSeconds = 3f;

    [Authored]
    public Rigidbody rBody;

    /// <summary>Its material is the skin.</summary>
    [Authored]
    public MeshRenderer skRend1;

    [Authored]
    public Transform leftConnectionPoint;

    [Authored]
    public Transform rightConnectionPoint;

    private bool _dropped;
    private Vector3 _defaultPosition;
    private Quaternion _defaultRotation;

    /// <summary>
    /// Stays true once set, so ShowCanopy does not load a skin again for the same canopy.
    /// </summary>
    public bool HasSkin { get; private set; }

    public void SetSkin(Material skin) => (skRend1.Material, HasSkin) = (skin, true);

    public void Init() => _dropped = false;

    /// <summary>Lets the canopy tumble away behind the player.</summary>
    public void Drop()
    {
        if (_dropped)
            return;
        _dropped = true;
        // Detached first, so that the player's movement no longer carries the canopy while physics
        // moves it.
        Transform.SetParent(null);
        // Forces do not move a kinematic body, so this has to come before the push and the torque.
        rBody.IsKinematic = false;
        rBody.AddForce(-Transform.Forward * DropImpulse, ForceMode.Impulse);
        rBody.AddRelativeTorque(Vector3.Right * DropTorque);
        CallLater(DisablePhysics, DropSeconds);
    }

    protected override void OnCreate() =>
        (_defaultPosition, _defaultRotation) = (Transform.LocalPosition, Transform.LocalRotation);

    protected override void OnEnable() => Transform.SetLocalPose(_defaultPosition, _defaultRotation);

    private void DisablePhysics() => (rBody.UseGravity, rBody.IsKinematic) = (false, true);
}
