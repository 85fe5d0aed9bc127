using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Driving;

// The driver's client turns the turret and the barrel after his look; the others turn the barrel towards what his
// stream last told, and close the hull on his pose for a few physics steps after each state.
public partial class RccTank
{
    /// <summary>A remote copy is pulled towards each received state for this many physics steps.</summary>
    private const int SmoothingSteps = 15;

    /// <summary>Degrees a second that the turret and the barrel turn after the look.</summary>
    private const float TraverseSpeed = 90f;

    /// <summary>How far the barrel lifts above the hull and dips below it, in degrees.</summary>
    private const float MaxElevation = 20f;

    private const float MaxDepression = 8f;

    /// <summary>The visible turret, which takes the barrel's turn about the hull's vertical.</summary>
    [Authored]
    public Transform? turret;

    /// <summary>The barrel's angles in the world, as last received.</summary>
    public Vector3 correctTankTunnelRot;

    protected override void OnPhysicsStep()
    {
        frameCount++;
        if (lastDriverId == VehicleSeat.Free)
            return;
        tankController.hasFuel = !tankController.canControl || HasFuel;
        if (tankController.canControl)
        {
            AimAfterLook();
            return;
        }
        if (frameCount > SmoothingSteps)
            return;
        var delta = UpdateManager.deltaTime;
        if (tankController.stopPhysicsSimulation)
        {
            Transform.SetPose(correctPlayerPos, correctPlayerRot);
            return;
        }
        var barrel = tankController.tankFireTunnel;
        barrel.Rotation = Quaternion.Slerp(
            barrel.Rotation,
            Quaternion.Euler(correctTankTunnelRot),
            Maths.Clamp01(delta * 3f)
        );
        CloseOnPose(BlendSpeedFor(Vector3.DistanceSquared(Transform.Position, correctPlayerPos), delta), delta);
    }

    /// <summary>The turret shows the barrel's turn on every client.</summary>
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (turret is { } shown)
            shown.LocalRotation = Quaternion.Euler(0f, tankController.tankFireTunnel.LocalAngles.Y, 0f);
    }

    /// <summary>How fast a remote copy closes on the driver's pose, by the square of the distance between them.</summary>
    public static float BlendSpeedFor(float squaredDistance, float delta) =>
        squaredDistance switch
        {
            <= 25f => 3f,
            <= 250f => 5f,
            <= 500f => 10f,
            <= 700f => 20f,
            _ => 1f / delta,
        };

    /// <summary>Turns the barrel towards where the driver's camera looks, within its traverse and elevation.</summary>
    public void AimAfterLook()
    {
        if (
            !VehicleKeys.Drives(this)
            || tankCameraController is not { } camera
            || !camera.SceneObject.ActiveInHierarchy
        )
            return;
        var look = Transform.InverseTransformDirection(camera.Transform.Forward);
        if (look.LengthSquared() < 1e-6f)
            return;
        var yaw = MathF.Atan2(look.X, look.Z) * Maths.RadiansToDegrees;
        var pitch = MathF.Asin(Maths.Clamp(look.Y / look.Length(), -1f, 1f)) * Maths.RadiansToDegrees;
        var barrel = tankController.tankFireTunnel;
        var angles = barrel.LocalAngles;
        var step = TraverseSpeed * UpdateManager.fixedDeltaTime;
        var turned = Maths.MoveTowardsAngle(angles.Y, yaw, step);
        var lifted = Maths.MoveTowardsAngle(angles.X, -Maths.Clamp(pitch, -MaxDepression, MaxElevation), step);
        barrel.LocalRotation = Quaternion.Euler(lifted, turned, 0f);
    }
}
