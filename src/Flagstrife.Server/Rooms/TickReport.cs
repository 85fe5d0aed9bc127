namespace Flagstrife.Server.Rooms;

/// <summary>How one tick of the room service went.</summary>
/// <param name="Work">The time spent on all rooms since the last report: receiving, the matches and sending.</param>
/// <param name="LateTicks">Ticks that were made up for in this one, because they had not begun when the next fell due.</param>
public readonly record struct TickReport(TimeSpan Work, int LateTicks);
