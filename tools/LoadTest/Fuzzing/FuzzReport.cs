using Flagstrife.Server.Matches.Combat;

namespace Flagstrife.LoadTest.Fuzzing;

/// <param name="Messages">Sent by members through their connections.</param>
/// <param name="Datagrams">Spoilt below the room protocol.</param>
/// <param name="ChatCalls">Sent to the chat service's socket.</param>
/// <param name="VandalsDropped">How often a vandal lost its connection.</param>
/// <param name="VehiclesTaken">How often a vandal was given a vehicle, and its view, to drive.</param>
/// <param name="Errors">Logged errors, web requests that the server failed at, and honest chats that it broke.</param>
/// <param name="BrokenMatches">Those in which an honest player was cut off or left unserved.</param>
/// <param name="FirstHeapMb">The process's heap after the first match, once collected.</param>
/// <param name="LastHeapMb">The same after the last.</param>
/// <param name="Strikes">
/// What the matches believed of the hits on vehicles, gadgets and the map's objects that clients told, and what they
/// refused; none may be believed of a player who had nothing that could deal it.
/// </param>
internal sealed record FuzzReport(
    int Matches,
    int Messages,
    int Datagrams,
    int WebRequests,
    int ChatCalls,
    int VandalsDropped,
    int VehiclesTaken,
    int Errors,
    int BrokenMatches,
    int FirstHeapMb,
    int LastHeapMb,
    StrikeReport Strikes
) : IReport
{
    public bool Ok => Errors == 0 && BrokenMatches == 0 && Strikes.Unfounded == 0;
}
