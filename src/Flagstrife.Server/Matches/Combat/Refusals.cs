using Flagstrife.Engine;

namespace Flagstrife.Server.Matches.Combat;

/// <summary>
/// Charges a client for each claim of one sort that the match refuses, and logs its first. No honest client makes
/// these claims, and none can fill the log with them.
/// </summary>
/// <param name="what">The sort of claim, as the log names it.</param>
internal sealed class Refusals(MatchState match, string what)
{
    private readonly HashSet<int> _doubted = [];

    /// <returns>False, so that a check reads as one condition.</returns>
    public bool Refuse(int sender, string objection)
    {
        match.Seat.Charge(sender);
        if (_doubted.Add(sender))
            Log.Warning($"Refused {what} from actor {sender} in room {match.Seat.Room.Name}: {objection}.");
        return false;
    }
}
