using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Vehicles.Drones;

// On a client that does not fly the drone, each physics step pulls it towards where its pilot's client last said it
// was, ahead by its velocity: gently when close, harder the farther it is, and at once beyond about 26 m.
public sealed partial class DroneController
{
    /// <summary>Tells everyone the sticks, pose and velocity, as for clients that came later.</summary>
    public void SyncDrone()
    {
        Capture();
        Mediator.SendDroneInputs(droneInputArray, position, rotation, velocity);
    }

    public void SyncDroneToPlayer(int actor)
    {
        Capture();
        Mediator.SendDroneInputsToPlayer(actor, droneInputArray, position, rotation, velocity);
    }

    public void ReceiveDroneInputs(float[] inputs, Vector3 newPosition, Quaternion newRotation, Vector3 newVelocity)
    {
        var movement = droneMovement;
        if (inputs.Length >= droneInputArray.Length)
            (movement.moveHoriInput, movement.moveVertInput, movement.rotationHoriInput, movement.rotationVertInput) = (
                inputs[0],
                inputs[1],
                inputs[2],
                inputs[3]
            );
        (correctPlayerPos, correctPlayerRot, currentVelocity) = (newPosition, newRotation, newVelocity);
        updateTime = UpdateManager.currentTime;
    }

    /// <summary>How fast a copy closes on the received pose, by the square of its distance, or null to jump there.</summary>
    public static float? PullFor(float squaredDistance) =>
        squaredDistance switch
        {
            <= 25f => 3f,
            <= 250f => 5f,
            <= 500f => 10f,
            <= 700f => 20f,
            _ => null,
        };

    protected override void OnPhysicsStep()
    {
        if (CanControl)
            return;
        var here = Transform.Position;
        var squared = Vector3.DistanceSquared(here, correctPlayerPos);
        if (PullFor(squared) is not { } pull)
        {
            Transform.SetPose(correctPlayerPos, correctPlayerRot);
            return;
        }
        var elapsed = UpdateManager.currentTime - updateTime;
        var delta = UpdateManager.deltaTime;
        var predicted = correctPlayerPos + currentVelocity * elapsed;
        var moved = Vector3.Lerp(here, predicted, Maths.Clamp01(delta * pull));
        var turned =
            squared <= 25f
                ? Quaternion.Slerp(
                    Transform.Rotation,
                    Quaternion.Euler(currentAngularVelocity * elapsed * 2f) * correctPlayerRot,
                    Maths.Clamp01(delta * 3f)
                )
                : correctPlayerRot;
        Transform.SetPose(moved, turned);
    }

    private void Capture()
    {
        var movement = droneMovement;
        (droneInputArray[0], droneInputArray[1], droneInputArray[2], droneInputArray[3]) = (
            movement.moveHoriInput,
            movement.moveVertInput,
            movement.rotationHoriInput,
            movement.rotationVertInput
        );
        (position, rotation) = (Transform.Position, Transform.Rotation);
        velocity = movement.rBody.Exists() ? movement.rBody.Velocity : Vector3.Zero;
    }
}
