/*
 * Declares its set-up, recoil and aim methods with empty bodies, so calling them changes nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Player.Movement;

[Pending]
public partial class PlayerVerticalRotation : Script
{
    public void Initialize() { }

    public void AddSecondaryAdditionalForce(Vector3 position, Vector3 rotation, float accumulation) { }

    public void AimAssistAdjustment() { }
}
