/*
 * Quality levels by number; Auto, at 3, sits among them without being a fixed level.
 */
namespace Flagstrife.Game.Assets.Quality;

public enum QualitySetting
{
    Ultra = 0,
    VeryHigh = 1,
    High = 2,

    /// <summary>Follows the frame rate.</summary>
    Auto = 3,
    Medium = 4,
    Low = 5,
    Lowest = 6,
}
