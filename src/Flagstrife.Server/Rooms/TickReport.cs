namespace Flagstrife.Server.Rooms;

/// <summary>How one tick of one shard of the room service went.</summary>
/// <param name="Work">The time spent on the shard's rooms since the last report: receiving, the matches and sending.</param>
/// <param name="LateTicks">Ticks that were made up for in this one, because they had not begun when the next fell due.</param>
/// <param name="Parts">Where the time since the last report went.</param>
/// <param name="Shard">Which of the process's shards ticked, from 0.</param>
/// <param name="Rooms">How many rooms the shard holds.</param>
public readonly record struct TickReport(TimeSpan Work, int LateTicks, TickParts Parts, int Shard = 0, int Rooms = 0);

/// <summary>The wall time of each part of the service's work since the last report, in <see cref="System.Diagnostics.Stopwatch"/> ticks.</summary>
public struct TickParts
{
    /// <summary>Reading the socket and handling the messages and updates that arrived.</summary>
    public long Receiving;

    /// <summary>Stepping the rooms' matches.</summary>
    public long Matches;

    /// <summary>Handing each due peer what it is sent.</summary>
    public long Flushing;

    /// <summary>The transport's update of its peers: sending, acknowledgements, pings and resends.</summary>
    public long Updating;

    public long Sleeping;

    /// <summary>The most that one sleep lasted beyond what was asked, as when no core was free.</summary>
    public long LongestOversleep;

    /// <summary>Datagrams read from the socket, where the shard counts them (<c>FLAGSTRIFE_COUNT_DATAGRAMS=1</c>).</summary>
    public int DatagramsIn;

    /// <summary>Datagrams sent on the socket, counted as <see cref="DatagramsIn"/>.</summary>
    public int DatagramsOut;
}
