namespace Flagstrife.Game.Player.Camera.Commands;

/// <summary>Third person while dead, falling from the aircraft or in a vehicle.</summary>
public sealed class DeadEffectCameraModeCommand() : TemporaryCameraModeCommand(CameraMode.ThirdPerson);
