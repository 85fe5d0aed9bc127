namespace Flagstrife.LoadTest.Load;

/// <param name="Ok">Every client was served to the end, no error was logged and no tick was late. It does not judge the other figures.</param>
/// <param name="RoomThreads">The server's shards, each with a thread and a socket of its own.</param>
/// <param name="TickMsP99">The server's work in one tick, for each room: the wall time of its shard's thread's work, divided by the shard's rooms.</param>
/// <param name="ShardTickMsP99">The same for all rooms of a shard together. A tick lasts 33 ms.</param>
/// <param name="TickCpuMsP99">The same as processor time, the kernel's included: NaN where the system cannot tell it.</param>
/// <param name="AllocatedBytesPerTick">On the server's room threads, for each room.</param>
/// <param name="DownBytesPerClientSecond">For the client that received most, with the headers of IP and UDP.</param>
/// <param name="Drivers">The clients that held a car's driver's seat and its view at the end.</param>
/// <param name="ClientResentShare">Of the reliable packets that the clients sent, the share that went again for want of an acknowledgement.</param>
internal sealed record LoadReport(
    bool Ok,
    int Rooms,
    int Clients,
    int RoomThreads,
    double TickMsMedian,
    double TickMsP99,
    double ShardTickMsP99,
    double TickCpuMsMedian,
    double TickCpuMsP99,
    long AllocatedBytesPerTick,
    int LateTicks,
    long DownBytesPerClientSecond,
    int Drivers,
    double ClientResentShare
) : IReport;
