using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Player.Body;

namespace Flagstrife.Game.Vehicles.Driving;

// A remote copy closes on the pilot's pose for a few physics steps after each state, then flies on the pilot's
// replayed axes. Once the pilot is gone, the helicopter comes down under a draining engine and is frozen only when
// it touches something.
public partial class RccHelicopter
{
    /// <summary>A remote copy is pulled towards each received state for this many physics steps.</summary>
    private const int SmoothingSteps = 15;

    /// <summary>What the grounded check takes off the engine force every third frame.</summary>
    private const float EngineDrain = 15f;

    /// <summary>Entry 0 the turn axis, entry 1 the forward axis, entry 2 always 0.</summary>
    public float[] helicopterInputArray = new float[3];

    private int _groundedCheck = -1;

    protected override void OnPhysicsStep()
    {
        if (lastDriverId == VehicleSeat.Free)
        {
            frameCount++;
            return;
        }
        helicopterController.hasFuel = !helicopterController.canControl || HasFuel;
        frameCount++;
        if (frameCount > SmoothingSteps || helicopterController.canControl)
            return;
        if (helicopterController.stopPhysicsSimulation)
        {
            Transform.SetPose(correctPlayerPos, correctPlayerRot);
            return;
        }
        var delta = UpdateManager.deltaTime;
        var limit = PlayerCommonDataHolder.Instance.helicopterCommonData.distanceLimiteToLerp;
        var (target, snap) = BlendSpeedFor(Vector3.DistanceSquared(Transform.Position, correctPlayerPos), limit, delta);
        CloseOnPose(target, delta, snap);
    }

    /// <summary>
    /// How fast a remote copy closes on the pilot's pose, by the square of the distance between them: not at all
    /// within <paramref name="limit"/>, and by a jump when it is far off.
    /// </summary>
    public static (float Target, bool Snap) BlendSpeedFor(float squaredDistance, float limit, float delta) =>
        squaredDistance switch
        {
            <= 64f => (squaredDistance > limit * limit ? 0.5f : 0f, false),
            <= 250f => (1f, false),
            <= 500f => (2f, false),
            <= 700f => (5f, false),
            <= 1000f => (0f, false),
            _ => (1f / delta, true),
        };

    /// <summary>The pilot's axes and pose, as another client sent them.</summary>
    public void ReceiveHelicopterInputs(float[] inputs, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        if (inputs.Length > 1)
            (helicopterController.rotation, helicopterController.movement) = (inputs[0], inputs[1]);
        ReceivePose(position, rotation, velocity);
    }

    /// <summary>The axes to send with the pose.</summary>
    public float[] SampleInputs()
    {
        (helicopterInputArray[0], helicopterInputArray[1], helicopterInputArray[2]) = (
            helicopterController.rotation,
            helicopterController.movement,
            0f
        );
        return helicopterInputArray;
    }

    /// <summary>Zeroes the axes, the samples and the velocities, and takes the present pose as the last received one.</summary>
    public void ResetHelicopterInputs()
    {
        var controller = helicopterController;
        (controller.movement, controller.rotation, controller.rBodyVelocityMagnitude) = (0f, 0f, 0f);
        if (controller.rBody.Exists())
            (controller.rBody.Velocity, controller.rBody.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        ForgetPose();
        controller.ResetInputArray();
    }

    /// <summary>Lets the helicopter come down by itself; a new start replaces the kept one without stopping it.</summary>
    public void StartGroundedCheck() => _groundedCheck = Routine.RunWhileAlive(SceneObject, CheckGrounded());

    /// <summary>A new pilot takes over the helicopter as it is, engine force and all.</summary>
    public void StopGroundedCheck() => Routine.Kill(_groundedCheck);

    /// <summary>Drains the engine until the helicopter touches something, then freezes it if nobody pilots.</summary>
    public IEnumerator<Wait> CheckGrounded()
    {
        var controller = helicopterController;
        (controller.canControl, controller.rBodyVelocityMagnitude) = (false, 0f);
        controller.ResetInputArray();
        while (!controller.isOnGround)
        {
            controller.EngineForce -= EngineDrain;
            yield return Wait.Frames(3);
        }
        controller.Enabled = false;
        controller.UnLoadHelicopterAudio();
        if (lastDriverId == VehicleSeat.Free && controller.rBody.Exists())
            controller.rBody.IsKinematic = true;
        controller.rBodyVelocityMagnitude = 0f;
    }
}
