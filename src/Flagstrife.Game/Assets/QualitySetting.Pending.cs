/*
 * Gives the parent namespace its own QualitySetting, numbered 0 to 5, without Lowest.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Assets;

[Pending]
public enum QualitySetting
{
    Ultra = 0,
    VeryHigh = 1,
    High = 2,
    Auto = 3,
    Medium = 4,
    Low = 5,
}
