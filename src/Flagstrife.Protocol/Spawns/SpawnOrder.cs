using Flagstrife.Protocol.Calls;

namespace Flagstrife.Protocol.Spawns;

/// <summary>Announces one new player object, a human or a bot, to everyone in the room.</summary>
/// <param name="Position">Where it appears.</param>
/// <param name="Rotation">How it stands.</param>
/// <param name="BodyId">1 male, 2 female.</param>
/// <param name="ViewId">One of the owner's view ids.</param>
/// <param name="Name">The player's name.</param>
/// <param name="OwnerActor">The human, or the bot's host.</param>
/// <param name="TeamValue">A team id, or the size of squad that a matchmade player wants.</param>
/// <param name="IsCreatingOrJoining">The owner came by a private room, not by matchmaking.</param>
/// <param name="IsBot">It is a bot.</param>
/// <param name="ItemSet">A bot's loadout.</param>
public sealed record SpawnOrder(
    Vector3 Position,
    Quaternion Rotation,
    int BodyId,
    int ViewId,
    string Name,
    int OwnerActor,
    int TeamValue,
    bool IsCreatingOrJoining = false,
    bool IsBot = false,
    int ItemSet = SpawnOrder.NoItemSet
)
{
    /// <summary>The spawner's call that asks one client to host bots: actor, count, team value.</summary>
    public const byte HostBotsMethod = 1;

    /// <summary>The spawner's call that carries an order in a match.</summary>
    public const byte MatchMethod = 2;

    /// <summary>The spawner's call that carries an order, without its last three values, in a private room's yard.</summary>
    public const byte PrivateRoomMethod = 3;

    public const int NoItemSet = -1;
    private const int ItemSetArgument = 9;

    /// <summary>Whether an object can be made from it.</summary>
    public bool IsSound =>
        BodyId is 1 or 2
        && ViewIds.CreatorOf(ViewId) == OwnerActor
        && ItemSet >= NoItemSet
        && float.IsFinite(Position.LengthSquared())
        && float.IsNormal(Rotation.LengthSquared());

    /// <exception cref="WireFormatException">A value is missing or of another type.</exception>
    public static SpawnOrder Read(RemoteCall call)
    {
        var order = new SpawnOrder(
            call.Arg<Vector3>(0),
            call.Arg<Quaternion>(1),
            call.Arg<int>(2),
            call.Arg<int>(3),
            call.Arg<string>(4),
            call.Arg<int>(5),
            call.Arg<int>(6)
        );
        return call.Method == PrivateRoomMethod
            ? order
            : order with
            {
                IsCreatingOrJoining = call.Arg<bool>(7),
                IsBot = call.Arg<bool>(8),
                ItemSet = call.Args.Count > ItemSetArgument ? call.Arg<int>(ItemSetArgument) : NoItemSet,
            };
    }

    public object?[] PrivateRoomArguments() => [Position, Rotation, BodyId, ViewId, Name, OwnerActor, TeamValue];

    public object?[] MatchArguments() => [.. PrivateRoomArguments(), IsCreatingOrJoining, IsBot, ItemSet];
}
