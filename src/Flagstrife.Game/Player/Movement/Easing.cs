using Flagstrife.Engine.Controls;
using Flagstrife.Game.Core.Updates;

namespace Flagstrife.Game.Player.Movement;

/// <summary>Interpolation factors that close a gap in the same time at any frame rate.</summary>
internal static class Easing
{
    private const float TouchLookRate = 27f;

    /// <summary>Fingers jitter and are smoothed; a mouse is followed exactly.</summary>
    public static float LookShare => Input.LastUsedTouch ? Share(TouchLookRate) : 1f;

    /// <summary>This frame's share of the gap. About two thirds of a gap close in 1 / <paramref name="rate"/> seconds.</summary>
    public static float Share(float rate) => 1f - MathF.Exp(-rate * UpdateManager.deltaTime);
}
