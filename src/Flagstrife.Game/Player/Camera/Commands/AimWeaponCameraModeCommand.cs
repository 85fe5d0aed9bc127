namespace Flagstrife.Game.Player.Camera.Commands;

/// <summary>First person while aiming.</summary>
public sealed class AimWeaponCameraModeCommand() : LivingCameraModeCommand(CameraMode.FPS);
