/*
 * Declares the recoil, yaw and pitch calls with empty bodies, so they leave the view as it is,
 * beside a plain dumpCamera field.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Camera;

[Pending]
public partial class ThirdPersonCameraControl : Script
{
    public void AddSecondaryAdditionalForce(Vector3 position, Vector3 rotation, float accumulation) { }

    public Transform? dumpCamera;

    public void AddYaw(float value) { }

    public void AddPitch(float value) { }
}
