/*
 * Checks that a SpawnOrder is read correctly from a spawn call's argument list and from a stored
 * JSON record, and that unusable input is refused. Both forms are compared with the one Bot order.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Spawns;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Server.Tests.Spawns;

public sealed class SpawnOrderTests
{
    /// <summary>
    /// These values are repeated in the Stored text, so change both together. The 3 after the name
    /// has no field there: it is the second argument of PlayerInstantiationData.Read.
    /// </summary>
    private static readonly SpawnOrder Bot = new(
        new(1f, 2f, 3f),
        Quaternion.Identity,
        2,
        3004,
        "Ann",
        3,
        1000,
        true,
        true,
        5
    );

    [Fact]
    public void A_call_without_its_last_value_has_no_item_set()
    {
        Assert.Equal(Bot, Read(Bot.MatchArguments()));
        // Dropping the last value, 5, gives an item set of -1.
        Assert.Equal(Bot with { ItemSet = -1 }, Read(Bot.MatchArguments()[..^1]));
        Assert.Throws<WireFormatException>(() => Read(Bot.PrivateRoomArguments()));

        static SpawnOrder Read(object?[] values) =>
            SpawnOrder.Read(
                new(ViewIds.OnlinePlayerSpawner, RpcScript.OnlinePlayerSpawner, SpawnOrder.MatchMethod, values)
            );
    }

    [Fact]
    public void A_record_is_read_from_its_stored_form()
    {
        const string Stored =
            """{"p":{"x":1,"y":2,"z":3},"r":{"x":0,"y":0,"z":0},"pId":2,"id":3004,"n":"Ann","tId":1000,"a":1,"cOJ":true,"i":5}""";
        Assert.Equal(Bot, PlayerInstantiationData.Read(Stored, 3));
        Assert.Equal(Bot, PlayerInstantiationData.Read(PlayerInstantiationData.Write(Bot), 3));
    }

    /// <summary>
    /// Unusable records give null, not an exception. In the last case 1e39 exceeds the largest
    /// float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("not a record")]
    [InlineData("null")]
    [InlineData("""{"pId":7,"id":3004}""")]
    [InlineData("""{"pId":1,"id":4004}""")]
    [InlineData("""{"pId":1,"id":3004,"p":{"x":1e39}}""")]
    public void A_record_from_which_no_player_can_be_made_is_dropped(string text) =>
        Assert.Null(PlayerInstantiationData.Read(text, 3));
}
