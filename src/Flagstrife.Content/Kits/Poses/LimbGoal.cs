using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Content.Kits.Poses;

/// <summary>Where a wrist or ankle is, how its hand or foot is turned, and which way the elbow or knee points.</summary>
/// <param name="Curl">For a hand: 0 is flat and 1 a fist.</param>
public readonly record struct LimbGoal(Vector3 Position, Quaternion Rotation, Vector3 Pole, float Curl = 0f)
{
    public LimbGoal Mirrored => new(Mirror(Position), Mirror(Rotation), Mirror(Pole), Curl);

    public static LimbGoal Lerp(LimbGoal from, LimbGoal to, float share) =>
        new(
            Vector3.Lerp(from.Position, to.Position, share),
            Maths.Slerp(from.Rotation, to.Rotation, share),
            Vector3.Lerp(from.Pole.Normalized, to.Pole.Normalized, share),
            float.Lerp(from.Curl, to.Curl, share)
        );

    /// <summary>Carries the goal along with a frame that moves from <paramref name="from"/> to <paramref name="to"/> and turns.</summary>
    public LimbGoal Carried(Vector3 from, Quaternion turn, Vector3 to) =>
        new(to + turn * (Position - from), turn * Rotation, turn * Pole, Curl);

    internal static Vector3 Mirror(Vector3 point) => point with { X = -point.X };

    internal static Quaternion Mirror(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);
}
