using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.InteropServices;
using Flagstrife.Engine;
using LiteNetLib;

namespace Flagstrife.Server.Rooms;

/// <summary>
/// A shard's transport, which reads what has arrived many datagrams to a system call where the system allows it
/// (<see cref="Receive"/>). The transport's own read asks the socket before each datagram whether another waits and
/// then reads that one alone, two system calls a datagram: with some thirty datagrams a tick in a full room, they
/// were a fifth of the room thread's time. Each datagram is then handed to the transport just as its own read hands
/// it on, so that the peers, their packets and the events are the same.
/// </summary>
/// <remarks>
/// The transport offers no way in for datagrams read elsewhere, so this reaches its pool of packets, its table of
/// peers and its handler of a datagram by name. Should a new version of the transport rename them, or on a system
/// without the batched read, the transport reads as before, and the shard's test says so.
/// </remarks>
internal sealed class ShardSocket : NetManager
{
    /// <summary>Datagrams read in one system call: a full room's tick brings some thirty, a burst twice that.</summary>
    private const int Batch = 64;

    /// <summary>Room for the largest address, IPv6's.</summary>
    private const int AddressBytes = 28;

    private const int MessageTruncated = 0x20;
    private const int DontWait = 0x40;
    private const int TryAgain = 11;
    private const int Interrupted = 4;

    /// <summary>Errors that a datagram leaves behind, such as a peer's port that has closed: the next read goes on.</summary>
    private const int MostErrorsARead = 4;

    private static readonly Transport? Inside = Transport.Find();

    private readonly Reader? _reader4;
    private readonly Reader? _reader6;

    public ShardSocket(INetEventListener listener)
        : base(listener)
    {
        if (Inside is null || !OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return;
        _reader4 = new Reader(AddressFamily.InterNetwork);
        _reader6 = new Reader(AddressFamily.InterNetworkV6);
    }

    /// <summary>Whether datagrams are read in batches, not one by one by the transport.</summary>
    public bool ReadsInBatches => _reader4 is not null;

    /// <summary>Reads and handles whatever has arrived, as <see cref="LiteNetManager.PollEvents"/> does in manual mode.</summary>
    public void Receive()
    {
        if (_reader4 is null || _reader6 is null)
        {
            PollEvents();
            return;
        }
        var (socket4, socket6) = (_udpSocketv4, Inside!.Socket6(this));
        if (socket4 is not null)
            Read(socket4, _reader4);
        if (socket6 is not null && socket6 != socket4)
            Read(socket6, _reader6);
    }

    private void Read(Socket socket, Reader reader)
    {
        var handle = socket.SafeHandle.DangerousGetHandle();
        for (var errors = 0; errors < MostErrorsARead; )
        {
            reader.Prepare();
            var count = recvmmsg(handle, reader.HeadersAddress, Batch, DontWait, IntPtr.Zero);
            if (count < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error == TryAgain)
                    return;
                if (error != Interrupted)
                    errors++;
                continue;
            }
            for (var i = 0; i < count; i++)
                Hand(reader, i);
            if (count < Batch)
                return;
        }
    }

    /// <summary>Passes the datagram to the transport as its own read would.</summary>
    private void Hand(Reader reader, int index)
    {
        ref readonly var header = ref reader.Headers[index];
        if ((header.Flags & MessageTruncated) != 0)
            return;
        var transport = Inside!;
        try
        {
            var length = (int)header.Length;
            var packet = transport.GetPacket(this, NetConstants.MaxPacketSize);
            reader.Datagram(index, length).CopyTo(transport.RawData(packet));
            transport.SetSize(packet, length);
            var address = reader.Address;
            reader.Name(index, (int)header.NameLength).CopyTo(address.Buffer.Span);
            address.Size = (int)header.NameLength;
            IPEndPoint from = transport.FindPeer(this, address, out var peer) ? peer : reader.Stranger(address);
            transport.Handle(this, packet, from);
        }
        catch (Exception failure)
        {
            // As the transport's own read: the next datagrams must still be read.
            Log.Exception(failure);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int recvmmsg(nint socket, nint messages, uint count, int flags, nint timeout);

    /// <summary>One read's worth of headers, buffers and addresses, pinned for the system to fill.</summary>
    private sealed class Reader
    {
        private readonly byte[] _buffers = GC.AllocateArray<byte>(Batch * NetConstants.MaxPacketSize, pinned: true);
        private readonly byte[] _names = GC.AllocateArray<byte>(Batch * AddressBytes, pinned: true);
        private readonly IoVector[] _vectors = GC.AllocateArray<IoVector>(Batch, pinned: true);
        private readonly IPEndPoint _template;

        public Reader(AddressFamily family)
        {
            Headers = GC.AllocateArray<MessageHeader>(Batch, pinned: true);
            HeadersAddress = Marshal.UnsafeAddrOfPinnedArrayElement(Headers, 0);
            Address = new SocketAddress(family);
            _template = new IPEndPoint(family == AddressFamily.InterNetwork ? IPAddress.Any : IPAddress.IPv6Any, 0);
            for (var i = 0; i < Batch; i++)
            {
                _vectors[i] = new IoVector
                {
                    Base = Marshal.UnsafeAddrOfPinnedArrayElement(_buffers, i * NetConstants.MaxPacketSize),
                    Length = NetConstants.MaxPacketSize,
                };
                Headers[i].Name = Marshal.UnsafeAddrOfPinnedArrayElement(_names, i * AddressBytes);
                Headers[i].Vectors = Marshal.UnsafeAddrOfPinnedArrayElement(_vectors, i);
                Headers[i].VectorCount = 1;
            }
        }

        public MessageHeader[] Headers { get; }
        public nint HeadersAddress { get; }

        /// <summary>The sender of the datagram being handed on, as the transport's own read keeps one.</summary>
        public SocketAddress Address { get; }

        /// <summary>Each read may fill every header anew.</summary>
        public void Prepare()
        {
            for (var i = 0; i < Headers.Length; i++)
                (Headers[i].NameLength, Headers[i].Flags, Headers[i].Length) = (AddressBytes, 0, 0);
        }

        public ReadOnlySpan<byte> Datagram(int index, int length) =>
            _buffers.AsSpan(index * NetConstants.MaxPacketSize, length);

        public ReadOnlySpan<byte> Name(int index, int length) =>
            _names.AsSpan(index * AddressBytes, Math.Min(length, AddressBytes));

        /// <summary>An address that belongs to no peer, such as one that asks to connect.</summary>
        public IPEndPoint Stranger(SocketAddress address) => (IPEndPoint)_template.Create(address);
    }

    /// <summary>The system's header of one datagram of a batched read, on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 64)]
    private struct MessageHeader
    {
        [FieldOffset(0)]
        public nint Name;

        [FieldOffset(8)]
        public uint NameLength;

        [FieldOffset(16)]
        public nint Vectors;

        [FieldOffset(24)]
        public nuint VectorCount;

        [FieldOffset(32)]
        public nint Control;

        [FieldOffset(40)]
        public nuint ControlLength;

        [FieldOffset(48)]
        public int Flags;

        /// <summary>The bytes that the datagram held.</summary>
        [FieldOffset(56)]
        public uint Length;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct IoVector
    {
        public nint Base;
        public nint Length;
    }

    /// <summary>The members of the transport that a datagram read here goes through, found once.</summary>
    private sealed class Transport
    {
        public required Func<LiteNetManager, int, object> GetPacket { get; init; }
        public required Func<object, byte[]> RawData { get; init; }
        public required Action<object, int> SetSize { get; init; }
        public required PeerFinder FindPeer { get; init; }
        public required Action<LiteNetManager, object, IPEndPoint> Handle { get; init; }
        public required Func<LiteNetManager, Socket?> Socket6 { get; init; }

        public delegate bool PeerFinder(LiteNetManager manager, SocketAddress address, out LiteNetPeer peer);

        private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        public static Transport? Find()
        {
            try
            {
                var manager = typeof(LiteNetManager);
                var packet = manager.Assembly.GetType("LiteNetLib.NetPacket");
                var getPacket = manager.GetMethod("PoolGetPacket", Members, [typeof(int)]);
                var findPeer = manager.GetMethod(
                    "TryGetPeer",
                    Members,
                    [typeof(SocketAddress), typeof(LiteNetPeer).MakeByRefType()]
                );
                var handle = packet is null
                    ? null
                    : manager.GetMethod("OnMessageReceived", Members, [packet, typeof(IPEndPoint)]);
                var rawData = packet?.GetField("RawData", Members);
                var size = packet?.GetField("Size", Members);
                var socket6 = manager.GetField("_udpSocketv6", Members);
                if (
                    packet is null
                    || getPacket?.ReturnType != packet
                    || findPeer?.ReturnType != typeof(bool)
                    || handle is null
                    || rawData?.FieldType != typeof(byte[])
                    || size?.FieldType != typeof(int)
                    || socket6?.FieldType != typeof(Socket)
                )
                    return null;
                return new Transport
                {
                    GetPacket = Emit<Func<LiteNetManager, int, object>>(
                        typeof(object),
                        [manager, typeof(int)],
                        il =>
                        {
                            il.Emit(OpCodes.Ldarg_0);
                            il.Emit(OpCodes.Ldarg_1);
                            il.Emit(OpCodes.Call, getPacket);
                        }
                    ),
                    RawData = Emit<Func<object, byte[]>>(
                        typeof(byte[]),
                        [typeof(object)],
                        il =>
                        {
                            il.Emit(OpCodes.Ldarg_0);
                            il.Emit(OpCodes.Castclass, packet);
                            il.Emit(OpCodes.Ldfld, rawData);
                        }
                    ),
                    SetSize = Emit<Action<object, int>>(
                        typeof(void),
                        [typeof(object), typeof(int)],
                        il =>
                        {
                            il.Emit(OpCodes.Ldarg_0);
                            il.Emit(OpCodes.Castclass, packet);
                            il.Emit(OpCodes.Ldarg_1);
                            il.Emit(OpCodes.Stfld, size);
                        }
                    ),
                    FindPeer = findPeer.CreateDelegate<PeerFinder>(),
                    Socket6 = Emit<Func<LiteNetManager, Socket?>>(
                        typeof(Socket),
                        [manager],
                        il =>
                        {
                            il.Emit(OpCodes.Ldarg_0);
                            il.Emit(OpCodes.Ldfld, socket6);
                        }
                    ),
                    Handle = Emit<Action<LiteNetManager, object, IPEndPoint>>(
                        typeof(void),
                        [manager, typeof(object), typeof(IPEndPoint)],
                        il =>
                        {
                            il.Emit(OpCodes.Ldarg_0);
                            il.Emit(OpCodes.Ldarg_1);
                            il.Emit(OpCodes.Castclass, packet);
                            il.Emit(OpCodes.Ldarg_2);
                            il.Emit(OpCodes.Call, handle);
                        }
                    ),
                };
            }
            catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
            {
                return null;
            }
        }

        private static T Emit<T>(Type returns, Type[] parameters, Action<ILGenerator> body)
            where T : Delegate
        {
            var method = new DynamicMethod(
                typeof(T).Name,
                returns,
                parameters,
                typeof(LiteNetManager).Module,
                skipVisibility: true
            );
            var il = method.GetILGenerator();
            body(il);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<T>();
        }
    }
}
