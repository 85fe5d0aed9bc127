namespace Flagstrife.Game.Player.Body;

/// <summary>Where a hit came from, as the blood splats and the animator number it.</summary>
public static class HitDirection
{
    public const int Unknown = -1;
    public const int Front = 0;
    public const int Back = 1;
    public const int Right = 2;
    public const int Left = 3;

    /// <summary>The victim lies flat, or the hit has no source.</summary>
    public const int Prone = 4;

    /// <param name="degrees">From the victim's forward direction to the source, positive to the right.</param>
    public static int FromAngle(float degrees) =>
        degrees switch
        {
            >= -45f and <= 45f => Front,
            > 45f and <= 135f => Right,
            >= -135f and < -45f => Left,
            >= -180f and <= 180f => Back,
            _ => Unknown,
        };
}
