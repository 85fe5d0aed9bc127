namespace Flagstrife.Game.Player.Camera.Commands;

/// <summary>Third person while swimming or dancing.</summary>
public sealed class SwimmingCameraModeCommand() : LivingCameraModeCommand(CameraMode.ThirdPerson);
