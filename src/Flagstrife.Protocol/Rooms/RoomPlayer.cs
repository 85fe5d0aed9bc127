using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Rooms;

/// <summary>A member of a room. The object stays the same for as long as the membership lasts, rejoins included.</summary>
public sealed class RoomPlayer(int actorNumber)
{
    /// <summary>From 1 to 255, and never used twice in a room.</summary>
    public int ActorNumber => actorNumber;

    /// <summary>As the player chose it, but never read as markup (<see cref="PlayerNames.Shown"/>).</summary>
    public string NickName { get; internal set; } = "";

    /// <summary>The player's id on the backend, vouched for by the room service. Empty for the match server.</summary>
    public string UserId { get; internal set; } = "";

    /// <summary>The id of the named account that the player is signed in to, or the empty text.</summary>
    public string AccountId { get; internal set; } = "";

    /// <summary>Gone for now, but with a seat kept for a rejoin.</summary>
    public bool IsInactive { get; internal set; }

    /// <summary>For reading. Changes go through the room service.</summary>
    public PropertyTable Properties { get; internal set; } = [];

    /// <summary>Whether an id that this player claims is really its own.</summary>
    public bool IsKnownAs(string id) => id != "" && (id == UserId || id == AccountId);

    public override string ToString() => $"actor {ActorNumber}";

    internal void Write(WireWriter writer) =>
        writer.Count(ActorNumber).Text(NickName).Text(UserId).Text(AccountId).Bool(IsInactive).Properties(Properties);

    /// <summary>Reads what follows the actor number.</summary>
    internal void Read(ref WireReader reader) =>
        (NickName, UserId, AccountId, IsInactive, Properties) = (
            PlayerNames.Shown(reader.Text()),
            reader.Text(),
            reader.Text(),
            reader.Bool(),
            reader.Properties()
        );
}
