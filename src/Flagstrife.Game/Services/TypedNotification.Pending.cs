/*
 * Names the daily bonus notification, whose number is fixed at 8.
 */
using Flagstrife.Engine;

namespace Flagstrife.Game.Services;

[Pending]
public enum TypedNotification
{
    DailyBonus = 8,
}
