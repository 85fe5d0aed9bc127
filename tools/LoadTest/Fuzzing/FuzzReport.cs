namespace Flagstrife.LoadTest.Fuzzing;

/// <param name="Messages">Sent by members through their connections.</param>
/// <param name="Datagrams">Spoilt below the room protocol.</param>
/// <param name="VandalsDropped">How often a vandal lost its connection.</param>
/// <param name="Errors">Logged errors, and web requests that the server failed at.</param>
/// <param name="BrokenMatches">Those in which an honest player was cut off or left unserved.</param>
internal sealed record FuzzReport(
    int Matches,
    int Messages,
    int Datagrams,
    int WebRequests,
    int VandalsDropped,
    int Errors,
    int BrokenMatches
) : IReport
{
    public bool Ok => Errors == 0 && BrokenMatches == 0;
}
