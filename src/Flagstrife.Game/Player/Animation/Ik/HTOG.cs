namespace Flagstrife.Game.Player.Animation.Ik;

/// <summary>Hand to gun: the pose of a hand relative to the target that it holds.</summary>
public sealed record HTOG(Vector3 LocalPosition, Quaternion LocalRotation);
