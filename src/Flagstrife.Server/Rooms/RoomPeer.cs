using Flagstrife.Engine;
using Flagstrife.Protocol.Chat;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Server.Rooms;

/// <summary>Who a connection belongs to, as the web side vouched for it.</summary>
public sealed record PlayerIdentity(string UserId, string AccountId = "");

/// <summary>Players meet only within one region and game version.</summary>
internal readonly record struct LobbyKey(string Region, string GameVersion);

/// <summary>One client's connection.</summary>
/// <param name="turn">0 or 1: which of every two steps the peer is sent what it is due.</param>
internal sealed class RoomPeer(RoomLink link, PlayerIdentity identity, LobbyKey lobby, int turn = 0)
{
    /// <summary>Several times what a client sends that hosts every bot of a full room.</summary>
    private const float BytesPerSecond = 64_000f;
    private const float BurstBytes = 256_000f;

    /// <summary>In bytes. A refusal takes more work than its size suggests.</summary>
    private const int RefusalCost = 200;

    private const int MaxLoggedRefusals = 10;

    private float _allowance = BurstBytes;
    private float _lines = ChatStatus.LineBurst;
    private bool _isToldToSlowDown;
    private int _refusals;

    public RoomLink Link => link;
    public PlayerIdentity Identity => identity;
    public LobbyKey Lobby => lobby;
    public HashSet<byte> InterestGroups { get; } = [];

    /// <summary>The voice groups whose frames the peer hears. None at first.</summary>
    public HashSet<byte> VoiceGroups { get; } = [];

    /// <summary>The team's voice group that the match gave the peer in its room; null before.</summary>
    public byte? VoiceTeam { get; set; }

    /// <summary>The room for which another shard sent the peer here, if it came so. It is sent on no further.</summary>
    public string? MovedFor { get; init; }

    /// <summary>The <see cref="Accounts.AddressKey"/> that the connection comes from.</summary>
    public string Address { get; init; } = "";

    /// <summary>The reliable batches received, each a frame of the client's messages.</summary>
    public long Batches { get; set; }

    /// <summary>Null outside a room.</summary>
    public (HostedRoom Room, RoomPlayer Player)? Seat { get; set; }

    /// <summary>Set once the shard has let the connection go.</summary>
    public bool IsGone { get; set; }

    /// <summary>The name that the peer last asked to be shown under, and the one that it is shown under.</summary>
    public (string Asked, string Shown)? NickName { get; set; }

    /// <summary>Set to have the service drop the connection at the end of its step.</summary>
    public string? DropReason { get; set; }

    /// <summary>
    /// Whether the peer is sent its messages and updates after <paramref name="step"/>. Each peer is sent them every
    /// other step, half of the peers in each, which halves the datagrams that go out and the acknowledgements that
    /// come back. A client samples its pose ten times a second, so each datagram still brings the newest pose of about
    /// two players in three.
    /// </summary>
    public bool IsDue(long step) => (step & 1) == turn;

    public void Replenish(float seconds)
    {
        _allowance = Math.Min(BurstBytes, _allowance + BytesPerSecond * seconds);
        _lines = Math.Min(ChatStatus.LineBurst, _lines + ChatStatus.LinesPerSecond * seconds);
    }

    /// <summary>
    /// Spends one of the peer's lines of room chat. Past them the line is dropped, and the first of the run is to be
    /// answered (<paramref name="tell"/>), as the sender is told once.
    /// </summary>
    public bool TrySpendLine(out bool tell)
    {
        tell = false;
        if (_lines >= 1f)
        {
            (_lines, _isToldToSlowDown) = (_lines - 1f, false);
            return true;
        }
        tell = !_isToldToSlowDown;
        _isToldToSlowDown = true;
        return false;
    }

    /// <summary>False once the peer is flooding.</summary>
    public bool Spend(int bytes) => (_allowance -= bytes) >= 0f;

    /// <summary>Notes a message that was left without effect. A peer cannot fill the log with these.</summary>
    public void Refuse(string what)
    {
        Charge();
        if (_refusals++ < MaxLoggedRefusals)
            Log.Warning($"Refused {what} ({this}).");
    }

    /// <summary>Counts a refusal that was logged elsewhere.</summary>
    public void Charge()
    {
        if (!Spend(RefusalCost))
            DropReason ??= "it is flooding";
    }

    public override string ToString() => $"player {identity.UserId}";
}
