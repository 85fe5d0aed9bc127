namespace Flagstrife.Game.Player.Camera;

public enum CameraMode
{
    /// <summary>Only until the local player exists.</summary>
    TopView,
    FPS,
    ThirdPerson,
}
